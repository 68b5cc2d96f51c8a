/*
 * Offers one chest of normal equipment, or leaving. Candidates and Option0 must use the same
 * Prizes object, because the base class is handed the candidates through the one and the chest
 * pays out from the other.
 */
namespace Cinderkeep;

/// <summary>A chest with a piece of equipment in it.</summary>
public sealed class GameEvent_32()
    : DialogEvent(32, RepeatType.LayerRepeat, Stage1_1, Stage1_2, Stage2_1, Stage2_2, Stage3_1, Stage3_2)
{
    private readonly Prizes tmpStatisfiedEqiuipsList = Prizes.Pieces(EquipSource.Normal);

    public override string GameEventPrefab => "EquipCaseEventBlock";

    protected override string IllustrationName => "Event_32_34_奖励宝箱_事件插图";

    protected override Prizes[] Candidates => [tmpStatisfiedEqiuipsList];

    protected override EventOption[] Options() => [new(OptionIcon.Chest, Option0), Leave];

    private void Option0() => FinishWith(tmpStatisfiedEqiuipsList);
}
