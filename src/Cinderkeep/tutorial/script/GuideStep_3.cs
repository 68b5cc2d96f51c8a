namespace Cinderkeep;

/// <summary>The mandrake: skills and faith. It outgrows plain blows, and there are only five cards, with no decks.</summary>
public sealed class GuideStep_3(GuideSystem system) : GuideStep(system)
{
    private const string GuideDialog8Keys = "GuideDialog_8_0";
    private const string GuideDialog9Keys = "GuideDialog_9_0";
    private const string GuideDialog10Keys = "GuideDialog_10_0";
    private const float FirstGuideDelay = 0.5f;

    /// <summary>What the knight has yet to say, each at the first use of its card.</summary>
    private readonly Dictionary<string, string> unsaidRemarks = new()
    {
        [Slash] = GuideDialog8Keys,
        [Prayer] = GuideDialog9Keys,
        [Defend] = GuideDialog10Keys,
    };

    protected override void OnInitStep()
    {
        Cards.PutSpecificCardsIntoMainHand(Slash, 1);
        Cards.PutSpecificCardsIntoSupHand(Defend, 2);
        Cards.PutSpecificCardsIntoSupHand(Prayer, 2);
        Attr.StartRound();
        Summon("Monster_996");
        Game.Instance.After(FirstGuideDelay, new Guide_6(this).StartGuide);
        EventManager.RegisterEvent(EventEnum.E_PlayerUseUsualCard, OnPlayerUseUsualCard);
    }

    protected override void OnGuideOver()
    {
        Player.LoseBuff(BuffType.Buff_Defence);
        HealPlayer();
        MoveOn(() => new GuideStep_4(GuideSystem));
        EventManager.UnregisterEvent(EventEnum.E_PlayerUseUsualCard, OnPlayerUseUsualCard);
    }

    private void OnPlayerUseUsualCard(EventData? data)
    {
        if (data is SimpleEventData { stringValue: { } card } && unsaidRemarks.Remove(card, out var remark))
        {
            Say(remark);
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
