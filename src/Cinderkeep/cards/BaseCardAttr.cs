namespace Cinderkeep;

/// <summary>What the table rows of hand cards, skills and equipment have in common.</summary>
public class BaseCardAttr
{
    public string CardCode { get; set; } = "";

    public string NameKey { get; set; } = "";

    /// <summary>The key of the battle description, whose placeholders take the live numbers.</summary>
    public string DesKeyOnBattle { get; set; } = "";

    public string DesKeyNormal { get; set; } = "";
}
