/*
 * Tests how PlayerEffectContainer gathers the answers of passive effects for one hook. FixedEffect
 * stands in for a real effect: its answer and source name are set on construction, and the add and
 * remove callbacks move a counter. Other battle tests use it as well, to force a known cost
 * reduction.
 */
namespace Cinderkeep.Tests;

/// <summary>A passive effect that always gives the same answer, and counts how often it is in force.</summary>
internal sealed class FixedEffect(BattleEffectType hook, int answer, string name = "") : BaseBattleEffect
{
    /// <summary>
    /// Reads 1 while held and 0 after removal; a duplicate add that was announced would show as 2,
    /// a duplicate removal as -1.
    /// </summary>
    public int TimesInForce { get; private set; }

    public override BattleEffectType BattleEffectType => hook;

    public override void OnAddEffect() => TimesInForce++;

    public override void OnRemoveEffect() => TimesInForce--;

    public override void TakeEffect(BattleEffectData? data, out int intData) => intData = answer;

    public override void TakeEffect(BattleEffectData? data, out int intData, out string source) =>
        (intData, source) = (answer, name);
}

public sealed class PassiveEffectTests
{
    private const BattleEffectType Coins = BattleEffectType.UponBattleOverExtraCoin;

    private readonly PlayerEffectContainer container = new();

    /// <summary>
    /// The two purse answers merge into 3 + 4 = 7. The ring answers 0 and gets no entry, and the
    /// sword belongs to another hook.
    /// </summary>
    [Fact]
    public void AnswersAddUpBySourceAndSilentSourcesAreLeftOut()
    {
        container.AddBattleEffect(new FixedEffect(Coins, 3, "purse"));
        container.AddBattleEffect(new FixedEffect(Coins, 0, "ring"));
        container.AddBattleEffect(new FixedEffect(Coins, 4, "purse"));
        container.AddBattleEffect(new FixedEffect(BattleEffectType.UponUsingSkillCardPowUp, 100, "sword"));

        container.TakeEffect(Coins, null, out var sum, out var detail);

        Assert.Equal(7, sum);
        Assert.Equal([new("purse", 7)], detail);
    }

    [Fact]
    public void AnEffectIsHeldOnceAndOnlyAHeldOneHearsOfItsRemoval()
    {
        var effect = new FixedEffect(Coins, 3);
        container.AddBattleEffect(effect);
        container.AddBattleEffect(effect);
        container.TakeEffect(Coins, null, out var sum);
        Assert.Equal((1, 3), (effect.TimesInForce, sum));

        // The second removal finds nothing held, so OnRemoveEffect must not run again.
        container.RemoveBattleEffect(effect);
        container.RemoveBattleEffect(effect);
        container.TakeEffect(Coins, null, out sum);
        Assert.Equal((0, 0), (effect.TimesInForce, sum));
    }
}
