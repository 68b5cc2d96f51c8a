/*
 * Animates pooled floating labels and gives them back to FlowingTextUI when they are done. A
 * FlowingText pops in and then either rises and fades or flies along an arc, and both ways end in
 * Finish. A DamageFlowingText runs a single sequence without a callback: it grows, stands, fades
 * and is returned.
 */
namespace Cinderkeep;

/// <summary>A plain floating text. It calls back at its natural end, and then returns to its pool.</summary>
public sealed class FlowingText : Component
{
    private const float PopTime = 0.2f;
    private const float StandTime = 1;
    private const float RiseTime = 1;
    private const float RisePixels = 50;

    /// <summary>
    /// In world units, unlike the rise, which is added to the local position.
    /// </summary>
    private static readonly Vector2 AbovePoint = new(0, 0.4f);

    private Text flowingText = null!;

    /// <summary>How fast it flies sideways, in world units a second.</summary>
    public float speed { get; set; } = 0.4f;

    /// <summary>Pops up above a point and rises away.</summary>
    public void LoadFlowingText(string content, Color textColor, Color outlineColor, Vector2 targetPos, Action? callback)
    {
        // Has to come first, because the sequence below reads the local position that this sets.
        PopIn(content, textColor, outlineColor, targetPos + AbovePoint);
        // The pop runs on its own beside this sequence, so the interval includes its 0.2 s. The
        // rise starts at 1.2 s and ends at 2.2 s.
        new Sequence(Node)
            .AppendInterval(PopTime + StandTime)
            .Append(Node.LocalMoveYTo(Node.LocalPosition.Y + RisePixels, RiseTime))
            .Join(Node.FadeTo(0, RiseTime))
            .OnComplete(() => Finish(callback));
    }

    /// <summary>Flies a parabola to either side; each range is the least and the most of a distance.</summary>
    public void LoadFlowingText(
        string content, Color textColor, Color outlineColor,
        Vector2 startPoint, Vector2 horizontalRange, Vector2 heightRange, Action? callback)
    {
        PopIn(content, textColor, outlineColor, startPoint);
        var side = Rng.Cosmetic.NextSingle() > 0.5f ? -1 : 1;
        var distance = side * Within(horizontalRange);
        // With no sideways distance there is no arc to follow and the flight would take no time.
        // The callback then runs before this method returns.
        if (distance == 0)
        {
            Finish(callback);
            return;
        }

        // The flight ends at the height it started from.
        var end = startPoint with { X = startPoint.X + distance };
        var arc = SecondOrderFunc.GetSecondOrderEquation(startPoint, end, startPoint.Y + Within(heightRange));
        // Only x is animated, and the height follows from the arc. Linear easing keeps the
        // sideways speed constant: a distance of -0.8 at speed 0.4 takes 2 s.
        Tween.To(Node, () => startPoint.X, x => Node.Position = arc.GetPos(x), end.X, MathF.Abs(distance) / speed)
            .SetEase(Ease.Linear)
            .OnComplete(() => Finish(callback));
    }

    protected override void OnCreate() => flowingText = Get<Text>();

    private static float Within(Vector2 range) => Rng.CosmeticRange(range.X, range.Y);

    /// <summary>
    /// Resets what an earlier use changed: a risen text comes back from the pool with an alpha of
    /// 0.
    /// </summary>
    private void PopIn(string content, Color textColor, Color outlineColor, Vector2 position)
    {
        (flowingText.Value, flowingText.Color, flowingText.OutlineColor) = (content, textColor, outlineColor);
        (Node.Position, Node.Alpha) = (position, 1);
        Node.SetScale(0);
        Node.ScaleTo(1, PopTime);
    }

    private void Finish(Action? callback)
    {
        // Called while this text is still taken, so a callback that shows another text gets a
        // different instance.
        callback?.Invoke();
        UIManager.Get<FlowingTextUI>()?.RecycleFlowingText(this);
    }
}

/// <summary>A damage or healing number on its plate.</summary>
public sealed class DamageFlowingText : Component
{
    private const float PopTime = 0.25f;
    private const float StandTime = 1;
    private const float FadeTime = 0.4f;

    private Text contentText = null!;
    private Image bgImg = null!;

    /// <summary>
    /// The scale is the final size that the label grows to. Growing, standing and fading take 0.25,
    /// 1 and 0.4 s, 1.65 s in all.
    /// </summary>
    public void ShowDamageFlowingText(string content, float scale, Font font, Sprite? plate)
    {
        (contentText.Value, contentText.Font, bgImg.Sprite) = (content, font, plate);
        Node.Alpha = 1;
        Node.SetScale(0);
        new Sequence(Node)
            .Append(Node.ScaleTo(scale, PopTime).SetEase(Ease.OutBack))
            .AppendInterval(StandTime)
            .Append(Node.FadeTo(0, FadeTime))
            .OnComplete(() => UIManager.Get<FlowingTextUI>()?.RecycleDamageFlowingText(this));
    }

    protected override void OnCreate()
    {
        contentText = Child<Text>("Content");
        bgImg = Get<Image>();
    }
}
