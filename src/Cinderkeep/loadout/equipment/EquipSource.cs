namespace Cinderkeep;

/// <summary>Where a piece is found: the bits of its row's <see cref="EquipmentCardAttr.SourceLimit"/>.</summary>
public static class EquipSource
{
    /// <summary>The wandering armourer, who also sells what is normal, in the shop or elite.</summary>
    public const int Armourer = 1;

    /// <summary>Ordinary spoils and events.</summary>
    public const int Normal = 2;
    public const int Shop = 4;
    public const int Elite = 8;
    public const int Boss = 16;

    /// <summary>Rare events, and the fortune-teller's best prize.</summary>
    public const int Legend = 32;
}
