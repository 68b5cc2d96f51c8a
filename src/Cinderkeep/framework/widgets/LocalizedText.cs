namespace Cinderkeep;

/// <summary>Fills its node's label from the text table. Templates add one with the attribute "textKey".</summary>
public sealed class LocalizedText : Component
{
    public string key = "";

    public void changeText() => Get<Text>().Value = key.LocalizeText();

    internal static void AttachBelow(Node node, string key)
    {
        var label = node.Descendants<Text>().First().Node;
        (label.TryGet<LocalizedText>() ?? label.Add<LocalizedText>()).key = key;
    }

    protected override void OnStart() => changeText();
}
