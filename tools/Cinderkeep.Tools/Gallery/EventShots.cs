/*
 * Stages the map's events: a shot for each dialog event that is not a follow-up, a few with an
 * option taken, the equipment chooser, and a floor laid with event cells. Numbers turns the known
 * events into sorted numbers, both for the list of shots and for the cells.
 */
using static Cinderkeep.Tools.Staging;

namespace Cinderkeep.Tools;

public sealed class EventShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        .. Numbers(shown => shown is DialogEvent and not FollowUpEvent)
            .Select(number => new Shot($"GameEventUI_{number}", () => TestGame.AtEvent(number))),
        new("GameEventUI", () => Chosen(2, option: 2)),
        new("EventResultUI", () => Chosen(0, option: 0)),
        new("EventResultUI_Card", () => Chosen(0, option: 1)),
        new("EventResultUI_Piece", () => Chosen(21, option: 0)),
        new("ChooseEquipUI", Chooser),
        new("RoomUI_EventCells", Cells),
    ];

    /// <summary>
    /// Expects codes such as Event_12, which gives 12; anything but a number after the prefix
    /// throws. Sorting by value puts 2 before 10.
    /// </summary>
    private static IEnumerable<int> Numbers(Func<BaseGameEvent, bool> isWanted) => FactoryManager.GetAllGameEventInstance()
        .Where(isWanted)
        .Select(wanted => int.Parse(wanted.GameEventCode["Event_".Length..]))
        .Order();

    private static TestGame Chosen(int number, int option) =>
        Staged(TestGame.AtEvent(number), 1, game => game.ClickOption(option));

    private static TestGame Chooser()
    {
        // Gives every missing piece whose code starts with E_Head, so that E_Head_3 can be picked
        // below, and every fourth of the missing ones.
        var game = TestGame.AtEvent(20, setUp: at => at.Player.AllHaventGetEquips()
            .Where((code, index) => code.StartsWith("E_Head") || index % 4 == 0).ToList()
            .ForEach(code => at.Player.PlayerInventory.AddEquipment(code, isNew: false)));
        game.ChooseOption(0);
        game.PickPiece("E_Head_3");
        return game;
    }

    private static TestGame Cells()
    {
        var game = TestGame.OnMap();
        game.LayFloor("0000003", "0000000", "0000000", "0000000", "2000000");
        game.Map.ForceOpenAllRoomBlocks();
        foreach (var (index, number) in Numbers(shown => shown.GameEventPrefab != nameof(RandomEventBlock)).Index())
        {
            var shown = GameEventManager.Instace.GetEvent($"Event_{number}")!;
            // Five events to a row, starting at 1, 1: index 7 lands at 3, 2.
            game.Map.AddSpecialEventBlock(new(1 + index % 5, 1 + index / 5), shown.GameEventPrefab, shown, isClick: false);
        }

        game.Run(0.5f);
        return game;
    }
}
