/*
 * Works out which card copies a skill uses up and shows one of them per widget. AllOf turns a
 * skill into a flat sequence of copies, each marked as present in the deck or not. BagUI pairs
 * that sequence with its SkillBagCardCtrl widgets, calling LoadCard and then SetUsable on each
 * pair, after hiding all widgets with HideCard.
 */
namespace Cinderkeep;

/// <summary>One copy of a card that a cast uses up, and whether the deck holds that copy.</summary>
public readonly record struct SkillCostCard(string Code, bool IsMain, bool IsInDeck)
{
    /// <summary>Every copy that a skill uses up, the main hand's first.</summary>
    public static IEnumerable<SkillCostCard> AllOf(string skillCode)
    {
        // An unknown skill code costs nothing, so no cards are shown for it.
        if (DataManager.Instance.GetSkillCardAttr(skillCode) is not { } skill)
        {
            return [];
        }

        var loadout = Current.Player.PlayerBattleInfo;
        return Copies(skill.MainHandCardCode, skill.MainHandCardConsumeAmount, isMain: true, loadout.AllEquipedMainHandCards)
            .Concat(Copies(skill.SupHandCardCode, skill.SupHandCardConsumeAmount, isMain: false, loadout.AllEquipedSupHandCards));
    }

    /// <summary>
    /// Copy i is in the deck if i is below the number held. With 3 needed and 2 held, copies 0 and
    /// 1 are present and copy 2 is missing. A card absent from the deck counts as 0, and an empty
    /// code, for a hand without a cost, gives no copies.
    /// </summary>
    private static IEnumerable<SkillCostCard> Copies(string code, int amount, bool isMain, OrderedDictionary<string, int> deck) =>
        Enumerable.Range(0, code == "" ? 0 : amount)
            .Select(i => new SkillCostCard(code, isMain, i < deck.GetValueOrDefault(code)));
}

/// <summary>Shows one cost card of the selected skill. A tap shows it large.</summary>
public sealed class SkillBagCardCtrl : Component, IClickHandler
{
    private UsualNoDesCardInfo cardInfo = null!;
    private Text handFlagText = null!;

    public string currentCardCode { get; private set; } = "";

    public void LoadCard(string cardCode, bool isMain)
    {
        Show(cardCode, (isMain ? "MainHand" : "SupHand").LocalizeText());
        cardInfo.LoadCard(cardCode);
    }

    /// <summary>
    /// Also empties the code, which makes OnPointerClick ignore a hidden card.
    /// </summary>
    public void HideCard() => Show("", "");

    public void SetUsable(bool isUsuable)
    {
        if (isUsuable)
        {
            cardInfo.SetCardUsable();
        }
        else
        {
            cardInfo.SetCardUnusable();
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (currentCardCode != "")
        {
            UIManager.Show<BagCardDesUI>().ShowBigCard(currentCardCode);
        }
    }

    protected override void OnCreate()
    {
        cardInfo = Child<UsualNoDesCardInfo>("UsualNoDesCard");
        handFlagText = Child<Text>("HandFlagImg/Text");
    }

    /// <summary>
    /// Code, hand label and visibility change together here, so an empty code and a hidden card go
    /// hand in hand.
    /// </summary>
    private void Show(string cardCode, string hand)
    {
        currentCardCode = cardCode;
        handFlagText.Value = hand;
        cardInfo.Node.Active = Child("HandFlagImg").Active = cardCode != "";
    }
}
