namespace Cinderkeep;

/// <summary>The training yard: a skill or a card for some bruises, or a sturdier body.</summary>
public sealed class GameEvent_5() : DialogEvent(5, RepeatType.NoRepeat, Stage1_1)
{
    private const int Bruises = 5;

    public override string GameEventPrefab => "TrainingEventBlock";

    protected override string IllustrationName => "Event_5_训练场_事件插图";

    protected override EventOption[] Options() =>
    [
        Train(OptionIcon.Skill, Prizes.Skills()),
        new(OptionIcon.GainMaxHealth, () => ToughenAndEnd(5)),
        Train(OptionIcon.Card, Prizes.Cards(source: 1)),
        Leave,
    ];

    private EventOption Train(OptionIcon icon, Prizes prizes) => new(
        icon,
        () =>
        {
            Hurt(Bruises);
            prizes.GrantOne();
            EventOver();
        },
        prizes.Any && Attr.Health > Bruises);
}
