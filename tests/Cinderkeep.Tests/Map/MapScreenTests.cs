/*
 * Plays the map screen: which cells can be broken, how cells lead to fights, shops and doors, and
 * what lasts through a quit or a new run. Many tests start from AtCrossroads, which lays a fixed
 * floor so that cells can be named by position; boss tests use the third floor instead. Clickable
 * words the open choices as text, and Fight starts a cell's battle and returns its enemy group.
 * Several tests run extra seconds on purpose, to let work left over from earlier show itself. The
 * last two compare the drawn frames.
 */
using SkiaSharp;

namespace Cinderkeep.Tests;

public sealed class MapScreenTests
{
    // Around the entry at (1, 1): bare floor to the left, a monster to the right, an obstacle above, the door below.
    private static readonly string[] Crossroads = ["0000000", "0000004", "7100000", "0250000", "0300006"];
    /// <summary>
    /// The rows above are listed from the top, so the last string is y = 0. In "0250000", which is
    /// y = 1, the third sign is the monster at (2, 1).
    /// </summary>
    private static readonly Vec2Seri Bare = new(0, 1);
    private static readonly Vec2Seri Monster = new(2, 1);
    private static readonly Vec2Seri Obstacle = new(1, 2);
    private static readonly Vec2Seri Door = new(1, 0);
    private static readonly Vec2Seri Shop = new(0, 2);
    private static readonly Vec2Seri Elite = new(6, 3);

    [Fact]
    public void OnlyCellsBesideAnOpenWayCanBeBroken()
    {
        using var game = AtCrossroads();
        Assert.Equal("10 01 21 12", Clickable(game));

        game.ClickCell(new Vec2Seri(4, 4));
        Assert.False(RoomUI.IsAnyBlockInteractiong);

        game.OpenCell(Obstacle);
        // A broken obstacle goes from the list but opens no way: (2, 2) and (1, 3) behind it do
        // not appear.
        Assert.Equal("10 01 21", Clickable(game));
        game.OpenCell(Bare);
        Assert.Equal("00 10 21 02", Clickable(game));
        game.OpenCell(Shop);
        game.OpenCell(Door);
        // The shop and the door do open a way, unlike the obstacle: (0, 3) comes from the shop and
        // (2, 0) from the door.
        Assert.Equal("00 20 21 03", Clickable(game));
    }

    [Fact]
    public void AnUncoveredMonsterLocksTheMapFightsOnceAndThenOpensTheWay()
    {
        using var game = AtCrossroads();
        game.OpenCell(Monster);
        // These three clicks fall between uncovering and battle and must be ignored: no bag opens,
        // no other cell breaks and no second fight starts.
        game.ClickCell(Monster);
        game.ClickCell(Bare);
        game.Click("RoomUI/Bg/BagBtn");
        Assert.Null(UIManager.ForceGet<BagUI>());
        // RunUntil returns the seconds that passed, so this also holds the wait before the battle
        // at about 0.75 s.
        Assert.Equal(0.75f, game.RunUntil(() => game.Sounds.Contains("战斗转场")), 0.05f);

        game.WinCellBattle();
        game.TakeRewards();

        Assert.Single(game.Sounds, "战斗转场");
        // Beating the monster opens the cells around it: (2, 0), (3, 1) and (2, 2) join the list.
        Assert.Equal("10 20 01 31 12 22", Clickable(game));
        Assert.Equal($"{Current.Player.PlayerInventory.PlayerMoney}G", game.TextOf("RoomUI/Bg/CoinAmount"));
    }

    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(6, 3, 2)]
    public void ARevealedMonsterWaitsForAClickAndIsTheSameAfterAReload(int x, int y, int groupType)
    {
        using var game = AtCrossroads();
        game.Map.ForceOpenAllRoomBlocks();
        GameSave.SaveGame(true);
        // Three seconds pass without a click; Fight first asserts that no battle has begun by
        // itself.
        game.Run(3);
        var before = Fight(game, new Vec2Seri(x, y));

        game.QuitAndContinue();

        Assert.Equal(groupType, before.EnemyTypeLimit);
        // The save was made before the fight, so the reloaded cell is fought again and must bring
        // the same group.
        Assert.Equal(before.EnemyHeapCode, Fight(game, new Vec2Seri(x, y)).EnemyHeapCode);
    }

    [Fact]
    public void WithEveryGroupMetAMonsterCellRepeatsOne()
    {
        using var game = AtCrossroads();
        // Marks all the enemy groups as met, so no fresh one is left for the elite cell.
        EnemyController.Instance.LoadSaveData(DataManager.Instance.AllEnemyHeapDatas.Keys);
        game.Map.ForceOpenAllRoomBlocks();

        var group = Fight(game, Elite);

        // The repeated group must still suit the floor and the cell: level 1, layer 1, type 2 for
        // an elite.
        Assert.Equal((1, 1, 2), (group.EnemyLevelLimit, group.EnemyLayerLimit, group.EnemyTypeLimit));
        game.ExpectProblem("Cannot load satisfied enemy heap data");
    }

    [Theory]
    [InlineData(1, "NextRoomDoor_Normal", "EquipShopBlock")]
    [InlineData(2, "NextRoomDoor_Boss", "CardShopBlock")]
    public void TheDoorAndTheShopFollowTheFloorAndTheDoorAsksFirst(int layer, string door, string shop)
    {
        using var game = AtCrossroads(layer);
        game.Map.ForceOpenAllRoomBlocks();
        Assert.Equal((door, shop), Looks());
        GameSave.SaveGame(true);
        game.QuitAndContinue();
        Assert.Equal((door, shop), Looks());

        game.ClickCell(Door);
        game.Answer(confirm: false);
        // Refusing the door's question keeps the player on the same floor; only the confirmed
        // passage below moves on by one layer.
        Assert.Equal((1, layer), game.Floor);
        game.TakeDoor();
        game.QuitAndContinue();
        Assert.Equal((1, layer + 1), game.Floor);

        (string, string) Looks() => (game.Map.BlockAt(Door)!.Node.Name, game.Map.BlockAt(Shop)!.Node.Name);
    }

    /// <summary>
    /// The delays leave the cell at an early, a middle and a late moment after the click.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(0.9f)]
    public void LeavingWhileACellBreaksDoesNothingToTheNextRun(float secondsAfterClick)
    {
        using var game = AtCrossroads();
        game.ClickCell(Monster);
        game.Run(secondsAfterClick);
        game.PressKey(Key.Space);
        game.Run(2);

        game.StartRun();
        game.Run(3);

        // All 35 cells but one are unbroken and at rest: a height other than 0 would betray a cell
        // still moved by the old run.
        Assert.Equal(34, game.Map.Blocks.Count(cell => cell is RoomBlock { IsEverInteracted: false, Node.LocalPosition.Y: 0 }));
        Assert.False(RoomUI.IsAnyBlockInteractiong);
        Assert.DoesNotContain("战斗转场", game.Sounds);
    }

    [Fact]
    public void ACellLeftBreakingStaysShutWhenTheMapShowsBeforeItsNextFloorLoads()
    {
        using var game = AtCrossroads();
        game.ClickCell(Monster);
        game.Run(0.2f);
        game.PressKey(Key.Space);
        game.Run(1);

        // The tutorial's end shows the map behind the fade, still with the last run's cells.
        SettingManager.Instance.StepOverNewGuide = false;
        Game.Instance.SwitchScene(Game.BuildInScene_Game);
        game.Step();
        UIManager.Show<RoomUI>();
        game.Run(3);

        // IsType accepts the exact type alone, so the check fails if the old break goes on and
        // turns the cell into a monster's.
        Assert.IsType<RoomBlock>(game.Map.BlockAt(Monster));
    }

    [Fact]
    public void ABeatenBossLeavesTheSpriteTheDoorAndCardsThatSurviveAQuit()
    {
        using var game = TestGame.OnMap(1, 3);
        // On a boss floor the other 34 cells are open from the start.
        Assert.Equal(34, game.Map.Blocks.Count(cell => cell is RoomBlock { IsEverInteracted: true }));
        game.ClickCell(RoomGenerator.BossPosition);
        game.WinCellBattle();
        Assert.Equal("+0", game.TextOf("SpoilsUI/Bg/ExpEarn/Description"));

        game.QuitAndContinue();

        Assert.Contains("BC_M_3", Current.Player.PlayerInventory.UnlockedCards);
        // The quit comes straight after the victory, so the sprite's cell and its event must have
        // been saved with the win itself.
        Assert.Equal("Event_33", Assert.IsType<HealthSpriteEventBlock>(game.Map.BlockAt(new(2, 1))).GameEvent!.GameEventCode);
        game.TakeDoor();
        Assert.Equal((2, 1), game.Floor);
        Assert.Empty(GameEventManager.Instace.GetGameEventDatas());
    }

    [Fact]
    public void ABossWithoutAPortraitShowsNoneAndCanStillBeFought()
    {
        using var game = TestGame.OnMap(1, 3);
        var cell = (BossBlock)game.Map.BlockAt(RoomGenerator.BossPosition)!;
        var stranger = TestGame.GroupOf(["Monster_998"]);
        cell.ActiveBossBlock(stranger);

        Assert.Null(cell.Child<Image>("BossHeadPortrait").Sprite);
        // The fight uses the very group handed to the cell, which shows that a missing portrait
        // does not stop it.
        Assert.Same(stranger, Fight(game, RoomGenerator.BossPosition));
    }

    [Fact]
    public void ShowingTheMapAgainAndAgainLeavesNoHandlersBehind()
    {
        using var game = TestGame.OnMap();
        var handlers = EventManager.HandlerCount;
        UIManager.Hide<RoomUI>();
        UIManager.Show<RoomUI>();

        // Hiding must take off as many handlers as showing puts on; otherwise the count would grow
        // with each return to the map.
        Assert.Equal(handlers, EventManager.HandlerCount);
    }

    [Fact]
    public void TheKnightWalksInAndHopsFromFlagToFlag()
    {
        using var game = TestGame.AtMenu();
        game.StartRun();
        Assert.Equal(4, game.Sounds.Count(sound => sound == "棋子落子"));
        // At the start no flag is up and the knight stands on the first mark; a move leaves a flag
        // behind him.
        Assert.Equal(("", "Room1_1"), Route());

        GameManager.Instance.SwitchToNextRoom();
        game.WaitForMap();
        Assert.Equal(("Room1_1", "Room1_2"), Route());

        // A continued run has no last move, so the route is drawn anew; the second level is crossed leftwards.
        game.QuitAndContinue();
        // From floor 1-2, three moves lead over 1-3 and 2-1 to 2-2, so four flags stand behind the
        // knight.
        for (var i = 0; i < 3; i++)
        {
            GameManager.Instance.SwitchToNextRoom();
            game.WaitForMap();
        }

        Assert.Equal(("Room1_1 Room1_2 Room1_3 Room2_1", "Room2_2"), Route());
        // A scale of -1 mirrors the knight, so that he faces left on the second level.
        Assert.Equal(-1, UIManager.ForceGet<RoomSwitchUI>()!.Child("Character/Player").Scale.X);

        static (string Flags, string Knight) Route()
        {
            var screen = UIManager.ForceGet<RoomSwitchUI>()!;
            var marks = screen.Child("Point_Root").Children;
            // The knight's mark is found by distance, and Single fails if he stands on none or
            // between several.
            return (
                string.Join(' ', marks.Where(mark => mark.Active).Select(mark => mark.Name)),
                marks.Single(mark => Vector2.Distance(mark.Position, screen.Child("Character").Position) < 0.1f).Name);
        }
    }

    [Fact]
    public void TheMapDrawnFromWhatItKeepsLooksAsDrawnPieceByPiece()
    {
        // The map's backdrop is kept with the rooms on it, while the reachable rooms pulse, embers drift and the
        // knight's sheet stands over it all.
        using var game = AtCrossroads();
        var frame = DrawingTests.AssertPlayedFramesLookAsDrawnPieceByPiece(game);
        Assert.True(frame.ScreensCopied > 0.99);
        // The lower limit matters too: the pulsing rooms and drifting embers must cause some
        // redrawing, yet no more than a quarter of the screen.
        Assert.InRange(frame.ScreensRedrawn, 0.01, 0.25);
    }

    [Fact]
    public void EveryFrameOfTheWayIntoABattleLooksAsDrawnPieceByPiece()
    {
        // The map blurs and fades to black, gives way to the battle, and the mask fades off it.
        using var game = AtCrossroads();
        // Comparison begins before the first frame is run and, being declared after the game, is
        // disposed before it.
        using var frames = new ComparedFrames(game);
        game.Run(0.5f);
        game.ClickCell(Monster);
        game.RunUntil(() => Current.Battle.IsInBattle);
        game.Run(1);
        frames.AssertAllLookAsDrawnPieceByPiece();
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame AtCrossroads(int layer = 1)
    {
        var game = TestGame.OnMap(1, layer);
        game.LayFloor(Crossroads);
        return game;
    }

    /// <summary>
    /// Cells are written as x then y; the expected texts list them row by row from the bottom, left
    /// to right within a row.
    /// </summary>
    private static string Clickable(TestGame game) =>
        string.Join(' ', game.ClickableCells.Select(cell => $"{cell.BlockPosition.x}{cell.BlockPosition.y}"));

    /// <summary>
    /// Leaves the battle running, so a caller who wants a second fight has to get back to the map
    /// first.
    /// </summary>
    private static EnemyHeapData Fight(TestGame game, Vec2Seri cell)
    {
        Assert.False(Current.Battle.IsInBattle);
        game.ClickCell(cell);
        game.RunUntil(() => Current.Battle.IsInBattle);
        return Current.Battle.CurrentHeapData!;
    }
}
