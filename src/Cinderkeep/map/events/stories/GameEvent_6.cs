namespace Cinderkeep;

/// <summary>An adventurer's bones: loot them and be cursed, or lay them to rest.</summary>
public sealed class GameEvent_6() : DialogEvent(6, RepeatType.NoRepeat, Stage1_1)
{
    protected override string IllustrationName => "Event_6_冒险者的骸骨_事件插图";

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.Curse, Loot),
        KnightOnly(Bury),
        GiveUp,
    ];

    private void Loot()
    {
        Earn(10, then: () =>
        {
            Prizes.Pieces(source: 2).GrantOne();
            EventOver();
        });
        Curse();
    }

    private void Bury()
    {
        ToughenAndEnd(10, thenHide: false);
        FollowWith(7);
    }
}

/// <summary>The soul at rest.</summary>
public sealed class GameEvent_7() : FollowUpEvent(7)
{
    protected override string IllustrationName => "Event_7_安息的灵魂_事件插图";
}
