using static Cinderkeep.Tools.Staging;

namespace Cinderkeep.Tools;

public sealed class EventShots : IShots
{
    private static readonly int[] Dialogs =
        [0, 1, 2, 5, 6, 8, 9, 10, 11, 13, 16, 18, 19, 20, 21, 22, 23, 24, 29, 30, 31, 32, 33, 34];
    private static readonly int[] OwnCells = [1, 2, 5, 11, 13, 14, 15, 19, 20, 22, 30, 31, 32, 33, 34];

    public IEnumerable<Shot> Shots =>
    [
        .. Dialogs.Select(number => new Shot($"GameEventUI_{number}", () => TestGame.AtEvent(number))),
        new("GameEventUI", () => Chosen(2, option: 2)),
        new("EventResultUI", () => Chosen(0, option: 0)),
        new("EventResultUI_Card", () => Chosen(0, option: 1)),
        new("EventResultUI_Piece", () => Chosen(21, option: 0)),
        new("ChooseEquipUI", Chooser),
        new("RoomUI_EventCells", Cells),
    ];

    private static TestGame Chosen(int number, int option) =>
        Staged(TestGame.AtEvent(number), 1, game => game.ClickOption(option));

    private static TestGame Chooser()
    {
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
        foreach (var (index, number) in OwnCells.Index())
        {
            var shown = GameEventManager.Instace.GetEvent($"Event_{number}")!;
            game.Map.AddSpecialEventBlock(new(1 + index % 5, 1 + index / 5), shown.GameEventPrefab, shown, isClick: false);
        }

        game.Run(0.5f);
        return game;
    }
}
