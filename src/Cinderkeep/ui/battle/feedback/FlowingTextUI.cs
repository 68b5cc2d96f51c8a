/*
 * Puts floating words and numbers on the screen from two pools. The AddFlowingText methods start a
 * plain text, which rises or flies depending on the overload; the three number methods choose
 * sign, font and plate and share ShowNumber. Labels return themselves through the Recycle methods
 * when their animation ends, and HideView takes back those still showing.
 */
namespace Cinderkeep;

/// <summary>Numbers and words that rise or fly away from a point. Every position given to it is in world units.</summary>
public sealed class FlowingTextUI : UIView
{
    private readonly Pool<FlowingText> allFlowingTextPool = ResourceManager.PoolOf<FlowingText>("FlowingText");
    private readonly Pool<DamageFlowingText> allDamageFlowingTextPool =
        ResourceManager.PoolOf<DamageFlowingText>("DamageFlowingText");

    /// <summary>
    /// The fonts and plates are read when a number is shown, so changing them affects later numbers
    /// and not those already up.
    /// </summary>
    public Font damageFont { get; set; }

    public Font armorFont { get; set; }

    public Font healingFont { get; set; }

    public Sprite? damageBgSprite { get; set; }

    public Sprite? armorBgSprite { get; set; }

    public Sprite? healingBgSprite { get; set; }

    public override string UILayerName => UIManager.UITipsLayer;

    /// <summary>Drops what is showing, without calling back.</summary>
    public override void HideView()
    {
        base.HideView();
        allFlowingTextPool.ReturnAll();
        allDamageFlowingTextPool.ReturnAll();
    }

    /// <summary>A text that pops up above a point and rises away.</summary>
    public void AddFlowingText_WorldPos(
        string content, Color textColor, Color outlineColor, Vector2 targetPos, Action? callback = null) =>
        allFlowingTextPool.Take(Node).LoadFlowingText(content, textColor, outlineColor, targetPos, callback);

    /// <summary>A text thrown to either side; each range is the least and the most of a distance.</summary>
    public void AddFlowingText_WorldPos(
        string content, Color textColor, Color outlineColor,
        Vector2 startPoint, Vector2 horizontalRange, Vector2 heightRange, Action? callback = null) =>
        allFlowingTextPool.Take(Node)
            .LoadFlowingText(content, textColor, outlineColor, startPoint, horizontalRange, heightRange, callback);

    /// <summary>
    /// Hands the position on without conversion, so it takes the same world units as the _WorldPos
    /// method. The overload for thrown texts does likewise.
    /// </summary>
    public void AddFlowingText_ScreenPos(
        string content, Color textColor, Color outlineColor, Vector2 targetPos, Action? callback = null) =>
        AddFlowingText_WorldPos(content, textColor, outlineColor, targetPos, callback);

    public void AddFlowingText_ScreenPos(
        string content, Color textColor, Color outlineColor,
        Vector2 startPoint, Vector2 horizontalRange, Vector2 heightRange, Action? callback = null) =>
        AddFlowingText_WorldPos(content, textColor, outlineColor, startPoint, horizontalRange, heightRange, callback);

    /// <summary>
    /// The sign is added here, so the amount is passed as a positive number: 7 shows as "-7".
    /// </summary>
    public void ShowDamageFlowingText(Vector2 targetPos, Vector2 randomRange, int dmgAmount, float scale) =>
        ShowNumber(targetPos, randomRange, $"-{dmgAmount}", scale, damageFont, damageBgSprite);

    /// <summary>
    /// Has the same minus sign as other damage, so only the font and the plate tell the two apart.
    /// </summary>
    public void ShowArmorDamageFlowingText(Vector2 targetPos, Vector2 randomRange, int dmgAmount, float scale) =>
        ShowNumber(targetPos, randomRange, $"-{dmgAmount}", scale, armorFont, armorBgSprite);

    /// <summary>
    /// Expects a positive amount as well: 7 shows as "+7".
    /// </summary>
    public void ShowHealingFlowingText(Vector2 targetPos, Vector2 randomRange, int dmgAmount, float scale) =>
        ShowNumber(targetPos, randomRange, $"+{dmgAmount}", scale, healingFont, healingBgSprite);

    public void RecycleFlowingText(FlowingText text) => allFlowingTextPool.Return(text);

    public void RecycleDamageFlowingText(DamageFlowingText number) => allDamageFlowingTextPool.Return(number);

    private void ShowNumber(Vector2 position, Vector2 spread, string content, float scale, Font font, Sprite? plate)
    {
        // Maps two rolls from 0 to 1 onto -1 to 1, which makes the spread a half-width to either
        // side. With a spread of (0.5, 0.2), rolls of 0.75 and 0.25 become 0.5 and -0.5 and shift
        // the number by (0.25, -0.1). A spread of zero puts it exactly on the position.
        var scatter = 2 * new Vector2(Rng.Cosmetic.NextSingle(), Rng.Cosmetic.NextSingle()) - Vector2.One;
        var number = allDamageFlowingTextPool.Take(Node);
        number.Node.Position = position + spread * scatter;
        number.ShowDamageFlowingText(content, scale, font, plate);
    }
}
