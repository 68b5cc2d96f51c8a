/*
 * Holds the tutorial's tips as fixed records, each joining a text key to a function that finds the
 * node to point at. The target is looked up when Show is called, so a record can be created before
 * there is a battle screen or a monster. Show scales the offset, localizes the key and passes the
 * tip to GuideHintUI.
 */
namespace Cinderkeep;

/// <summary>One of the drillmaster's tips: its words, what it points at, and its offset from there in layout pixels.</summary>
public sealed record GuideTip(string Key, Func<BattleUI, Node?> Target, Vector2 Offset, TipsArrow Arrow = TipsArrow.CenterDown)
{
    public static readonly GuideTip PlayCard = new("GuideTips_1", screen => screen.MainHandCardRoot, new(0, 120));

    public static readonly GuideTip ActionPoints =
        new("GuideTips_10", screen => screen.PlayerApImgTrans, new(160, 50), TipsArrow.LeftDown);

    public static readonly GuideTip EndRound = new("GuideTips_2", screen => screen.NextRoundBtn, new(0, 111));

    public static readonly GuideTip StoringForce = new("GuideTips_3", screen => screen.StoringForceBtn, new(0, 111));

    public static readonly GuideTip Intent = new("GuideTips_4", _ => FirstMonster?.meanRoot, new(-380, -130), TipsArrow.RightUp);

    public static readonly GuideTip Stance = AtBuffIcon("GuideTips_6", BuffType.Buff_Defence);

    public static readonly GuideTip Skills = new("GuideTips_8", screen => screen.GuideHintSkillPoint, new(0, 70));

    public static readonly GuideTip Faith = new("GuideTips_9", screen => screen.PlayerFaithImgTrans, new(0, 50));

    /// <summary>
    /// Copies target, offset and arrow from Faith. Static fields are set in the order they are
    /// written, so this must stay below Faith.
    /// </summary>
    public static readonly GuideTip StoringSpendsFaith = Faith with { Key = "GuideTips_11" };

    public static readonly GuideTip CardsGiveFaith = AtBuffIcon("GuideTips_13", BuffType.Buff_StrongFaith);

    public static readonly GuideTip Armor = new("GuideTips_12", _ => FirstMonster?.healthBarCtrl.ArmorTrans, new(0, 30));

    /// <summary>
    /// Evaluated on every use, so a tip follows whichever enemy is first at that moment.
    /// </summary>
    private static EnemyBaseCtrl? FirstMonster => Current.Enemies.FirstOrDefault()?.EnemyCtrl;

    /// <summary>Shows nothing outside the tutorial, or when there is nothing to point at.</summary>
    public void Show(Action? onHide = null)
    {
        // If any of the three is missing, onHide is dropped along with the tip.
        if (UIManager.Get<GuideHintUI>() is { } hints && UIManager.Get<BattleUI>() is { } screen && Target(screen) is { } target)
        {
            // With a combined factor of 2, an offset of (0, 120) becomes (0, 240).
            var offset = Offset * UIManager.Instance.ScaleRate * CameraController.CameraSizeRate;
            hints.ShowTips(Key.LocalizeText(), target.Position + offset, Arrow, onHide);
        }
    }

    private static GuideTip AtBuffIcon(string key, BuffType buff) =>
        new(key, screen => screen.GetBuffIconCtrl(buff)?.Node, new(160, 40), TipsArrow.LeftDown);
}
