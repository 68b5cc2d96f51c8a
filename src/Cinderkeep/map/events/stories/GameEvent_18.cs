namespace Cinderkeep;

/// <summary>The devil's contract: life, gold or a short cut, each for a damnation. There is no refusing.</summary>
public sealed class GameEvent_18() : DialogEvent(18, RepeatType.NoRepeat, Stage2_1, Stage3_1)
{
    protected override string IllustrationName => "Event_18_恶魔的契约_事件插图";

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.Curse, Option0),
        new(OptionIcon.Curse, Option1),
        new(OptionIcon.Curse, Option2),
    ];

    private void Option0()
    {
        Curse();
        ToughenAndEnd(5);
    }

    private void Option1()
    {
        Curse();
        Earn(40, then: EventOver);
    }

    // The event ends on its own floor, and until then the dialog keeps every click from the map.
    private void Option2()
    {
        Dialog.SetBtnActive(false);
        Curse(then: () =>
        {
            Finish();
            GameManager.Instance.SwitchToNextRoom();
        });
    }
}
