namespace Cinderkeep;

/// <summary>A group of monsters: who fights, where they are met and what they leave.</summary>
public sealed class EnemyHeapData
{
    public const int NormalType = 1;
    public const int EliteType = 2;
    public const int BossType = 3;

    public string EnemyHeapCode { get; set; } = "";

    /// <summary>The members' codes, from left to right, which is also their turn order.</summary>
    public List<string> MonsterInfo { get; set; } = [];

    /// <summary>0 drops nothing; 1, 2 and 3 draw on the normal, elite and boss loot.</summary>
    public int DropType { get; set; }

    public float DropRate { get; set; }

    public float CardRate { get; set; }

    public int MinDropCoin { get; set; }

    public int MaxDropCoin { get; set; }

    public int EnemyLevelLimit { get; set; }

    public int EnemyLayerLimit { get; set; }

    /// <summary><see cref="NormalType"/>, <see cref="EliteType"/> or <see cref="BossType"/>.</summary>
    public int EnemyTypeLimit { get; set; }

    public int HeapExp { get; set; }

    public string HeapBg { get; set; } = "";

    public bool IsBoss => EnemyTypeLimit == BossType;

    public bool IsMetAt(int level, int layer, int type) =>
        (EnemyLevelLimit, EnemyLayerLimit, EnemyTypeLimit) == (level, layer, type);
}
