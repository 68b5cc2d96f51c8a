namespace Cinderkeep;

/// <summary>Counts the worn pieces of each set, and holds a set's bonus exactly while its count is reached.</summary>
public sealed partial class SuitHandler(Player player, PlayerEquipment playerEquipment)
{
    private readonly Dictionary<SuitType, HashSet<string>> suitInfomation = [];
    private readonly Dictionary<(SuitType Suit, int Level), BaseBattleEffect> allSuitBattleEffect = [];

    /// <summary>The slots whose pieces are counted.</summary>
    public PlayerEquipment PlayerEquipment => playerEquipment;

    /// <summary>The codes of the set's worn pieces, or null when none is worn.</summary>
    public IReadOnlySet<string>? GetContainSuits(SuitType suitType) => suitInfomation.GetValueOrDefault(suitType);

    public void AddSuit(SuitType suitType, string equipCode) => OperationsOf(suitType)?.Add(equipCode);

    public void RemoveSuit(SuitType suitType, string equipCode) => OperationsOf(suitType)?.Remove(equipCode);

    public void AddSuitBattleEffect(SuitType suitType, int level, BaseBattleEffect effect)
    {
        allSuitBattleEffect[(suitType, level)] = effect;
        player.PlayerEffectContainer.AddBattleEffect(effect);
    }

    public void RemoveSuitBattleEffect(SuitType suitType, int level)
    {
        if (allSuitBattleEffect.Remove((suitType, level), out var effect))
        {
            player.PlayerEffectContainer.RemoveBattleEffect(effect);
        }
    }

    /// <summary>Forgets everything without ending the bonuses: the caller empties the player's effects along with it.</summary>
    public void ClearAllSuit()
    {
        suitInfomation.Clear();
        allSuitBattleEffect.Clear();
    }

    private void CountIn(SuitType suitType, string equipCode, Func<int, BaseBattleEffect?> bonusFor)
    {
        if (!suitInfomation.TryGetValue(suitType, out var worn))
        {
            suitInfomation[suitType] = worn = [];
        }

        if (worn.Add(equipCode) && bonusFor(worn.Count) is { } bonus)
        {
            AddSuitBattleEffect(suitType, worn.Count, bonus);
        }
    }

    private void CountOut(SuitType suitType, string equipCode)
    {
        if (!suitInfomation.TryGetValue(suitType, out var worn) || !worn.Remove(equipCode))
        {
            return;
        }

        RemoveSuitBattleEffect(suitType, worn.Count + 1);
        if (worn.Count == 0)
        {
            suitInfomation.Remove(suitType);
        }
    }
}
