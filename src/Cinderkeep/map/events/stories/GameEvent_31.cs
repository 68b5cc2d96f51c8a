/*
 * Sells healing or a sturdier body for coins. Options compares the purse with each price, and that
 * is the sole check here: the handlers call Pay without looking again, so a price must be the same
 * constant in both places.
 */
namespace Cinderkeep;

/// <summary>The healer: three treatments at three prices, needed or not.</summary>
public sealed class GameEvent_31() : DialogEvent(31, RepeatType.LevelRepeat, Stage2_1, Stage2_2, Stage3_1, Stage3_2)
{
    private const int BandagePrice = 20;
    private const int StitchesPrice = 50;
    private const int ElixirPrice = 70;

    public override string GameEventPrefab => "HealingEventBlock";

    protected override string IllustrationName => "Event_31_医师_事件插图";

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.PayCoins, Option0, Coins >= BandagePrice),
        new(OptionIcon.PayCoins, Option1, Coins >= StitchesPrice),
        new(OptionIcon.PayCoins, Option2, Coins >= ElixirPrice),
        Leave,
    ];

    /// <summary>
    /// Half of the maximum, not half of what is missing: with a maximum of 60 this heals 30.
    /// </summary>
    private void Option0()
    {
        Pay(BandagePrice);
        HealAndEnd(Attr.MaxHealth / 2);
    }

    private void Option1()
    {
        Pay(StitchesPrice);
        HealAndEnd(Attr.MaxHealth);
    }

    private void Option2()
    {
        ToughenAndEnd(20);
        Pay(ElixirPrice);
    }
}
