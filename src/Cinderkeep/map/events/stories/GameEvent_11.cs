namespace Cinderkeep;

/// <summary>The cross: some rest for anyone; a blessing and full health for a knight who renews his oath.</summary>
public sealed class GameEvent_11() : DialogEvent(11, RepeatType.NoRepeat, Stage1_2, Stage2_1, Stage2_2)
{
    public override string GameEventPrefab => "ChurchEventBlock";

    protected override string IllustrationName => "Event_11_十字架_事件插图";

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.GainHealth, Option0),
        KnightOnly(Option1),
        Leave,
    ];

    private void Option0() => HealAndEnd(15);

    /// <summary>Renew the oath.</summary>
    private void Option1()
    {
        if (MissingHealth > 0)
        {
            Bless();
            HealAndEnd(MissingHealth, thenHide: false);
        }
        else
        {
            // The blessing arrives after the end's own save.
            Bless(then: SaveRun);
            EventOver();
        }

        FollowWith(12);
    }
}

/// <summary>The holy light answers the oath.</summary>
public sealed class GameEvent_12() : FollowUpEvent(12)
{
    protected override string IllustrationName => "Event_12_圣光照耀着你_事件插图";
}
