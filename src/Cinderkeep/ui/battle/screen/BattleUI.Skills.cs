namespace Cinderkeep;

public sealed partial class BattleUI
{
    private const string GuideSkillCode = "S_K_0";

    private readonly Pool<BattleSkillSlotCtrl> skillSlots = ResourceManager.PoolOf<BattleSkillSlotCtrl>("BattleSkillSlot");
    private Node skillRoot = null!;

    public Node SkillDesPoint { get; private set; } = null!;

    public IReadOnlyList<BattleSkillSlotCtrl> SkillSlots => skillSlots.Taken;

    /// <summary>The slot that the tutorial points at, if its skill is on the screen.</summary>
    public Node? GuideHintSkillPoint => SkillSlots.FirstOrDefault(slot => slot.SkillCode == GuideSkillCode)?.Node;

    public void LoadSkill(IEnumerable<string> playerEquipedSkill)
    {
        foreach (var code in playerEquipedSkill)
        {
            skillSlots.Take(skillRoot).LoadSkill(code, this);
        }

        Layout.Rebuild(skillRoot);
    }

    public void RecycleAllBattleSkillSlot()
    {
        foreach (var slot in SkillSlots)
        {
            slot.RecycleSkillSlot();
        }

        skillSlots.ReturnAll();
    }

    /// <summary>Slots already shown keep their look until their next check.</summary>
    public void LockSkills() => BattleSkillSlotCtrl.isLocked = true;

    public void UnlockSkills()
    {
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
        Lift(mainHand, skill.MainHandCardCode, skill.MainHandCardConsumeAmount);
        Lift(supHand, skill.SupHandCardCode, skill.SupHandCardConsumeAmount);

        static void Lift(BattleHand hand, string cardCode, int amount)
        {
            foreach (var card in hand.Cards.Where(card => card.CardCode == cardCode).Take(amount))
            {
                card.SetSkillHighLight();
            }
        }
    }

    public void EndSkillDescription()
    {
        foreach (var card in mainHand.Cards.Concat(supHand.Cards).Where(card => card.IsLifted))
        {
            card.SetSkillNormal();
        }
    }

    private void InitSkillPanel()
    {
        skillRoot = Child("Bg/SkillPanel");
        SkillDesPoint = Child("Bg/SkillDesPoint");
    }
}
