namespace Cinderkeep;

/// <summary>A plain floating text.</summary>
public sealed class FlowingText : Component
{
    private const float PopTime = 0.2f;
    private const float StandTime = 1;
    private const float RiseTime = 1;
    private const float RisePixels = 50;

    private static readonly Vector2 AbovePoint = new(0, 0.4f);

    private Action? finished;

    /// <summary>How fast it flies sideways, in world units a second.</summary>
    public float Speed { get; set; } = 0.4f;

    public void Load(string content, Color textColor, Color outlineColor, Action onFinished)
    {
        var text = Get<Text>();
        (text.Value, text.Color, text.OutlineColor, finished) = (content, textColor, outlineColor, onFinished);
        Node.Alpha = 1;
        Node.SetScale(0);
        Node.ScaleTo(1, PopTime);
    }

    public void Rise(Vector2 targetPos)
    {
        Node.Position = targetPos + AbovePoint;
        new Sequence(Node)
            .AppendInterval(PopTime + StandTime)
            .Append(Node.LocalMoveYTo(Node.LocalPosition.Y + RisePixels, RiseTime))
            .Join(Node.FadeTo(0, RiseTime))
            .OnComplete(finished);
    }

    /// <summary>Flies a parabola of that height and width; a negative distance leads left.</summary>
    public void Fly(Vector2 start, float distance, float height)
    {
        Node.Position = start;
        if (distance == 0)
        {
            finished?.Invoke();
            return;
        }

        Tween.To(Node, () => 0, Place, 1, MathF.Abs(distance) / Speed).SetEase(Ease.Linear).OnComplete(finished);

        void Place(float t) => Node.Position = start + new Vector2(distance * t, 4 * height * t * (1 - t));
    }
}

/// <summary>A damage or healing number on its plate.</summary>
public sealed class DamageFlowingText : Component
{
    private const float PopTime = 0.25f;
    private const float StandTime = 1;
    private const float FadeTime = 0.4f;

    public void ShowDamageFlowingText(string content, float scale, Color color, Sprite? plate, Action onFinished)
    {
        var text = Child<Text>("Content");
        (text.Value, text.Color) = (content, color);
        Get<Image>().Sprite = plate;
        Node.Alpha = 1;
        Node.SetScale(0);
        new Sequence(Node)
            .Append(Node.ScaleTo(scale, PopTime).SetEase(Ease.OutBack))
            .AppendInterval(StandTime)
            .Append(Node.FadeTo(0, FadeTime))
            .OnComplete(onFinished);
    }
}
