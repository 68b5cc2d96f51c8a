/*
 * Drives the audio, effect and camera managers through a simulated game and checks what they leave
 * sounding or showing. The menu game in the field is made anew for each test, because xUnit builds
 * a new instance per test, and Dispose ends it. Tests that need a map or a battle open a second
 * game of their own with using. A test makes its requests, moves time on with Run, RunUntil or
 * Step, and then reads the recorded voices, the names of prepared sounds or the camera's state.
 */
namespace Cinderkeep.Tests;

public sealed class SoundAndCameraTests : IDisposable
{
    private readonly TestGame game = TestGame.AtMenu();

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>
    /// The query is lazy and runs again at each assertion, so it reflects the voices of that
    /// moment. A voice that is fading out still counts until it is stopped.
    /// </summary>
    private IEnumerable<string> Looping =>
        game.Voices.Where(voice => voice is { Loop: true, Stopped: false }).Select(voice => voice.Name);

    public void Dispose() => game.Dispose();

    [Fact]
    public void OneNameSoundsOncePerFrame()
    {
        // Three requests must leave two voices. The second falls in the same frame as the first
        // and is dropped, so the pitch 1.1 of the first stands; the third comes after time has
        // passed and sounds at pitch 1.
        Audio.PlaySound("发牌", 1.1f);
        Audio.PlaySound("发牌");
        game.Run(3);
        Audio.PlaySound("发牌");

        Assert.Equal([1.1f, 1], game.Voices.Where(voice => voice.Name == "发牌").Select(voice => voice.Pitch));
    }

    [Fact]
    public void MusicCrossFadesAndReturnsToTheMainPiece()
    {
        Audio.PlayMainBGM(SoundStatic.ShopBGMName, isReplaceMainBgm: false);
        // After 0.2 s both pieces must still loop, which shows that the old one fades out instead
        // of being cut off.
        game.Run(0.2f);
        Assert.Equal([SoundStatic.MenuUIBGMName, SoundStatic.ShopBGMName], Looping);

        Audio.RecoveryToMainBGM();
        game.Run(0.5f);
        Assert.Equal([SoundStatic.MenuUIBGMName], Looping);
        Assert.Equal(0.5f, game.Voices[^1].Volume);
    }

    [Fact]
    public void ASlowLoadDoesNotOverrideALaterRequestOrAPause()
    {
        Audio.PlayMainBGM(SoundStatic.ShopBGMName, isReplaceMainBgm: false);
        // No time passes between the request and the return, so the shop piece cannot have started
        // yet. When its load completes it must find that it is no longer wanted.
        Audio.RecoveryToMainBGM();
        game.Run(1);
        Assert.Equal([SoundStatic.MenuUIBGMName], Looping);

        Audio.PlayMainBGM(SoundStatic.GamblingBGMName, isReplaceMainBgm: false);
        // The same race with a pause: the late piece must not break the silence.
        Audio.PauseMainBGM();
        game.Run(1);
        Assert.Empty(Looping);
    }

    [Theory]
    [InlineData(1, SoundStatic.NormalBattleBGMName)]
    [InlineData(2, SoundStatic.NormalBattleBGMName)]
    [InlineData(3, SoundStatic.BossBatlleBGMName)]
    public void TheMapReadiesTheFloorsFightMusicAfterItsOwn(int layer, string fight)
    {
        using var map = TestGame.OnMap(level: 2, layer);
        map.Run(0.5f);

        // The floors passed on the way readied their own; the floor arrived at readies last.
        var prepared = map.Prepared.ToList();
        // Both fight pieces are searched for, so Last finds the most recent of either kind. A
        // floor that readied the wrong one after the right one would therefore fail.
        string[] fights = [SoundStatic.NormalBattleBGMName, SoundStatic.BossBatlleBGMName];
        Assert.Equal(fight, prepared.Last(fights.Contains));
        Assert.True(prepared.IndexOf(SoundStatic.ExploreBGMName_Level2) < prepared.LastIndexOf(fight), string.Join(' ', prepared));
    }

    [Fact]
    public void TheLoseStingIsReadiedAsTheKnightFallsAndPlaysOnceTheFieldHasFaded()
    {
        using var battle = TestGame.InBattle(health: 1);
        battle.Player.Kill();
        battle.Step();
        // The clock is read after the step in which the fall is handled, so the wait is measured
        // from there.
        var fell = Clock.Time;
        Assert.Contains(SoundStatic.GameFailBGMName, battle.Prepared);
        Assert.DoesNotContain(SoundStatic.GameFailBGMName, battle.Sounds);

        // A pause of a second, then the fade out and back of 1.2 s each way, and only then the sting.
        battle.RunUntil(() => battle.Sounds.Contains(SoundStatic.GameFailBGMName));
        // Single also proves that the sting sounded exactly once. The expected delay is 1 + 1.2 +
        // 1.2 = 3.4 s, inside the range below.
        var sting = battle.Voices.Single(voice => voice.Name == SoundStatic.GameFailBGMName);
        Assert.InRange(sting.StartTime - fell, 3.3, 3.6);
        Assert.False(sting.Loop);
    }

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 2, false)]
    [InlineData(2, 3, false)]
    public void TheWinStingIsReadiedAsTheLastFloorsBattleBegins(int level, int layer, bool readied)
    {
        // The two false cases each miss by one number, the floor or the level, so both must be 3.
        // The check before the fight shows that arriving on the map is not enough.
        using var map = TestGame.OnMap(level, layer);
        Assert.DoesNotContain(SoundStatic.GamePassBGMName, map.Prepared);
        map.Fight("Monster_998");
        Assert.Equal(readied, map.Prepared.Contains(SoundStatic.GamePassBGMName));
    }

    [Fact]
    public void WhatIsRecycledTwiceIsHandedOutOnce()
    {
        var player = Audio.PlayerSound_Loop(SoundStatic.SkillCastHintLine);
        Audio.RecycleAudioController(player);
        Audio.RecycleAudioController(player);
        // If the second recycle had put the player into the pool again, two of these five requests
        // would get the same object and Distinct would count fewer than five.
        var loops = Enumerable.Range(0, 5).Select(_ => Audio.PlayerSound_Loop(SoundStatic.SkillCastHintLine));
        Assert.Equal(5, loops.Distinct().Count());

        game.Run(1);
        var effect = VfxManager.Instance.PlayAt("ClickReflection", Vector2.Zero);
        // The effect goes inactive by itself when it has run out, so the explicit Recycle after it
        // is the second one. One load may then return this object, and the next must not.
        game.RunUntil(() => !effect.Node.Active, limit: 1);
        effect.Recycle();
        Assert.Same(effect, VfxManager.Instance.LoadVfx("ClickReflection"));
        Assert.NotSame(effect, VfxManager.Instance.LoadVfx("ClickReflection"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OverlappingCameraWorkEndsAtRest(bool shakeMode)
    {
        var (controller, camera) = (CameraController.Instance, CameraController.Instance.MainCamera);
        SettingManager.Instance.ShakeMode = shakeMode;
        // Each pass starts new work after 0.1 s, while the 0.3 s movements of the pass before are
        // still under way. A controller that took the displaced camera as its resting state would
        // end off centre or at the wrong size.
        for (var i = 0; i < 3; i++)
        {
            controller.MoveScreen(new CameraMoveEffectStep { moveDir = new(1, 1), moveTime = 0.3f, recoverTime = 0.3f });
            controller.CameraSizeChange(
                new CameraSizeChangeEffectStep { targetScale = 0.8f, moveTime = 0.3f, recoverTime = 0.3f });
            controller.ShakeScreeen(0.5f, 0.3f, 10, 90);
            game.Run(0.1f);
            // The setting governs the shake alone; the move and the zoom must happen in both
            // modes.
            Assert.Equal(shakeMode, camera.ShakeOffset != Vector2.Zero);
            Assert.True(camera.Node.Position.X > 0 && camera.OrthographicSize < 5.4f);
        }

        // One second outlasts the last pass, whose move and recovery take 0.6 s together.
        game.Run(1);
        Assert.Equal((Vector2.Zero, Vector2.Zero, 5.4f), (camera.Node.Position, camera.ShakeOffset, camera.OrthographicSize));
    }

    [Fact]
    public void ABlurSwellsHoldsAndEnds()
    {
        var camera = CameraController.Instance.MainCamera;
        // The last three numbers are the times to swell, hold and fade, 1 s in all. At 0.4 s the
        // blur is in its hold at the full 0.02, and 0.6 s remain.
        CameraController.Instance.ActivatePostEffect(PostEffectType.RadialBlur, new(0.02f, 1.2f, 3, new(0.5f), 0.2f, 0.5f, 0.3f));
        game.Run(0.4f);
        Assert.Equal(0.02f, camera.Blur!.BlurFactor);
        Assert.Equal(0.6f, game.RunUntil(() => camera.Blur is null), 0.02f);
    }
}
