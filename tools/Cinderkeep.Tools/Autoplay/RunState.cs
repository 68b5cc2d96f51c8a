/*
 * Renders the live run as a fixed sequence of text lines, so that two moments of it can be
 * compared without keeping game objects. SaveLedger takes the lines at each save and pairs them by
 * position with those after loading, while Progress joins them into a fingerprint. Describe reads
 * the game's managers directly and doesn't consult Running, so call it only while a run exists.
 */
namespace Cinderkeep.Tools;

/// <summary>The run as it stands, in words that can be compared.</summary>
internal static class RunState
{
    /// <summary>The run being played, if the game is in one.</summary>
    public static GameManager? Running => Game.Existing?.CurrentGameState is GamePlayState ? GameManager.Existing : null;

    /// <summary>What a save has to bring back, read from the live game and not from the file.</summary>
    public static string[] Describe()
    {
        // Lists sorted below with Order() compare equal whatever order the game holds them in; the
        // others, such as decks and skills, count a changed order as a difference.
        var (run, player) = (GameManager.Instance, Current.Player);
        var (attr, loadout, bag) = (player.PlayerAttr, player.PlayerBattleInfo, player.PlayerInventory);
        // With no room view or no blocks, the cells line is just left without entries.
        var cells = UIManager.ForceGet<RoomUI>()?.Blocks ?? [];
        return
        [
            $"floor {run.CurrentMapLevel}-{run.CurrentMapLayer}, then {List(RoomManager.Instance.AllRoomInfo.Keys)}",
            $"health {attr.Health}/{attr.MaxHealth}, level {attr.Level}, experience {attr.CurrentExp}/{attr.NextLevelExp}",
            $"weapon {attr.AtkDmg}, armour {attr.BaseArmor}, block {attr.BaseBlock}, action points {attr.BaseApAmount}",
            $"draws {attr.DrawCardAmount}, slots {attr.MemoryAmount}, immune to {List(player.ImmuneBuffList.Order())}",
            $"keeps {attr.StoringForceMainCardKeep} and {List(attr.StoringForceSpecificCardKeep.Order())}",
            $"wears {List(Worn)}",
            $"decks {List(loadout.AllEquipedMainHandCards)} and {List(loadout.AllEquipedSupHandCards)}",
            $"skills {List(loadout.CurrentSkillList)}, gifts {List(loadout.GetGiftList())}",
            $"spare cards {List([.. bag.AllMainHandCards, .. bag.AllSupHandCards, .. bag.AllSpecialUsualCards])}",
            $"bag {List([.. bag.AllSkills, .. bag.AllEquipments])}, unlocked {List(bag.UnlockedCards)}, coins {bag.PlayerMoney}",
            $"cells {List(cells.Select(cell => (cell.BlockPosition.x, cell.BlockPosition.y, Content(cell))))}",
            $"events met {List(GameEventManager.Instace.GetTriggeredEventList() ?? [])}",
            $"groups met {List(EnemyController.Instance.TriggeredEnemyHeap.Order())}",
        ];
    }

    /// <summary>
    /// Goes through the slots in enum order; OfType drops the null codes of empty ones.
    /// </summary>
    public static IEnumerable<string> Worn =>
        Enum.GetValues<EquipmentType>().Select(slot => Current.Player.PlayerEquipment[slot]?.CardCode).OfType<string>();

    /// <summary>
    /// A cell without an event code, even an EventBlock, is told by its load action instead.
    /// </summary>
    private static string Content(BaseBlock cell) => (cell as EventBlock)?.GameEvent?.GameEventCode ?? cell.HandleLoadActionName;

    private static string List<T>(IEnumerable<T> items) => string.Join(' ', items);
}
