/*
 * Offers one piece from the elite source together with a curse, or giving up; the trade depends on
 * the list still holding a piece.
 */
namespace Cinderkeep;

/// <summary>The abandoned chest: a rare piece, under a damnation.</summary>
public sealed class GameEvent_21() : DialogEvent(21, RepeatType.LevelRepeat)
{
    private readonly Prizes allEquips = Prizes.Pieces(EquipSource.Elite);

    protected override string IllustrationName => "Event_21_被遗弃的宝箱_事件插图";

    protected override Prizes[] Candidates => [allEquips];

    protected override EventOption[] Options() => [new(OptionIcon.Curse, Option0, allEquips.Any), GiveUp];

    private void Option0() => FinishCursedWith(allEquips);
}
