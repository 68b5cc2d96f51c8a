/*
 * Checks how events leave the pool, sit on map cells, return to the pool and survive a save.
 * TriggeredEvent takes an event out of the pool and ties it to a cell, while the map block for
 * that cell is added separately. Changing floor clears the cell and lets the event's repeat rule
 * decide whether it can come back. Encounter stands in for a real event where a test needs to
 * choose the rule or count the calls.
 */
using static Cinderkeep.BaseGameEvent;

namespace Cinderkeep.Tests;

public sealed class EventPoolTests
{
    /// <summary>
    /// Column 3, row 2, the middle of the laid floors below; the floor in the restored-event test
    /// has its 6 there.
    /// </summary>
    private static readonly Vec2Seri Cell = new(3, 2);

    private static GameEventManager Events => GameEventManager.Instace;

    [Theory]
    [InlineData(RepeatType.NoRepeat, false, false)]
    [InlineData(RepeatType.LevelRepeat, false, true)]
    [InlineData(RepeatType.LayerRepeat, true, true)]
    public void AnEventReturnsToThePoolAsItsRuleSays(RepeatType rule, bool onNextFloor, bool onNextLevel)
    {
        // From this start the first switch stays on the same level and the second crosses to the
        // next, so each row's two flags are read one after the other.
        using var game = TestGame.OnMap(1, 2);
        var met = new Encounter(rule);
        Events.TriggeredEvent(Cell, met);

        GameManager.Instance.SwitchToNextRoom();
        // Leaving the floor clears the event exactly once and frees its cell, whatever the rule.
        Assert.Equal((1, null), (met.Cleared, Events.GetEventOnMap(Cell)));
        Assert.Equal(onNextFloor, Events.GetEvent(met.GameEventCode) == met);
        GameManager.Instance.SwitchToNextRoom();
        Assert.Equal(onNextLevel, Events.GetEvent(met.GameEventCode) == met);
    }

    [Fact]
    public void AnEmptyPoolGivesAChestAndRefillsWithoutThisFloorsEvents()
    {
        using var game = TestGame.OnMap(1, 1);
        var (earlier, here) = (new Encounter(RepeatType.LevelRepeat, "Earlier"), new Encounter(RepeatType.LevelRepeat, "Here"));
        Events.TriggeredEvent(Cell, earlier);
        GameManager.Instance.SwitchToNextRoom();
        Events.TriggeredEvent(Cell, here);

        // No event is written for a fourth level.
        while (Events.GetRandomEvent(4, 1) is var drawn and not GameEvent_34)
        {
            // Triggering takes the drawn event out of the pool, which is what lets the loop reach
            // the chest. They share a spare cell so that the event on Cell stays in place for the
            // last check.
            Events.TriggeredEvent(new Vec2Seri(0, 0), drawn);
        }

        // Both events have the same rule, so only the floor separates them: the refill brings back
        // the one met earlier and leaves out the one still lying on this floor.
        Assert.Same(earlier, Events.GetEvent("Earlier"));
        Assert.Null(Events.GetEvent("Here"));
        Assert.Same(here, Events.GetEventOnMap(Cell));
    }

    [Fact]
    public void TwoChestsOnOneFloorAreRestoredAndFinishedApart()
    {
        using var game = TestGame.OnMap();
        game.LayFloor("0000003", "0000000", "0000000", "0000000", "2660000");
        // The last string is row 0, so the two 6s in columns 1 and 2 are these cells.
        Vec2Seri[] cells = [new(1, 0), new(2, 0)];
        foreach (var cell in cells)
        {
            var chest = new GameEvent_34();
            Events.TriggeredEvent(cell, chest);
            game.Map.AddRandomEventBlock_Load(cell);
        }

        GameSave.SaveGame(true);
        game.QuitAndContinue();
        game.ClickCell(cells[0]);
        // Only the first chest is finished, between two reloads. The second reload must bring it
        // back as a plain room and leave its neighbour a chest, although both hold the same kind
        // of event.
        Events.GetEventOnMap(cells[0])?.EventOver();
        game.QuitAndContinue();

        Assert.IsType<RoomBlock>(game.Map.BlockAt(cells[0]));
        Assert.IsType<RewardCaseBlock>(game.Map.BlockAt(cells[1]));
    }

    [Fact]
    public void ARestoredEventOpensTheWayOnlyWhenItIsOverAndEndsOnce()
    {
        using var game = TestGame.OnMap();
        game.LayFloor("0000003", "0000000", "0006000", "0000000", "2000000");
        var encounter = new Encounter(RepeatType.NoRepeat);
        Events.TriggeredEvent(Cell, encounter);
        game.Map.AddRandomEventBlock_Load(Cell);
        game.ClickCell(Cell);
        game.ClickCell(Cell);
        // Two equal entries say two things: each click started the event once, and the second
        // start saw the same random number as the first.
        Assert.Equal([encounter.Offers[0], encounter.Offers[0]], encounter.Offers);
        // While the event is unfinished its cell holds back the way beyond; ending it raises the
        // clickable cells from 2 to 6.
        Assert.Equal(2, game.ClickableCells.Count());

        encounter.EventOver();
        Assert.Equal(6, game.ClickableCells.Count());

        var successor = new Encounter(RepeatType.NoRepeat, "Successor");
        Events.TriggeredEvent(Cell, successor);
        game.Map.AddRandomEventBlock_Load(Cell);
        // Ending the old event again must not touch the new one that has since taken its cell.
        encounter.EventOver();
        Assert.Same(successor, Events.GetEventOnMap(Cell));
        Assert.IsType<RandomEventBlock>(game.Map.BlockAt(Cell));
    }

    [Fact]
    public void ASeedDrawsTheSameEventAfterAReloadHoweverThePoolWasRefilled()
    {
        using var game = TestGame.OnMap();
        // Removing one event and refilling puts the pool through a change of contents before the
        // draws, which the reload then has to reproduce.
        Events.TriggeredEvent(Cell, Events.GetEvent("Event_1")!);
        Events.ResetGameEvent(isLevelReset: true);
        var before = Draws();

        GameSave.SaveGame(true);
        game.QuitAndContinue();
        Assert.Equal(before, Draws());

        static List<string> Draws()
        {
            // Seeding before every series leaves the pool as the only thing that can make the two
            // lists differ.
            Rng.Seed(5);
            return [.. Enumerable.Range(0, 20).Select(_ => Events.GetRandomEvent(1, 1).GameEventCode)];
        }
    }

    [Fact]
    public void AForcedEventThatHasLeftThePoolFallsBackToTheDraw()
    {
        using var game = TestGame.OnMap();
        game.LayEvent(0);
        // The first call has already used up event 0, so this second request for it has to fall
        // back to a random draw.
        game.LayEvent(0);
        var cell = Assert.IsAssignableFrom<EventBlock>(game.Map.BlockAt(TestGame.EventCell));
        Assert.NotEqual("Event_0", cell.GameEvent!.GameEventCode);
    }

    [Fact]
    public void ASpecialCellBoundToAnotherEventIgnoresClicks()
    {
        using var game = TestGame.OnMap();
        game.Map.AddSpecialEventBlock(Cell, "PoolEventBlock", new GameEvent_1(), isClick: true);
        // The mismatch is announced as expected before the game runs and reports it.
        game.ExpectProblem("Event code not match!");
        game.Run(1);
        game.ClickCell(Cell);
        // Neither the dialog nor the interaction flag may be set; a flag left on would mean that
        // the ignored click still held the map.
        Assert.False(game.IsShowing<GameEventUI>() || RoomUI.IsAnyBlockInteractiong);
    }

    /// <summary>
    /// An event with a chosen rule and code that records its calls. It refuses every map layer, so
    /// the tests place it themselves through TriggeredEvent.
    /// </summary>
    private sealed class Encounter(RepeatType rule, string code = "Encounter") : BaseGameEvent
    {
        public int Cleared { get; private set; }

        public List<float> Offers { get; } = [];

        public override string GameEventCode => code;

        public override RepeatType repeatType => rule;

        public override bool IsCanTrigger(string mapLayer) => false;

        public override void ClearEvent() => Cleared++;

        /// <summary>
        /// Keeps the random number seen at each start, so a restart can be compared with the first
        /// one.
        /// </summary>
        protected override void OnStartEvent() => Offers.Add(Rng.Value);
    }
}
