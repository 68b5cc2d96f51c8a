namespace Cinderkeep;

/// <summary>Where a both-hands card is found: the bits of its row's <see cref="SpecialUsualCardAttr.SourceLimit"/>.</summary>
public static class CardSource
{
    /// <summary>Ordinary spoils and events.</summary>
    public const int Normal = 1;
    public const int Shop = 2;
    public const int Elite = 4;
    public const int Any = Normal | Shop | Elite;
}
