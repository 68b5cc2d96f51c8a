/*
 * Trades health for a random skill or card, or raises the body's strength at no cost. The two
 * prize lists reach the base class through Candidates; CanTrain then decides whether a list can be
 * offered, and Train takes the health, grants one prize and ends the event.
 */
namespace Cinderkeep;

/// <summary>The training yard: a skill or a card for some bruises, or a sturdier body.</summary>
public sealed class GameEvent_5() : DialogEvent(5, RepeatType.NoRepeat, Stage1_1)
{
    private const int Bruises = 5;

    private readonly Prizes tmpSatisfiedSkillList = Prizes.Skills();
    private readonly Prizes tmpSatisfiedCardList = Prizes.Cards(CardSource.Normal);

    public override string GameEventPrefab => "TrainingEventBlock";

    protected override string IllustrationName => "Event_5_训练场_事件插图";

    protected override Prizes[] Candidates => [tmpSatisfiedSkillList, tmpSatisfiedCardList];

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.Skill, Option0, CanTrain(tmpSatisfiedSkillList)),
        new(OptionIcon.GainMaxHealth, Option1),
        new(OptionIcon.Card, Option2, CanTrain(tmpSatisfiedCardList)),
        Leave,
    ];

    /// <summary>
    /// The comparison is strict so that the price cannot use up the last health: at 6 a loss of 5
    /// leaves 1, while at 5 the option is closed.
    /// </summary>
    private static bool CanTrain(Prizes prizes) => prizes.Any && Attr.Health > Bruises;

    private void Option0() => Train(tmpSatisfiedSkillList);

    private void Option1() => ToughenAndEnd(5);

    private void Option2() => Train(tmpSatisfiedCardList);

    private void Train(Prizes prizes)
    {
        Hurt(Bruises);
        prizes.GrantOne();
        EventOver();
    }
}
