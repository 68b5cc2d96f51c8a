/*
 * The base slider handles the release first, so MOnPointUp subscribers run after it; with none,
 * nothing more happens.
 */
namespace Cinderkeep;

/// <summary>A slider that also reports its release.</summary>
public sealed class ExtentSlider : Slider
{
    private Action? m_OnPointUp;

    public event Action? MOnPointUp
    {
        add => m_OnPointUp += value;
        remove => m_OnPointUp -= value;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        m_OnPointUp?.Invoke();
    }
}
