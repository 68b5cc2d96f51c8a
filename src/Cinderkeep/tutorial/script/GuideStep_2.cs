/*
 * Runs a tutorial step on defence as two guides in a row against one summoned enemy. The step
 * deals Defend cards to the off hand, starts the round, summons the enemy and starts Guide_4. When
 * Guide_4 is over it queues Guide_5, which deals the main hand and watches for rounds in which the
 * player is hit. Both guides listen for the player's hurt event while they run and drop their
 * listeners when they end.
 */
namespace Cinderkeep;

/// <summary>The quintain: intents, the off hand and the defence stance.</summary>
public sealed class GuideStep_2(GuideSystem system) : GuideStep(system)
{
    protected override void OnInitStep()
    {
        DealSupHand(new() { [Defend] = 8 });
        Attr.StartRound();
        Summon("Monster_997");
        new Guide_4(this).StartGuide();
    }

    protected override void OnGuideOver()
    {
        ClearTable();
        MoveOn(() => new GuideStep_3(GuideSystem));
    }
}

/// <summary>Block a blow. Whoever will not is knocked down, and picked up again.</summary>
public sealed class Guide_4(GuideStep step) : MissionGuide(step, new Mission_4())
{
    private const string GuideDialog2PlusKeys = "GuideDialog_2+_0";
    private const string GuideDialog3Keys = "GuideDialog_3_0";
    private const string GuideDialog4Keys = "GuideDialog_4_0";

    public override void StartGuide()
    {
        Say(GuideDialog2PlusKeys);
        base.StartGuide();
        // The tip points at the first monster, so the step has to summon before it starts this
        // guide.
        GuideTip.Intent.Show();
        EventManager.RegisterEvent(Player, EventEnum.E_EntityGetHurt, OnPlayerGetHurt);
    }

    protected override void OnMissionComplete()
    {
        Say(GuideDialog4Keys);
        GuideTip.Stance.Show();
        GuideOver();
    }

    protected override void OnGuideOver()
    {
        base.OnGuideOver();
        // Dropped before Guide_5 is queued, or this handler would go on answering blows beside the
        // one Guide_5 registers.
        EventManager.UnregisterEvent(Player, EventEnum.E_EntityGetHurt, OnPlayerGetHurt);
        guideStep.AddGuide(new Guide_5(guideStep));
    }

    private static void OnPlayerGetHurt(EventData? data)
    {
        // A blow that leaves health above 0 passes without healing or words.
        if (Attr.Health <= 0)
        {
            HealPlayer();
            Say(GuideDialog3Keys);
        }
    }
}

/// <summary>Fell the quintain unhurt: a round in which the player is hit is undone for both sides.</summary>
public sealed class Guide_5(GuideStep step) : MissionGuide(step, new Mission_5())
{
    private const string GuideDialog5Keys = "GuideDialog_5_0";

    /// <summary>
    /// Set by a hit and cleared at the next player round, so several hits in one round count as
    /// one.
    /// </summary>
    private bool isPlayerGetHurt;

    public override void StartGuide()
    {
        DealMainHand();
        base.StartGuide();
        EventManager.RegisterEvent(Player, EventEnum.E_EntityGetHurt, OnPlayerGetHurt);
        EventManager.RegisterEvent(EventEnum.E_PlayerRound, OnPlayerRound);
    }

    protected override void OnGuideOver()
    {
        base.OnGuideOver();
        EventManager.UnregisterEvent(Player, EventEnum.E_EntityGetHurt, OnPlayerGetHurt);
        EventManager.UnregisterEvent(EventEnum.E_PlayerRound, OnPlayerRound);
    }

    private void OnPlayerGetHurt(EventData? data) => isPlayerGetHurt = true;

    private void OnPlayerRound(EventData? data)
    {
        if (!isPlayerGetHurt)
        {
            return;
        }

        isPlayerGetHurt = false;
        HealPlayer();
        if (Current.Enemies.FirstOrDefault()?.EntityAttr is { } quintain)
        {
            // Heals exactly what is missing: with a maximum of 20 and 13 left, it recovers 7.
            quintain.RecoveryHealth(quintain.MaxHealth - quintain.Health);
        }

        Say(GuideDialog5Keys);
    }
}
