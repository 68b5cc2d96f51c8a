namespace Cinderkeep;

/// <summary>The hand that a card is played from.</summary>
public enum HandFlag
{
    MainHand,
    SupHand,
    BothHand,
}
