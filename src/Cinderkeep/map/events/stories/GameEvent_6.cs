namespace Cinderkeep;

/// <summary>An adventurer's bones: loot them and be cursed, or lay them to rest.</summary>
public sealed class GameEvent_6() : DialogEvent(6, RepeatType.NoRepeat, Stage1_1)
{
    protected override string IllustrationName => "Event_6_冒险者的骸骨_事件插图";

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.Curse, Option0),
        KnightOnly(Option1),
        GiveUp,
    ];

    /// <summary>Loot them.</summary>
    private void Option0()
    {
        var equips = Prizes.Pieces(EquipSource.Normal).Fill();
        Earn(10, then: () =>
        {
            equips.GrantOne();
            EventOver();
        });
        Curse();
    }

    /// <summary>Bury them.</summary>
    private void Option1()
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
