/*
 * Tracks which skill is selected on the skill panel and shows the cards that casting it costs.
 * ShowSkillHighlightCards is the way in: it fills the cost cards, moves the highlight from the old
 * slot to the new one and drops the skill's new mark. The selection is held as a slot reference
 * plus a decoration index, which is NoSlot for a spare skill. InitSkillChoice needs skillPanel to
 * be set, and ClearSkillChoice must run before the slots go back to their pool.
 */
namespace Cinderkeep;

// The selected skill: its highlight, and the cards that a cast uses up.
public sealed partial class BagUI
{
    public const string TheCardSkillNeedKey = "TheCardsSkillNeed";
    public const string TheCardSkillCannotCastKey = "CurrentCardCannotCastSkill";
    private const int NoSlot = -1;

    public static readonly Color CanCastColor = "604434FF".HexColorToColor();
    public static readonly Color CannotCastColor = "DB1919FF".HexColorToColor();

    public Sprite? skillDecoHighlight;
    public Sprite? skillDecoNormal;

    private Image[] allEquipedSkillDecos = [];
    private SkillBagCardCtrl[] allSkillBagCards = [];
    private Text skillCanCastHintText = null!;
    private Image currentChosenSkillImg = null!;
    private Node noChosenSkillHint = null!;
    private SkillSlotCtrl? currentChoosenSkillSlot;
    private int currentChoosenSkillIndex = NoSlot;

    public void ShowSkillHighlightCards(SkillSlotCtrl? slot, bool isCanCast, bool isEquiped, int index)
    {
        // A null or empty slot leaves the present selection as it is.
        if (slot is not { HoldsSkill: true })
        {
            return;
        }

        HighlightSkillCard(slot.CurrentSkillCode, isCanCast);
        // Cancelled before the new highlight is set, so choosing the same slot twice still leaves
        // it lit.
        currentChoosenSkillSlot?.CancelHighlight();
        currentChoosenSkillSlot = slot;
        slot.SetHighlight();
        HighlightSkillDeco(isEquiped ? index : NoSlot);
        slot.SetNewIcon(false);
        Inventory.RemoveNewSkill(slot.CurrentSkillCode);
    }

    private void InitSkillChoice()
    {
        allEquipedSkillDecos = [.. skillPanel.Child("Decoration").Children.Select(deco => deco.Get<Image>())];
        allSkillBagCards = [.. skillPanel.Child("CardRoot").Descendants<SkillBagCardCtrl>()];
        skillCanCastHintText = skillPanel.Child<Text>("HintText");
        currentChosenSkillImg = skillPanel.Child<Image>("CurrentChooseSkill");
        noChosenSkillHint = skillPanel.Child("ChooseHint");
        ClearSkillChoice();
    }

    private void HighlightSkillCard(string skillCode, bool isCanCast)
    {
        noChosenSkillHint.Active = false;
        currentChosenSkillImg.Node.Active = true;
        currentChosenSkillImg.Sprite = SkillIconOf(skillCode);
        skillCanCastHintText.Value = (isCanCast ? TheCardSkillNeedKey : TheCardSkillCannotCastKey).LocalizeText();
        skillCanCastHintText.Color = isCanCast ? CanCastColor : CannotCastColor;

        Array.ForEach(allSkillBagCards, card => card.HideCard());
        // Zip stops at the shorter side. With 5 cards and 3 costs, the last 2 cards stay hidden by
        // the step above; costs beyond the last card are not shown.
        foreach (var (card, cost) in allSkillBagCards.Zip(SkillCostCard.AllOf(skillCode)))
        {
            card.LoadCard(cost.Code, cost.IsMain);
            card.SetUsable(cost.IsInDeck);
        }
    }

    /// <summary>
    /// NoSlot is out of range, so ElementAtOrDefault gives null and the assignment is skipped.
    /// Going from 2 to NoSlot sets decoration 2 back to normal and lights none.
    /// </summary>
    private void HighlightSkillDeco(int chosenIndex)
    {
        allEquipedSkillDecos.ElementAtOrDefault(currentChoosenSkillIndex)?.Sprite = skillDecoNormal;
        currentChoosenSkillIndex = chosenIndex;
        allEquipedSkillDecos.ElementAtOrDefault(chosenIndex)?.Sprite = skillDecoHighlight;
    }

    private void ClearSkillChoice()
    {
        noChosenSkillHint.Active = true;
        currentChosenSkillImg.Node.Active = false;
        skillCanCastHintText.Value = "";
        currentChoosenSkillSlot?.CancelHighlight();
        currentChoosenSkillSlot = null;
        HighlightSkillDeco(NoSlot);
        Array.ForEach(allSkillBagCards, card => card.HideCard());
    }
}
