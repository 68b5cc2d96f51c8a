/*
 * Frames a BagCardCtrl in a list and keeps its copy count as both a number and a label. SetCard
 * puts the card in place, and UpdateAmount changes the count later without touching the card.
 */
namespace Cinderkeep;

/// <summary>Holds a card in one of the bag's lists, with its number of copies and, in the inventory, its hand.</summary>
public sealed class BagCardSlotCtrl : Component
{
    private Node slotRoot = null!;
    private Text amountText = null!;
    private Node handFlagTrans = null!;
    private Text handFlagText = null!;
    private int cardAmount;

    public BagCardCtrl Card { get; private set; } = null!;

    public int CardAmount => cardAmount;

    public void SetCard(BagCardCtrl bagCard, string handFlag, int amount, bool isEquiped)
    {
        Card = bagCard;
        // The parent comes first, because the scale and local position set next are relative to
        // it.
        bagCard.Node.SetParent(slotRoot);
        bagCard.Node.Scale = Vector2.One;
        bagCard.Node.LocalPosition = Vector2.Zero;
        handFlagTrans.Active = !isEquiped;
        handFlagText.Value = handFlag;
        UpdateAmount(amount);
    }

    /// <summary>
    /// Does not grey the card at zero; that is done by ShowAmount on the card itself.
    /// </summary>
    public void UpdateAmount(int amount)
    {
        cardAmount = amount;
        amountText.Value = $"×{amount}";
    }

    protected override void OnCreate()
    {
        slotRoot = Child("Slot/CardRoot");
        amountText = Child<Text>("Amount");
        handFlagTrans = Child("HandFlagImg");
        handFlagText = Child<Text>("HandFlagImg/HandText");
    }
}
