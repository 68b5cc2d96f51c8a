namespace Cinderkeep;

/// <summary>Describes the piece worn in a slot for as long as its icon is pressed.</summary>
public sealed class CharacterUIEquipImgCheckSup : Component, IPressHandler
{
    public EquipmentType type;

    /// <summary>Where the description's upper left corner goes.</summary>
    public Node target = null!;

    public void OnPointerDown(PointerEvent pointer)
    {
        // Nothing is worn during the tutorial.
        if (Current.Player.PlayerEquipment[type] is { } piece)
        {
            UIManager.Show<EquipedMessageHintUI>().ShowEquipedEquipMsg(piece.CardCode, target.Position, target, isRight: true);
        }
    }

    public void OnPointerUp(PointerEvent pointer) => Hide();

    private static void Hide() => UIManager.Hide<EquipedMessageHintUI>();
}
