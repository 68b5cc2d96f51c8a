/*
 * Raises Clicked on a pointer click, but only while the button is Interactable.
 */
namespace Cinderkeep.Engine;

public sealed class Button : Control, IClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }
}
