namespace Cinderkeep;

/// <summary>The two wooden squires: a real fight, which starts over if the player falls.</summary>
public sealed class GuideStep_4(GuideSystem system) : GuideStep(system)
{
    private static readonly string[] Squires = ["Monster_995", "Monster_995"];

    private Guide? currentGuide;

    public override void EndAGuide()
    {
        currentGuide = guideQueue.FirstOrDefault();
        base.EndAGuide();
    }

    protected override void OnInitStep()
    {
        Deal();
        Summon(Squires);
        StartFight();
        Say("GuideDialog_13");
        EventManager.RegisterEvent(EventEnum.E_UpdatePlayerHealth, PlayerHealthChanged);
    }

    protected override void OnGuideOver()
    {
        EventManager.UnregisterEvent(EventEnum.E_UpdatePlayerHealth, PlayerHealthChanged);
        Say("NewGuideOverDialog");
        GuideSystem.GuideOver();
    }

    private static void Deal()
    {
        DealSupHand(new() { [Defend] = 6, [Prayer] = 2 });
        DealMainHand();
        Attr.StartRound();
    }

    /// <summary>This runs inside a squire's hit. Dismissing that squire is what hands its turn on.</summary>
    private static void ReplaceSquires()
    {
        var roster = EnemyController.Instance;
        Array.ForEach(Current.Enemies, squire => roster.DismissMonster(squire, reAdjust: false));
        roster.AddMonster(Squires, new bool[Squires.Length], null);

        // Straight into their places: the tip is about to point at one.
        roster.ReAdjustMonstersPos(Squires.Length, null);
    }

    private void StartFight()
    {
        currentGuide = new Guide_9(this);
        currentGuide.StartGuide();
    }

    private void PlayerHealthChanged(EventData? data)
    {
        if (Attr.Health <= 0)
        {
            ResetStep();
        }
    }

    private void ResetStep()
    {
        Player.LoseBuff(BuffType.Buff_Defence);
        HealPlayer();
        SpendAllFaith();
        ClearCards();
        Deal();
        ReplaceSquires();
        currentGuide?.ForceEndGuide();
        StartFight();
    }
}

/// <summary>Fell both squires.</summary>
public sealed class Guide_9(GuideStep step) : MissionGuide(step, new Mission_7())
{
    public override void StartGuide()
    {
        base.StartGuide();
        GuideTip.Armor.Show();
    }

    public override void ForceEndGuide()
    {
        MissionSystem.Instance.ForceEndMission();
        StopWaiting();
    }
}
