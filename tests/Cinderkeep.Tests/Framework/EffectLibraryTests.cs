/*
 * Plays the whole effect library in a running game and checks how long effects last, that they
 * leave the seeded random numbers alone, and that the sounds named in code or derived from enemy
 * codes exist as assets.
 */
namespace Cinderkeep.Tests;

public sealed class EffectLibraryTests
{
    [Fact]
    public void MissilesWaitForTheirMoverAndEveryOtherEffectEndsItself()
    {
        using var game = TestGame.AtMenu();
        var effects = EffectSheets.Names.Select(name => VfxManager.Instance.PlayAt(name, Vector2.Zero)).ToList();
        game.Step(3);
        Assert.All(effects, effect => Assert.True(effect.Node.Active, $"{effect.vfxName} ended at once"));

        game.Run(2);
        // Compares names in order, so both a missile that ended early and another effect that
        // still runs would show.
        Assert.Equal(
            EffectSheets.Names.Where(EffectSheets.IsMissile),
            effects.Where(effect => effect.Node.Active).Select(effect => effect.vfxName));
    }

    // Choosing between two sounds would take a draw from the generator that decides seeded events.
    [Fact]
    public void NoEffectDisturbsTheRulesRandomNumbers()
    {
        using var game = TestGame.AtMenu();
        Rng.Seed(7);
        var undisturbed = Rng.Value;

        Rng.Seed(7);
        foreach (var name in EffectSheets.Names)
        {
            VfxManager.Instance.PlayAt(name, Vector2.Zero);
        }

        game.Run(0.5f);
        // One draw by any effect would have moved the generator on, and the first value after seed
        // 7 would be gone.
        Assert.Equal(undisturbed, Rng.Value);
    }

    [Fact]
    public void EveryNamedSoundAndEveryMonstersCryIsShipped()
    {
        var cries = Tables.Shipped.GetAllEnemyAttrs().Keys.Select(code => $"VoiceAct/{code}_Dead");
        // A field holds either an array of names or a single name, which is wrapped into an array
        // of one.
        var named = typeof(SoundStatic).GetFields()
            .SelectMany(field => field.GetValue(null) as string[] ?? [(string)field.GetValue(null)!]);

        Assert.All(named.Concat(cries), name =>
            Assert.NotNull(AssetStore.Find("Sounds", name + ".xml") ?? AssetStore.Find("BGM", name + ".xml")));
    }
}
