namespace Cinderkeep;

/// <summary>The bar under a sideways list. It follows the list, moves it, and is unseen while the whole list fits.</summary>
public sealed class BagScrollbar : Slider
{
    private const float StepFraction = 0.3f;

    private Tween? step;
    private float knownRange;

    /// <summary>Raised with the list's place, 0 at its start and 1 at its end, when it has moved or changed its length.</summary>
    public event Action<float>? ListMoved;

    public ScrollView List { get; set; } = null!;

    public bool CanScroll => List.Range > 0;

    /// <summary>Goes back to the start of a list that has just been filled.</summary>
    public void Rewind()
    {
        step?.Kill();
        Layout.Rebuild(List.Content);
        List.Fraction = 0;
        Follow();
    }

    public void StepLeft(float duration) => Step(-1, duration);

    public void StepRight(float duration) => Step(1, duration);

    protected override void OnCreate()
    {
        base.OnCreate();
        Changed += value => List.Fraction = value;
        List.Scrolled += _ => Follow();
    }

    protected override void OnUpdate()
    {
        if (List.Range != knownRange)
        {
            Follow();
        }
    }

    private void Step(int direction, float duration)
    {
        step?.Complete();
        var end = Math.Clamp(List.Fraction + direction * StepFraction, 0, 1);
        step = Tween.To(this, () => List.Fraction, value => List.Fraction = value, end, duration);
    }

    private void Follow()
    {
        knownRange = List.Range;
        Value = List.Fraction;
        Node.Alpha = CanScroll ? 1 : 0;
        Node.PassThrough = !CanScroll;
        ListMoved?.Invoke(Value);
    }
}
