/*
 * Offers a skill, a card or giving up, where each prize option depends on its own list still
 * holding something.
 */
namespace Cinderkeep;

/// <summary>The hermit: teaches a skill or hands over a card.</summary>
public sealed class GameEvent_0() : DialogEvent(0, RepeatType.NoRepeat, Stage1_1)
{
    private readonly Prizes tmpSatisfiedSkillList = Prizes.Skills();
    private readonly Prizes tmpSatisfiedCardList = Prizes.Cards(CardSource.Normal);

    protected override string IllustrationName => "Event_0_隐者_事件插图";

    protected override Prizes[] Candidates => [tmpSatisfiedSkillList, tmpSatisfiedCardList];

    /// <summary>
    /// Any is read when this runs, so the lists must hold their candidates by then; GiveUp carries
    /// no condition.
    /// </summary>
    protected override EventOption[] Options() =>
    [
        new(OptionIcon.Skill, Option0, tmpSatisfiedSkillList.Any),
        new(OptionIcon.Card, Option1, tmpSatisfiedCardList.Any),
        GiveUp,
    ];

    private void Option0() => FinishWith(tmpSatisfiedSkillList);

    private void Option1() => FinishWith(tmpSatisfiedCardList);
}
