namespace Cinderkeep;

/// <summary>A term explained in a box beside a description: a plain text key, or a buff.</summary>
public readonly record struct Keyword(string NameKey, string DesKey)
{
    public static readonly Keyword ActionPoint = "ActionPoint";
    public static readonly Keyword Armor = "Armor";
    public static readonly Keyword Block = "Block";
    public static readonly Keyword Faith = "Faith";
    public static readonly Keyword ShieldSkill = "ShieldSkill";
    public static readonly Keyword StoringForce = "StoringForce";
    public static readonly Keyword TrueDmg = "TrueDmg";

    public static implicit operator Keyword(string key) => new(key, $"{key}_Des");

    public static implicit operator Keyword(BuffType buff) => new($"{buff}_Name", $"{buff}_Des");

    /// <summary>The localised terms with their explanations, in order; null when there are none.</summary>
    public static IReadOnlyDictionary<string, string>? Table(params Keyword[] keywords) => keywords.Length == 0
        ? null
        : new OrderedDictionary<string, string>(
            keywords.Select(keyword => KeyValuePair.Create(keyword.NameKey.LocalizeText(), keyword.DesKey.LocalizeText())));
}
