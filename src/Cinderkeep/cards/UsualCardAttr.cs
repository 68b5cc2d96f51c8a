namespace Cinderkeep;

/// <summary>The table row of a hand card.</summary>
public class UsualCardAttr : BaseCardAttr
{
    public PlayerOccupation Occupation { get; set; }

    public HandFlag HandFlag { get; set; }

    public int ApCost { get; set; }

    public string IllustrationName { get; set; } = "";

    /// <summary>The copies that the player receives when the card is unlocked.</summary>
    public int MaxCardAmount { get; set; }

    public int UnLockLevel { get; set; }

    public string EffectConfigName { get; set; } = "";
}

/// <summary>The table row of a both-hands card.</summary>
public sealed class SpecialUsualCardAttr : UsualCardAttr
{
    public string DesKeyOnBattleSupHand { get; set; } = "";

    public string EffectConfigSupName { get; set; } = "";

    /// <summary>Where the card is found, as <see cref="CardSource"/> bits.</summary>
    public int SourceLimit { get; set; }

    /// <summary>The price in the card shop.</summary>
    public int Value { get; set; }
}
