namespace Cinderkeep;

/// <summary>Counts the worn pieces of each set, and holds a set's bonus exactly while its count is reached.</summary>
public sealed partial class SuitHandler(Player player)
{
    private readonly Dictionary<SuitType, HashSet<string>> suitInfomation = [];
    private readonly Dictionary<(SuitType Suit, int Level), BaseBattleEffect> allSuitBattleEffect = [];

    /// <summary>The codes of the set's worn pieces, or null when none is worn.</summary>
    public IReadOnlySet<string>? GetContainSuits(SuitType suitType) => suitInfomation.GetValueOrDefault(suitType);

    public void AddSuit(SuitType suitType, string equipCode)
    {
        if (suitType == SuitType.None)
        {
            return;
        }

        if (!suitInfomation.TryGetValue(suitType, out var worn))
        {
            suitInfomation[suitType] = worn = [];
        }

        if (worn.Add(equipCode) && CreateBonus(suitType, worn.Count) is { } bonus)
        {
            AddSuitBattleEffect(suitType, worn.Count, bonus);
        }
    }

    public void RemoveSuit(SuitType suitType, string equipCode)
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

    private BaseBattleEffect? CreateBonus(SuitType suitType, int wornCount) => (suitType, wornCount) switch
    {
        (SuitType.YZ_Knight, 3) => new YZ_SuitEffect_3(player),
        (SuitType.YZ_Knight, 5) => new YZ_SuitEffect_5(player),
        (SuitType.YZ_Knight, 7) => new YZ_SuitEffect_7(player),
        (SuitType.TW_Knight, 3) => new TW_SuitEffect_3(),
        (SuitType.TW_Knight, 5) => new TW_SuitEffect_5(player),
        (SuitType.TW_Knight, 7) => new TW_SuitEffect_7(player),
        (SuitType.LW_Knight, 3) => new LW_SuitEffect_3(player),
        (SuitType.LW_Knight, 5) => new LW_SuitEffect_5(player),
        (SuitType.LW_Knight, 7) => new LW_SuitEffect_7(player),
        (SuitType.ST_Knight, 3) => new ST_SuitEffect_3(player),
        (SuitType.ST_Knight, 5) => new ST_SuitEffect_5(player),
        (SuitType.ST_Knight, 7) => new ST_SuitEffect_7(player),
        (SuitType.NatureHuge, 3) => new NatureHuge_SuitEffect_3(player),
        (SuitType.FlameDevour, 2) => new FlameDevour_SuitEffect_2(player),
        (SuitType.FlameDevour, 3) => new FlameDevour_SuitEffect_3(player),
        (SuitType.Thief, 4) => new Thief_SuitEffect_4(),
        _ => null,
    };
}
