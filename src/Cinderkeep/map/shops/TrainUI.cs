/*
 * Offers training in one of two panels on the same screen, cards or skills, and adds the confirmed
 * pick to the player's inventory. ShowTrainCard and ShowSkillTrain both go through Open, which
 * clears the last visit, switches the panels and sets what the confirm button will do; then the
 * rows are taken from a pool. A clicked row reports back through ChooseTrainCard or
 * ChooseTrainSkillSlot, and the confirm action reads that pick. Hiding the screen drops the pick
 * and returns the rows.
 */
namespace Cinderkeep;

/// <summary>Lets the player pick a further copy of a base card, or one skill to learn.</summary>
public sealed class TrainUI : UIView
{
    private readonly Pool<TrainUICardCtrl> trainUICardPool = ResourceManager.PoolOf<TrainUICardCtrl>("TrainUICard");
    private readonly Pool<TrainUISkillSlotCtrl> trainUISkillSlotPool =
        ResourceManager.PoolOf<TrainUISkillSlotCtrl>("TrainUISkillSlot");

    private Node usualCardPanel = null!;
    private Node usualCardRoot = null!;
    private Node skillTrainPanel = null!;
    private Node skillTrainRoot = null!;
    private TrainUICardCtrl? currentCard;
    private TrainUISkillSlotCtrl? currentTrainUISkillSlot;
    /// <summary>
    /// Set by Open and kept after hiding. A press without a pick still does nothing, since both
    /// confirm methods check for one first.
    /// </summary>
    private Action? comfirmAction;

    public override string UILayerName => UIManager.UITipsLayer;

    internal IReadOnlyList<TrainUICardCtrl> allShowingTrainUICards => trainUICardPool.Taken;

    internal IReadOnlyList<TrainUISkillSlotCtrl> allShowingTrainUISkillSlots => trainUISkillSlotPool.Taken;

    private static PlayerInventory Inventory => Current.Player.PlayerInventory;

    public override void OnSpawnUI()
    {
        usualCardPanel = Child("Bg/UsualCardTrain");
        usualCardRoot = usualCardPanel.Child("Bg/Mask/Content");
        skillTrainPanel = Child("Bg/SkillTrain");
        skillTrainRoot = skillTrainPanel.Child("Bg/Mask/Content");
        OnClick("Bg/ComfirmBtn", OnClickComfirmBtn);
    }

    public override void HideView()
    {
        base.HideView();
        Clear();
    }

    public void ShowTrainCard()
    {
        Open(usualCardPanel, ComfirmTrainCard);
        LoadPlayerTrainCard();
    }

    public void ShowSkillTrain(IEnumerable<string> skillCodes)
    {
        Open(skillTrainPanel, ComfirmTrainSkill);
        LoadPlayerSkillCanTrain(skillCodes);
    }

    public void ChooseTrainCard(TrainUICardCtrl card) => currentCard = Mark(card, allShowingTrainUICards);

    public void ChooseTrainSkillSlot(TrainUISkillSlotCtrl slot) =>
        currentTrainUISkillSlot = Mark(slot, allShowingTrainUISkillSlots);

    public void OnClickComfirmBtn() => comfirmAction?.Invoke();

    /// <summary>
    /// Frames the picked row and unframes the others, so at most one row in the list is framed. The
    /// picked row is returned so that the caller can store it in the same statement.
    /// </summary>
    private static T Mark<T>(T picked, IEnumerable<T> rows) where T : TrainUIRowCtrl
    {
        foreach (var row in rows)
        {
            row.ShowPicked(row == picked);
        }

        return picked;
    }

    /// <summary>Those in the bag and those in the decks.</summary>
    private static int CopiesOf(string code, HandFlag hand)
    {
        var decks = Current.Player.PlayerBattleInfo;
        var inMainHand = decks.AllEquipedMainHandCards.GetValueOrDefault(code);
        var inSupHand = decks.AllEquipedSupHandCards.GetValueOrDefault(code);
        // A card bound to one hand counts only that hand's deck. Any other card may sit in both,
        // so one in the bag, one in the main deck and two in the support deck make 4. A code
        // missing from a dictionary counts as 0.
        return hand switch
        {
            HandFlag.MainHand => Inventory.AllMainHandCards.GetValueOrDefault(code) + inMainHand,
            HandFlag.SupHand => Inventory.AllSupHandCards.GetValueOrDefault(code) + inSupHand,
            _ => Inventory.AllSpecialUsualCards.GetValueOrDefault(code) + inMainHand + inSupHand,
        };
    }

    private void Open(Node panel, Action confirm)
    {
        // Rows left from the last visit go back first, or they would mix with the new ones.
        Clear();
        usualCardPanel.Active = panel == usualCardPanel;
        skillTrainPanel.Active = panel == skillTrainPanel;
        comfirmAction = confirm;
    }

    /// <summary>
    /// Drops the picks together with the rows. Rows are pooled and get loaded with other codes
    /// later, so a pick that outlived its row could confirm the wrong card or skill.
    /// </summary>
    private void Clear()
    {
        (currentCard, currentTrainUISkillSlot) = (null, null);
        trainUICardPool.ReturnAll();
        trainUISkillSlotPool.ReturnAll();
    }

    private void LoadPlayerTrainCard()
    {
        foreach (var code in Inventory.UnlockedCards)
        {
            var card = DataManager.Instance.GetUsualCardAttr(code)!;
            var copies = CopiesOf(code, card.HandFlag);
            // A card at its limit gets no row: with a maximum of 3, a player holding 2 sees "2 /
            // 3", and one holding 3 does not see the card.
            if (copies < card.MaxCardAmount)
            {
                trainUICardPool.Take(usualCardRoot).LoadCard(code, copies, card.MaxCardAmount);
            }
        }
    }

    private void LoadPlayerSkillCanTrain(IEnumerable<string> skillCodes)
    {
        foreach (var code in skillCodes)
        {
            trainUISkillSlotPool.Take(skillTrainRoot).LoadSkill(code);
        }
    }

    private void ComfirmTrainCard()
    {
        if (currentCard?.CurrentCardCode is not { } code)
        {
            return;
        }

        // The copy goes to the bag that CopiesOf counts for the same hand flag, so the next visit
        // includes it. Keep the two switches in step.
        Action<string, int> add = DataManager.Instance.GetUsualCardAttr(code)!.HandFlag switch
        {
            HandFlag.MainHand => Inventory.AddMainHandCards,
            HandFlag.SupHand => Inventory.AddSupHandCards,
            _ => Inventory.AddSpecialUsualCards,
        };
        add(code, 1);
        Close();
    }

    private void ComfirmTrainSkill()
    {
        if (currentTrainUISkillSlot is { } slot)
        {
            Inventory.AddSkill(slot.CurrentSkillCode, isNew: true);
            Close();
        }
    }
}
