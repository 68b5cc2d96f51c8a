/*
 * Gives one of four gifts: maximum health, a piece, a card or coins, each of which also ends the
 * event. There is no option to leave.
 */
namespace Cinderkeep;

/// <summary>The adventuring party: on their way out, they share one thing.</summary>
public sealed class GameEvent_29() : DialogEvent(29, RepeatType.NoRepeat, Stage1_2)
{
    private readonly Prizes tmpStatisfiedEqiuipsList = Prizes.Pieces(EquipSource.Normal);
    private readonly Prizes tmpSattisfiedCardList = Prizes.Cards(CardSource.Normal);

    protected override string IllustrationName => "Event_29_冒险小队_事件插图";

    protected override Prizes[] Candidates => [tmpStatisfiedEqiuipsList, tmpSattisfiedCardList];

    /// <summary>
    /// The health and coin options carry no condition, so the page still has something to choose
    /// when both prize lists are empty.
    /// </summary>
    protected override EventOption[] Options() =>
    [
        new(OptionIcon.GainMaxHealth, Option0),
        new(OptionIcon.Equipment, Option1, tmpStatisfiedEqiuipsList.Any),
        new(OptionIcon.Card, Option2, tmpSattisfiedCardList.Any),
        new(OptionIcon.GainCoins, Option3),
    ];

    private void Option0() => ToughenAndEnd(5);

    private void Option1() => FinishWith(tmpStatisfiedEqiuipsList);

    private void Option2() => FinishWith(tmpSattisfiedCardList);

    /// <summary>
    /// The end is passed to Earn as its follow-up step instead of being called here.
    /// </summary>
    private void Option3() => Earn(20, then: EventOver);
}
