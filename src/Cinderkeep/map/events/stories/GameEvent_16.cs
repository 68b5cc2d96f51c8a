namespace Cinderkeep;

/// <summary>The shadow of the evil god: bargain with it, purge it, or run and be cursed.</summary>
public sealed class GameEvent_16() : DialogEvent(16, RepeatType.NoRepeat, Stage2_1, Stage2_2)
{
    protected override string IllustrationName => "Event_16_邪神的影子_事件插图";

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.Unknown, Option0),
        KnightOnly(Option1),
        new(OptionIcon.Curse, Option2),
    ];

    /// <summary>Half the maximum health for its robe.</summary>
    private void Option0()
    {
        var half = Attr.MaxHealth / 2;
        Event_ReduceHealth(half, isHideEventView: true, () => Attr.VarifyMaxHealth(-half));
        Event_GetEquipment("E_Armor_11");
        EventOver();
    }

    /// <summary>Purge it.</summary>
    private void Option1()
    {
        if (Survivable(10) is > 0 and var wound)
        {
            Hurt(wound, thenHide: false);
        }

        FollowWith(17);
        EventOver();
    }

    private void Option2() => FinishCursed();
}

/// <summary>The purged shadow leaves a skill behind.</summary>
public sealed class GameEvent_17() : FollowUpEvent(17, OptionIcon.Skill)
{
    private readonly Prizes tmpStatisfiedSkillList = Prizes.Skills();

    protected override string IllustrationName => "Event_17_邪神被净化了_事件插图";

    protected override Prizes[] Candidates => [tmpStatisfiedSkillList];

    protected override void Option0() => FinishWith(tmpStatisfiedSkillList);
}
