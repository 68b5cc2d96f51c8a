namespace Cinderkeep;

/// <summary>The shadow of the evil god: bargain with it, purge it, or run and be cursed.</summary>
public sealed class GameEvent_16() : DialogEvent(16, RepeatType.NoRepeat, Stage2_1, Stage2_2)
{
    protected override string IllustrationName => "Event_16_邪神的影子_事件插图";

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.Unknown, Bargain),
        KnightOnly(Purge),
        new(OptionIcon.Curse, FinishCursed),
    ];

    private void Bargain()
    {
        var half = Attr.MaxHealth / 2;
        Event_ReduceHealth(half, isHideEventView: true, () => Attr.VarifyMaxHealth(-half));
        Event_GetEquipment("E_Armor_11");
        EventOver();
    }

    private void Purge()
    {
        if (Survivable(10) is > 0 and var wound)
        {
            Hurt(wound, thenHide: false);
        }

        FollowWith(17);
        EventOver();
    }
}

/// <summary>The purged shadow leaves a skill behind.</summary>
public sealed class GameEvent_17() : FollowUpEvent(17, OptionIcon.Skill)
{
    protected override string IllustrationName => "Event_17_邪神被净化了_事件插图";

    protected override void Option0() => FinishWith(Prizes.Skills());
}
