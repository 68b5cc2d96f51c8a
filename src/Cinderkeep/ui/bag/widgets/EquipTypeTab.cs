namespace Cinderkeep;

/// <summary>The button of one equipment type in the bag. While selected it is lit and takes no clicks.</summary>
public sealed class EquipTypeTab : Component
{
    public EquipmentType Type { get; set; }

    /// <summary>The tab's place in the row, which is not the value of its type.</summary>
    public int Index => Node.SiblingIndex;

    /// <summary>How many of its listed pieces have not been looked at yet.</summary>
    public int NewAmount { get; set; }

    public bool HasNewPiece
    {
        get => Child("NewIcon").Active;
        set => Child("NewIcon").Active = value;
    }

    public bool IsSelected
    {
        get => Child("Selected").Active;
        set
        {
            var button = Get<Button>();
            button.Interactable = button.Shaded = !value;
            Child("Selected").Active = value;
        }
    }
}
