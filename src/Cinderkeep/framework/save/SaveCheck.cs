/*
 * Checks a deserialized save against the game's tables and the rules of a floor, and throws
 * InvalidDataException at the first rule that fails. GameSave.LoadGame calls Verify before it
 * returns the save, so GameManager gets only a run that passed. Verify goes from the player's
 * numbers and belongings to floors, events, enemy groups and shop stock. The small predicates at
 * the end answer true or false, and Require turns a false into the exception.
 */
using System.Runtime.CompilerServices;

namespace Cinderkeep;

/// <summary>Refuses a save that reads well but could not be played, before any of it reaches the run.</summary>
internal static class SaveCheck
{
    // Far above anything a run reaches, and low enough that dealing a deck or counting levels stays instant.
    private const int MaxCopies = 100_000;
    private const int MaxLevelExp = 1000;

    private static DataManager Tables => DataManager.Instance;

    public static void Verify(GameSaveInfo save)
    {
        VerifyProgress(save.PlayerSaveInfo);
        VerifyBelongings(save.PlayerSaveInfo);
        VerifyFloors(save);
        VerifyEvents(save);
        Require(save.allTriggeredEnemytHeap.All(Tables.AllEnemyHeapDatas.ContainsKey));
        if (save.shopData is { } stock)
        {
            Require(AreDistinct(stock.allItemCodes, stock.isEquipShop ? IsPiece : IsCard));
        }
    }

    private static void VerifyProgress(PlayerSaveInfo player)
    {
        Require(player.playerOccupation == PlayerOccupation.Knight);
        Require(player is { playerMaxHealth: > 0, playerCurrentHealth: > 0, playerLevel: > 0, money: >= 0 });
        // Experience must be below the next threshold: 99 of 100 passes, 100 of 100 fails. This
        // also rules out a threshold of zero.
        Require(player.currentExp >= 0 && player.currentExp < player.nextLevelExp && player.nextLevelExp <= MaxLevelExp);
    }

    private static void VerifyBelongings(PlayerSaveInfo player)
    {
        Require(AreCards(player.allEquipedMainHandCards) && AreCards(player.allEquipedSupHandCards));
        Require(AreCards(player.allInventoryMainHandCards) && AreCards(player.allInventorySupHandCards));
        Require(AreCards(player.allInventoryOccupationCards) && player.unlockedCards.All(IsCard));
        // Skills may repeat, unlike the equipment below, which must be distinct.
        Require(player.allEquipedSkills.Concat(player.allInventorySkills).All(Tables.GetAllSkillCardDatas().ContainsKey));
        Require(AreDistinct(player.allInventoryEquipments, IsPiece));
        Require(Fits(player.equipedHelmet, EquipmentType.Helmet) && Fits(player.equipedOrnament, EquipmentType.Ornament));
        Require(Fits(player.equipedGlove, EquipmentType.Glove) && Fits(player.equipedShoes, EquipmentType.Shoes));
        Require(Fits(player.equipedBreastplate, EquipmentType.Breastplate));
        Require(Fits(player.equipedMainHand, EquipmentType.MainHandWeapon));
        Require(Fits(player.equipedSupHand, EquipmentType.SupHandWeapon));
    }

    private static void VerifyFloors(GameSaveInfo save)
    {
        // Keeps the route from the saved floor onwards. On a route A, B, C, D saved at B this is
        // B, C, D: C and D must be among the stored rooms, A is not looked at, and B is checked
        // from currentRoomInfo. An empty list means that the saved floor is not on the route.
        var fromHere = RoomManager.Route.SkipWhile(floor => floor != (save.currentMapLevel, save.currentMapLayer)).ToList();
        Require(fromHere.Count > 0);
        foreach (var (level, layer) in fromHere.Skip(1))
        {
            Require(save.allLockedRoomInfo.TryGetValue(RoomManager.KeyOf(level, layer), out var ahead) && IsFloor(ahead, layer));
        }

        var floor = new RoomInfo(save.currentRoomInfo, save.currentRoomSeeds);
        // This must pass before the cell checks below: they read kinds from the grid and call
        // Single on the entry, which throws another exception unless there is exactly one.
        Require(IsFloor(floor, save.currentMapLayer));

        // Flattens the lists into handler and position pairs, so that a cell listed twice is
        // caught even under different handlers: p and q under one and q under another make three
        // pairs but two distinct positions.
        var cells = save.allBlockLoadHandleInfos
            .SelectMany(entry => entry.Value, (entry, pos) => (Handler: entry.Key, Pos: pos))
            .ToList();
        Require(AreDistinct(cells.ConvertAll(cell => cell.Pos), pos => pos.IsInGrid));
        Require(cells.All(cell => RoomUI.CanRestore(cell.Handler, floor.KindAt(cell.Pos))));

        // Without an opened entry nothing could be clicked, and the last floor's door would lead nowhere.
        Require(cells.Contains((RoomBlock.EmptyBlockLoadActionName, floor.CellsOf(BlockKind.Entry).Single())));
        Require(fromHere.Count > 1 || cells.All(cell => cell.Handler != nameof(RoomUI.HandleLoad_ExitBlock)));
    }

    private static void VerifyEvents(GameSaveInfo save)
    {
        // Follow-up events are left out, so a save that lists one as triggered or on the map is
        // refused.
        var known = FactoryManager.GetAllGameEventInstance()
            .Where(gameEvent => gameEvent.repeatType != BaseGameEvent.RepeatType.FollowUp)
            .Select(gameEvent => gameEvent.GameEventCode)
            .ToHashSet();
        Require(AreDistinct(save.allTriggeredEvents ?? [], known.Contains));
        Require(save.allGameEventsOnMap.All(data => known.Contains(data.eventCode)));
        Require(AreDistinct(save.allGameEventsOnMap.ConvertAll(data => new Vec2Seri(data.x, data.y)), pos => pos.IsInGrid));
    }

    private static bool IsFloor(RoomInfo floor, int layer)
    {
        var wayOut = layer == RoomManager.BossLayer ? BlockKind.Boss : BlockKind.Exit;
        // The size checks come first, and the short circuit keeps the cell lookups off a grid of
        // the wrong shape.
        return IsGrid(floor.room) && IsGrid(floor.seeds)
            && RoomGenerator.CellsByRow.All(cell => MayHold(layer, floor.KindAt(cell)))
            && floor.CellsOf(BlockKind.Entry).Count() == 1
            && floor.CellsOf(wayOut).Count() == 1
            && RoomGenerator.IsConnected(floor);
    }

    /// <summary>
    /// Off the boss floor the test is a range over the enum's order, so moving or inserting a
    /// BlockKind changes what a floor may hold.
    /// </summary>
    private static bool MayHold(int layer, BlockKind kind) => layer == RoomManager.BossLayer
        ? kind is BlockKind.Empty or BlockKind.Entry or BlockKind.Boss
        : kind is >= BlockKind.Empty and <= BlockKind.Shop;

    private static bool IsGrid(int[,] grid) =>
        grid.GetLength(0) == RoomGenerator.RoomWidth && grid.GetLength(1) == RoomGenerator.RoomHeight;

    private static bool IsCard(string code) => Tables.GetAllUsualCardDatas().ContainsKey(code);

    private static bool AreCards(OrderedDictionary<string, int> cards) =>
        cards.All(card => IsCard(card.Key) && card.Value is >= 0 and <= MaxCopies);

    private static bool IsPiece(string code) => Tables.GetAllEquipmentCardDatas().ContainsKey(code);

    /// <summary>
    /// An unknown code yields null, which equals no slot, so it fails like a piece of the wrong
    /// type.
    /// </summary>
    private static bool Fits(string code, EquipmentType slot) =>
        Tables.GetAllEquipmentCardDatas().GetValueOrDefault(code)?.EquipmentType == slot;

    /// <summary>
    /// An empty list passes; x, y, x fails, with two distinct items against a count of three.
    /// </summary>
    private static bool AreDistinct<T>(List<T> items, Func<T, bool> isValid) =>
        items.All(isValid) && items.Distinct().Count() == items.Count;

    /// <summary>
    /// Callers leave rule out: the compiler fills in the source text of the condition, so the
    /// message reads, for example, "fromHere.Count &gt; 0".
    /// </summary>
    private static void Require(bool holds, [CallerArgumentExpression(nameof(holds))] string rule = "")
    {
        if (!holds)
        {
            throw new InvalidDataException($"The saved run breaks the rule {rule}");
        }
    }
}
