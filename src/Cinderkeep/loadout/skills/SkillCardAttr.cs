namespace Cinderkeep;

/// <summary>The table row of a skill.</summary>
public sealed class SkillCardAttr : BaseCardAttr
{
    public int ApCost { get; set; }

    /// <summary>A negative cost takes all the faith that the player has.</summary>
    public int FaithCost { get; set; }

    public string IllustrationName { get; set; } = "";

    /// <summary>The off-hand card that a cast consumes; empty for none.</summary>
    public string SupHandCardCode { get; set; } = "";

    public int SupHandCardConsumeAmount { get; set; }

    /// <summary>The main-hand card that a cast consumes; empty for none.</summary>
    public string MainHandCardCode { get; set; } = "";

    public string EffectConfigName { get; set; } = "";

    public int MainHandCardConsumeAmount { get; set; }

    /// <summary>The skill is offered only on levels of the keep above this number.</summary>
    public int LevelLimit { get; set; }

    public int Price { get; set; }

    public Sprite? Icon => ResourceManager.Instance.LoadSprite(IllustrationName, ResourceManager.SkillIconPath);
}
