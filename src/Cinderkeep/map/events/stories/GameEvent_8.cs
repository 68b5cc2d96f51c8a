/*
 * Sells one piece of equipment, one skill or one card, each for the same price. The three lists
 * are handed to the base class through Candidates, and the handlers pass the chosen one to Buy.
 */
namespace Cinderkeep;

/// <summary>The ragged tramp: sells one of his finds for a pittance.</summary>
public sealed class GameEvent_8() : DialogEvent(8, RepeatType.NoRepeat, Stage1_1)
{
    private const int Price = 10;

    private readonly Prizes tmpSatisfiedEquipList = Prizes.Pieces(EquipSource.Normal);
    private readonly Prizes tmpSatisfiedSkillList = Prizes.Skills();
    private readonly Prizes tmpSatisfiedCardList = Prizes.Cards(CardSource.Normal);

    protected override string IllustrationName => "Event_8_衣衫褴褛的流浪汉_事件插图";

    protected override Prizes[] Candidates => [tmpSatisfiedEquipList, tmpSatisfiedSkillList, tmpSatisfiedCardList];

    /// <summary>
    /// Each offer needs both a prize left in its own list and enough coins, so one empty list
    /// closes one button and leaves the others open. Exactly 10 coins is enough.
    /// </summary>
    protected override EventOption[] Options() =>
    [
        new(OptionIcon.Equipment, Option0, tmpSatisfiedEquipList.Any && Coins >= Price),
        new(OptionIcon.Skill, Option1, tmpSatisfiedSkillList.Any && Coins >= Price),
        new(OptionIcon.Card, Option2, tmpSatisfiedCardList.Any && Coins >= Price),
        GiveUp,
    ];

    private void Option0() => Buy(tmpSatisfiedEquipList, Price);

    private void Option1() => Buy(tmpSatisfiedSkillList, Price);

    private void Option2() => Buy(tmpSatisfiedCardList, Price);
}
