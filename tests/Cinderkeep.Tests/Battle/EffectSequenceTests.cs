/*
 * Checks the timing of battle effects by feeding small XML assets to BattleEffectManager and
 * advancing the game clock. Play parses the steps and passes a callback that counts landings, the
 * moments when the card's action takes effect; Playing reads the positions of the visual effects
 * now active under VfxManager. xUnit builds a new instance for each test case, so the battle and
 * the count start fresh.
 */
using System.Xml.Linq;

namespace Cinderkeep.Tests;

public sealed class EffectSequenceTests : IDisposable
{
    private readonly TestGame game = TestGame.InBattle(monsters: ["Monster_998", "Monster_998"]);
    private int landings;

    private Node[] Monsters => [.. game.Monsters.Select(monster => monster.EnemyCtrl.Node)];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Waits count from the start of the asset, not from the step before, and the listed order does
    /// not matter. The checks fall at 0, 0.4, 0.6 and 0.95 seconds, around Heal at 0.3, the action
    /// at 0.5 and Ice at 0.8.
    /// </summary>
    [Fact]
    public void StepsRunInOrderOfTimeAndTheActionAtItsOwn()
    {
        Play(0.5f, """
            <AddVfx waitTime="0.8" vfxName="Ice" castType="Player"/>
            <AddVfx vfxName="Fire" castType="ScreenCentre" offset="0 1"/>
            <AddVfx waitTime="0.3" vfxName="Heal" castType="AllTarget"/>
            """, Monsters);
        Assert.Equal([new Vector2(0, 1)], Playing("Fire"));
        Assert.Empty(Playing("Heal"));

        game.Run(0.4f);
        Assert.Equal(Monsters.Select(monster => monster.Position), Playing("Heal"));
        Assert.Equal(0, landings);

        game.Run(0.2f);
        Assert.Equal(1, landings);
        Assert.Empty(Playing("Ice"));

        game.Run(0.35f);
        Assert.Single(Playing("Ice"));
    }

    /// <summary>
    /// Without steps the effect time of 5 is ignored and the action runs before Play returns. With
    /// a step, even an effect time of 0 waits for the next game step.
    /// </summary>
    [Fact]
    public void AnAssetWithoutStepsLandsInsideTheCallAndOneWithStepsNeverDoes()
    {
        Play(5, "");
        Assert.Equal(1, landings);

        Play(0, "<CameraShake/>");
        Assert.Equal(1, landings);
        game.Step();
        Assert.Equal(2, landings);
    }

    [Fact]
    public void EachFlightReachesItsOwnTargetAndIsRecycled()
    {
        Play(0, """<AddMoveVfx vfxName="FlyFire" startPos="PlayerHeadPortrait" endPos="AllEnemy" duration="2"/>""", Monsters);
        game.Run(1.9f);
        // Zip stops at the shorter list, so expecting two values also proves that both flights
        // exist.
        var distances = Playing("FlyFire").Zip(Monsters, (flight, monster) => Vector2.Distance(flight, monster.Position));
        Assert.Equal([true, true], distances.Select(distance => distance < 1));
        game.Run(0.3f);
        Assert.Empty(Playing("FlyFire"));
    }

    [Fact]
    public void AStepThatCannotPlayCostsNeitherTheLaterStepsNorTheAction()
    {
        // No targets are passed, so the SingleTarget step has nothing to play on. The Fire step
        // comes last to show that the failures before it do not end the sequence.
        Play(0.1f, """
            <AddVfx vfxName="NoSuchEffect" castType="Player"/>
            <AddVfx vfxName="Ice" castType="SingleTarget"/>
            <AddMoveVfx vfxName="FlyIce" startPos="BuffIcon" endPos="ApPoint" duration="1"/>
            <AddVfx vfxName="Fire" castType="Player"/>
            """);
        game.Run(0.2f);
        game.ExpectProblem("NoSuchEffect");
        Assert.Equal((1, 1), (landings, Playing("Fire").Count));
        Assert.Empty(Playing("Ice").Concat(Playing("FlyIce")));
    }

    [Fact]
    public void CameraStepsComeBackToRest()
    {
        var camera = CameraController.Instance.MainCamera;
        var size = camera.OrthographicSize;
        Play(0, """
            <CameraMove moveDir="1 0" moveTime="0.1" durationTime="0.3" recoverTime="0.1"/>
            <CameraSizeChange targetScale="0.5" moveTime="0.1" holdTime="0.3" recoverTime="0.1"/>
            <ScreenDisdortion inTime="0.1" holdTime="0.3" recoverTime="0.1"/>
            """);
        // At 0.25 the 0.1 move is over and the hold still runs; at 0.85 the whole 0.1 + 0.3 + 0.1
        // has passed.
        game.Run(0.25f);
        Assert.Equal((new Vector2(1, 0), size / 2), (camera.Node.Position, camera.OrthographicSize));
        Assert.NotNull(camera.Blur);

        game.Run(0.6f);
        Assert.Equal((Vector2.Zero, size), (camera.Node.Position, camera.OrthographicSize));
        Assert.Null(camera.Blur);
    }

    /// <summary>
    /// Counts active nodes only, so an effect switched off but still attached to the manager is
    /// treated as gone.
    /// </summary>
    private static List<Vector2> Playing(string name) =>
        [.. VfxManager.Instance.Node.Children.Where(node => node.Active && node.Name == name).Select(node => node.Position)];

    private void Play(float effectTime, string steps, Node[]? targets = null)
    {
        var asset = BaseEffectConfig.Read(XElement.Parse($"""<Effect effecTime="{effectTime}">{steps}</Effect>"""));
        BattleEffectManager.Instance.HandleEffectConfing(asset, null, targets, () => landings++);
    }
}
