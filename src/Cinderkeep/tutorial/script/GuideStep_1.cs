/*
 * Teaches the first fight through three guides in a row. OnInitStep locks the controls, adds the
 * monster and starts Guide_1 directly; each of the first two guides queues its successor in
 * OnGuideOver, just before the step looks for the next guide. Guide_3 queues none, so the step
 * then finds an empty queue and ends, clearing the main hand's cards and moving on to GuideStep_2.
 */
namespace Cinderkeep;

/// <summary>The straw man: playing cards, ending the round and storing force. All else starts locked.</summary>
public sealed class GuideStep_1(GuideSystem system) : GuideStep(system)
{
    protected override void OnInitStep()
    {
        BattleScreen.SetPlayerInfoDetailBtnBgActive(false);
        BattleScreen.LockNextRoundBtn();
        BattleScreen.LockSotringForceBtn();
        BattleScreen.LockSkills();
        EnemyBaseCtrl.LockEnemyMean = true;
        BattleScreen.LockPlayerFaithForGuideSystem();
        EnemyController.Instance.AddMonster("Monster_998", acted: false);
        new Guide_1(this).StartGuide();
    }

    protected override void OnGuideOver()
    {
        SpendAllAp();
        // The hand is discarded before the piles are cleared, so that discarded cards do not stay
        // behind in a pile.
        Cards.DiscardMainHand();
        Cards.ClearMainHandAllPiles();
        // Passed as a function because constructing a step starts it; a ready-made step would
        // begin before the pause is over.
        MoveOn(() => new GuideStep_2(GuideSystem));
    }
}

/// <summary>Play a card.</summary>
public sealed class Guide_1(GuideStep step) : MissionGuide(step, new Mission_1())
{
    public override void StartGuide()
    {
        base.StartGuide();
        GuideTip.PlayCard.Show();
    }

    protected override void OnGuideOver()
    {
        base.OnGuideOver();
        guideStep.AddGuide(new Guide_2(guideStep));
    }
}

/// <summary>Spend the rest of the action points, and learn to end the round.</summary>
public sealed class Guide_2(GuideStep step) : MissionGuide(step, new Mission_2())
{
    public override void StartGuide()
    {
        base.StartGuide();
        GuideTip.ActionPoints.Show();
    }

    /// <summary>
    /// Leaves out the base call, which would end the guide at once. The guide ends when the tip is
    /// hidden, so Guide_3 and its mission wait until then.
    /// </summary>
    protected override void OnMissionComplete()
    {
        GuideTip.EndRound.Show(OnTipsHide);
        BattleScreen.UnlockNextRoundBtn();
    }

    protected override void OnGuideOver()
    {
        base.OnGuideOver();
        guideStep.AddGuide(new Guide_3(guideStep));
    }

    private void OnTipsHide() => GuideOver();
}

/// <summary>Fell the straw man, which takes more cards than the first hand holds.</summary>
public sealed class Guide_3(GuideStep step) : MissionGuide(step, new Mission_3())
{
    private bool isEverUnregisterPlayerRound;

    public override void StartGuide()
    {
        isEverUnregisterPlayerRound = false;
        base.StartGuide();
        EventManager.RegisterEvent(EventEnum.E_PlayerRound, OnPlayerRound);
    }

    protected override void OnGuideOver()
    {
        base.OnGuideOver();
        // The monster may fall before a new player round begins. The listener is then still
        // registered and has to be removed here.
        if (!isEverUnregisterPlayerRound)
        {
            EventManager.UnregisterEvent(EventEnum.E_PlayerRound, OnPlayerRound);
        }
    }

    private void OnPlayerRound(EventData? data)
    {
        GuideTip.StoringForce.Show();
        BattleScreen.UnlockStoringForceBtn();
        isEverUnregisterPlayerRound = true;
        EventManager.UnregisterEvent(EventEnum.E_PlayerRound, OnPlayerRound);
    }
}
