namespace Cinderkeep;

/// <summary>Numbers and words that rise or fly away from a point. Every position given to it is in world units.</summary>
public sealed class FlowingTextUI : UIView
{
    private readonly Pool<FlowingText> texts = ResourceManager.PoolOf<FlowingText>("FlowingText");
    private readonly Pool<DamageFlowingText> numbers = ResourceManager.PoolOf<DamageFlowingText>("DamageFlowingText");

    public Color DamageColor { get; set; }

    public Color ArmorColor { get; set; }

    public Color HealingColor { get; set; }

    public Sprite? DamageBgSprite { get; set; }

    public Sprite? ArmorBgSprite { get; set; }

    public Sprite? HealingBgSprite { get; set; }

    public override string UILayerName => UIManager.UITipsLayer;

    /// <summary>Drops what is showing, without calling back.</summary>
    public override void HideView()
    {
        Node.Active = false;
        texts.ReturnAll();
        numbers.ReturnAll();
    }

    /// <summary>A text that pops up above a point and rises away.</summary>
    public void AddFlowingText_WorldPos(
        string content, Color textColor, Color outlineColor, Vector2 targetPos, Action? callback = null) =>
        TakeText(content, textColor, outlineColor, callback).Rise(targetPos);

    /// <summary>A text thrown to either side; each range is the least and the most of a distance.</summary>
    public void AddFlowingText_WorldPos(
        string content, Color textColor, Color outlineColor,
        Vector2 startPoint, Vector2 horizontalRange, Vector2 heightRange, Action? callback = null)
    {
        var side = Between(0, 1) > 0.5f ? -1 : 1;
        TakeText(content, textColor, outlineColor, callback)
            .Fly(startPoint, side * Between(horizontalRange.X, horizontalRange.Y), Between(heightRange.X, heightRange.Y));
    }

    public void AddFlowingText_ScreenPos(
        string content, Color textColor, Color outlineColor, Vector2 targetPos, Action? callback = null) =>
        AddFlowingText_WorldPos(content, textColor, outlineColor, targetPos, callback);

    public void AddFlowingText_ScreenPos(
        string content, Color textColor, Color outlineColor,
        Vector2 startPoint, Vector2 horizontalRange, Vector2 heightRange, Action? callback = null) =>
        AddFlowingText_WorldPos(content, textColor, outlineColor, startPoint, horizontalRange, heightRange, callback);

    public void ShowDamageFlowingText(Vector2 targetPos, Vector2 randomRange, int dmgAmount, float scale) =>
        ShowNumber(targetPos, randomRange, $"-{dmgAmount}", scale, DamageColor, DamageBgSprite);

    public void ShowArmorDamageFlowingText(Vector2 targetPos, Vector2 randomRange, int dmgAmount, float scale) =>
        ShowNumber(targetPos, randomRange, $"-{dmgAmount}", scale, ArmorColor, ArmorBgSprite);

    public void ShowHealingFlowingText(Vector2 targetPos, Vector2 randomRange, int dmgAmount, float scale) =>
        ShowNumber(targetPos, randomRange, $"+{dmgAmount}", scale, HealingColor, HealingBgSprite);

    public void RecycleFlowingText(FlowingText text) => texts.Return(text);

    public void RecycleDamageFlowingText(DamageFlowingText number) => numbers.Return(number);

    private static float Between(float min, float max) => float.Lerp(min, max, Rng.Cosmetic.NextSingle());

    private FlowingText TakeText(string content, Color textColor, Color outlineColor, Action? callback)
    {
        var text = texts.Take(Node);
        text.Load(content, textColor, outlineColor, callback + (() => RecycleFlowingText(text)));
        return text;
    }

    private void ShowNumber(Vector2 position, Vector2 spread, string content, float scale, Color color, Sprite? plate)
    {
        var number = numbers.Take(Node);
        var reach = (Screen.Size - number.Node.Size * scale) / 2 / Screen.PixelsPerUnit;
        number.Node.Position = Vector2.Clamp(position + spread * new Vector2(Between(-1, 1), Between(-1, 1)), -reach, reach);
        number.ShowDamageFlowingText(content, scale, color, plate, () => RecycleDamageFlowingText(number));
    }
}
