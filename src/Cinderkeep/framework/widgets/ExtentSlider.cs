namespace Cinderkeep;

/// <summary>A slider that also reports its release.</summary>
public sealed class ExtentSlider : Slider
{
    public event Action? MOnPointUp;

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        MOnPointUp?.Invoke();
    }
}
