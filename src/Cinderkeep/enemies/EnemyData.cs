/*
 * Holds one monster's fixed values; a text left unset stays empty and a number stays 0.
 */
namespace Cinderkeep;

/// <summary>A row of the monster table.</summary>
public sealed class EnemyData
{
    public string EnemyCode { get; set; } = "";

    public string NameKey { get; set; } = "";

    public string DesKey { get; set; } = "";

    public int MaxHealth { get; set; }

    public int BaseArmor { get; set; }

    public int BaseBlock { get; set; }
}
