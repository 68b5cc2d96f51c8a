/*
 * Runs a tutorial step on skills and faith with five fixed cards against one enemy. The step
 * itself comments on the first use of each kind of card, while its guides run beside it. Guide_6
 * unlocks the skills and then faith, each stage started by the hiding of a tip, and its end queues
 * Guide_8, which carries the mission. At the end the step removes the defence buff, heals the
 * player, clears the table and moves on to GuideStep_4.
 */
namespace Cinderkeep;

/// <summary>The mandrake: skills and faith. It outgrows plain blows, and there are only five cards, with no decks.</summary>
public sealed class GuideStep_3(GuideSystem system) : GuideStep(system)
{
    private const string GuideDialog8Keys = "GuideDialog_8_0";
    private const string GuideDialog9Keys = "GuideDialog_9_0";
    private const string GuideDialog10Keys = "GuideDialog_10_0";
    private const float FirstGuideDelay = 0.5f;

    private bool isEverUsedBC_M_0;
    private bool isEverUsedBC_K_0;
    private bool isEverUsedBC_O_0;

    protected override void OnInitStep()
    {
        Cards.PutSpecificCardsIntoMainHand(Slash, 1);
        Cards.PutSpecificCardsIntoSupHand(Defend, 2);
        Cards.PutSpecificCardsIntoSupHand(Prayer, 2);
        Attr.StartRound();
        Summon("Monster_996");
        // The delay holds back Guide_6 alone; the card listener below is registered at once, so an
        // early card still gets its line.
        Game.Instance.After(FirstGuideDelay, new Guide_6(this).StartGuide);
        EventManager.RegisterEvent(EventEnum.E_PlayerUseUsualCard, OnPlayerUseUsualCard);
    }

    protected override void OnGuideOver()
    {
        Player.LoseBuff(BuffType.Buff_Defence);
        HealPlayer();
        ClearTable();
        MoveOn(() => new GuideStep_4(GuideSystem));
        EventManager.UnregisterEvent(EventEnum.E_PlayerUseUsualCard, OnPlayerUseUsualCard);
    }

    /// <summary>
    /// The flag is passed by reference, because setting a copy would let the line be said again.
    /// </summary>
    private static void SayOnce(string key, ref bool isSaid)
    {
        if (!isSaid)
        {
            Say(key);
            isSaid = true;
        }
    }

    private void OnPlayerUseUsualCard(EventData? data)
    {
        // Other event data makes the cast null, which matches no case, so nothing is said.
        switch ((data as SimpleEventData)?.stringValue)
        {
            case Slash:
                SayOnce(GuideDialog8Keys, ref isEverUsedBC_M_0);
                break;
            case Prayer:
                SayOnce(GuideDialog9Keys, ref isEverUsedBC_K_0);
                break;
            case Defend:
                SayOnce(GuideDialog10Keys, ref isEverUsedBC_O_0);
                break;
        }
    }
}

/// <summary>Unlocks the skills and then faith, each with its tip.</summary>
public sealed class Guide_6(GuideStep step) : Guide(step)
{
    private const string GuideDialog7Keys = "GuideDialog_7_0";

    public override void StartGuide()
    {
        Say(GuideDialog7Keys);
        UnlockSkills();
    }

    protected override void OnGuideOver() => guideStep.AddGuide(new Guide_8(guideStep));

    private void UnlockSkills()
    {
        BattleScreen.UnlockSkills();
        // Faith waits for this tip to hide. The callback travels with the tip, so the chain needs
        // the tip's target to exist.
        GuideTip.Skills.Show(UnlockFaith);
    }

    private void UnlockFaith()
    {
        BattleScreen.UnlockPlayerFaithForGuideSystem();
        Player.GetBuff(new Buff_StrongFaith(Player, BaseBuff.Forever));
        GuideTip.Faith.Show(GuideOver);
    }
}

/// <summary>Fell the mandrake.</summary>
public sealed class Guide_8(GuideStep step) : MissionGuide(step, new Mission_6())
{
    public override void StartGuide()
    {
        base.StartGuide();
        guideStep.GuideSystem.StartStoringForceHint();
        guideStep.GuideSystem.StartStrongFaithBuffHint();
    }
}
