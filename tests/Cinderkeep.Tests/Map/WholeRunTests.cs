/*
 * Plays a run from the menu to the summary, with a quit and a reload after each door. ClearFloor
 * empties a floor cell by cell; the last floor is handled apart, because it ends in the summary
 * and not at a door.
 */
namespace Cinderkeep.Tests;

public sealed class WholeRunTests
{
    [Fact]
    public void NineFloorsAreClearedFromTheMenuToTheSummaryWithAQuitOnEach()
    {
        using var game = TestGame.AtMenu();
        game.FrameTime = 1 / 20f;
        game.StartRun();
        foreach (var floor in RoomManager.Route.SkipLast(1))
        {
            Assert.Equal(floor, game.Floor);
            ClearFloor(game);
            game.TakeDoor();
            game.QuitAndContinue();
        }

        // Three or four monsters and an elite on each of six floors, and two bosses: no group came twice.
        Assert.InRange(EnemyController.Instance.TriggeredEnemyHeap.Count, 26, 32);
        game.ClickCell(RoomGenerator.BossPosition);
        game.WinCellBattle();
        Assert.Empty(game.Map.Blocks.OfType<NextRoomBlock>());

        game.Answer();
        game.Click("GameSummaryUI/Bg/BackBtn");
        game.RunUntil(game.IsShowing<GameMenuUI>);
        Assert.False(GameSave.IsHaveSaveData);
    }

    private static void ClearFloor(TestGame game)
    {
        // The cells are looked up anew on each pass, since opening one can uncover others. The
        // boss waits until nothing else can be clicked.
        while ((game.ClickableCells.FirstOrDefault() ?? game.Map.Blocks.FirstOrDefault(cell => cell is BossBlock)) is { } next)
        {
            if (next is RoomBlock { RoomIndex: BlockKind.Event } eventCell)
            {
                // Uncovered without a click, an event opens the way and waits.
                eventCell.StartBlock(isClick: false);
                continue;
            }

            var position = next is BossBlock ? RoomGenerator.BossPosition : next.BlockPosition;
            game.OpenCell(position);
            // The cell is looked up again, because opening it may have put another block in its
            // place.
            if (game.Map.BlockAt(position) is BattleBlock)
            {
                game.WinCellBattle();
                game.TakeRewards();
            }
        }
    }
}
