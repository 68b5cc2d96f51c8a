namespace Cinderkeep.Engine;

/// <summary>Shows one of several options. A click opens the list of them all, and the next click within it closes it.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    private readonly List<string> options = [];

    public Text Label { get; set; } = null!;

    /// <summary>The node that shows while the list is open.</summary>
    public Node Popup { get; set; } = null!;

    /// <summary>The layout that holds the options' buttons.</summary>
    public Node Items { get; set; } = null!;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            Label.Value = options[value];
            field = value;
        }
    }

    /// <summary>Adds options, each as a copy of <paramref name="itemTemplate"/>, a button with a text.</summary>
    public void AddOptions(IEnumerable<string> labels, Template itemTemplate)
    {
        foreach (var label in labels)
        {
            var index = options.Count;
            options.Add(label);
            var item = itemTemplate.Instantiate(Items);
            item.Descendants<Text>().First().Value = label;
            item.Get<Button>().Clicked += () => (Value, Popup.Active) = (index, false);
        }

        Label.Value = options.ElementAtOrDefault(Value) ?? "";
    }

    public void OnPointerClick(PointerEvent pointer) => Popup.Active = Interactable && !Popup.Active;

    protected override void OnDisable()
    {
        base.OnDisable();
        Popup.Active = false;
    }
}
