namespace Cinderkeep;

/// <summary>A group of monsters: who fights, where they are met and what they leave.</summary>
public sealed class EnemyHeapData
{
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

    /// <summary>1 normal, 2 elite, 3 boss.</summary>
    public int EnemyTypeLimit { get; set; }

    public int HeapExp { get; set; }

    public string HeapBg { get; set; } = "";
}
