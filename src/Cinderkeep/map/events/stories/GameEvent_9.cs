/*
 * Sells one piece from a stock that joins four equipment sources. The option is open while the
 * stock has a piece and the purse holds the price.
 */
namespace Cinderkeep;

/// <summary>The wandering armourer: sells one piece, unseen.</summary>
public sealed class GameEvent_9() : DialogEvent(9, RepeatType.LevelRepeat, Stage1_2, Stage2_1, Stage2_2, Stage3_1, Stage3_2)
{
    private const int Price = 50;
    /// <summary>
    /// The sources are bit flags joined into one mask, so a further source is added with another |
    /// term.
    /// </summary>
    private const int Stock = EquipSource.Armourer | EquipSource.Normal | EquipSource.Shop | EquipSource.Elite;

    private readonly Prizes allEquips = Prizes.Pieces(Stock);

    protected override string IllustrationName => "Event_9_流浪的装备商人_事件插图";

    protected override Prizes[] Candidates => [allEquips];

    protected override EventOption[] Options() => [new(OptionIcon.PayCoins, Option0, allEquips.Any && Coins >= Price), GiveUp];

    private void Option0() => Buy(allEquips, Price);
}
