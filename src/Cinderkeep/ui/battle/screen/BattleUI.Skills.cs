/*
 * Fills the battle screen's skill panel with pooled slots and lifts the hand cards that a skill
 * would consume. InitSkillPanel must find the panel's nodes before LoadSkill puts slots into them.
 * HighlightSkillCards notes what it lifted in two lists, one for each hand, and
 * EndSkillDescription lowers those cards and empties the lists. The lock is a single static flag
 * that all slots share.
 */
namespace Cinderkeep;

public sealed partial class BattleUI
{
    private const string GuideSkillCode = "S_K_0";

    private readonly Pool<BattleSkillSlotCtrl> battleSkillSlotPool =
        ResourceManager.PoolOf<BattleSkillSlotCtrl>("BattleSkillSlot");

    private readonly List<UsualCardController> mainHighlightCards = [];
    private readonly List<UsualCardController> supHighlightCards = [];
    private Node skillRoot = null!;
    private Node skillDesPoint = null!;

    public Node SkillDesPoint => skillDesPoint;

    public IReadOnlyList<BattleSkillSlotCtrl> SkillSlots => battleSkillSlotPool.Taken;

    /// <summary>The slot that the tutorial points at, if its skill is on the screen.</summary>
    public Node? GuideHintSkillPoint => SkillSlots.FirstOrDefault(slot => slot.SkillCode == GuideSkillCode)?.Node;

    public void LoadSkill(IEnumerable<string> playerEquipedSkill)
    {
        foreach (var code in playerEquipedSkill)
        {
            battleSkillSlotPool.Take(skillRoot).LoadSkill(code, this);
        }

        Layout.Rebuild(skillRoot);
    }

    public void RecycleAllBattleSkillSlot()
    {
        // Slots clean up while they are still among the taken ones; after ReturnAll this loop
        // would find none.
        foreach (var slot in SkillSlots)
        {
            slot.RecycleSkillSlot();
        }

        battleSkillSlotPool.ReturnAll();
    }

    /// <summary>Slots already shown keep their look until their next check.</summary>
    public void LockSkills() => BattleSkillSlotCtrl.isLocked = true;

    public void UnlockSkills()
    {
        // The flag drops first, so that each slot finds skills unlocked when it is told.
        BattleSkillSlotCtrl.isLocked = false;
        foreach (var slot in SkillSlots)
        {
            slot.UnlockSkill();
        }
    }

    /// <summary>Lifts the hand cards that a skill would consume.</summary>
    public void HighlightSkillCards(string skillCode)
    {
        var skill = FactoryManager.GetSkillCard(skillCode)!;
        Lift(mainHand, skill.MainHandCardCode, skill.MainHandCardConsumeAmount, mainHighlightCards);
        Lift(supHand, skill.SupHandCardCode, skill.SupHandCardConsumeAmount, supHighlightCards);

        static void Lift(BattleHand hand, string cardCode, int amount, List<UsualCardController> lifted)
        {
            // Goes in hand order and stops at the amount: of three matching cards and an amount of
            // 2, the first two rise. Too few matches lift what there is.
            lifted.AddRange(hand.Cards.Where(card => card.CardCode == cardCode).Take(amount));
            lifted.ForEach(card => card.SetSkillHighLight());
        }
    }

    public void EndSkillDescription()
    {
        // A card that was discarded meanwhile is no longer lifted.
        foreach (var card in mainHighlightCards.Concat(supHighlightCards).Where(card => card.IsLifted))
        {
            card.SetSkillNormal();
        }

        // Skipped cards are forgotten too, so the next skill starts from empty lists.
        mainHighlightCards.Clear();
        supHighlightCards.Clear();
    }

    private void InitSkillPanel()
    {
        skillRoot = Child("Bg/SkillPanel");
        skillDesPoint = Child("Bg/SkillDesPoint");
    }
}
