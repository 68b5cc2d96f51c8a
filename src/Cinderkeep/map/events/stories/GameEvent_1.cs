/*
 * Offers a blessing or leaving; praying hides the dialog at once, while the event's end is handed
 * to Bless as its follow-up step.
 */
namespace Cinderkeep;

/// <summary>The goddess statue: a blessing for a prayer.</summary>
public sealed class GameEvent_1() : DialogEvent(1, RepeatType.LevelRepeat)
{
    public override string GameEventPrefab => "GoddessStatueEventBlock";

    protected override string IllustrationName => "Event_1_神像_事件插图";

    protected override EventOption[] Options() => [new(OptionIcon.Blessing, Option0), Leave];

    private void Option0()
    {
        Bless(then: EventOver);
        HideGameEventView();
    }
}
