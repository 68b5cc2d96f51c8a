namespace Cinderkeep;

/// <summary>A widget that explains itself in the tooltip for as long as it is pressed.</summary>
public abstract class TooltipIcon : Component, IPressHandler
{
    protected abstract string Tooltip { get; }

    public void OnPointerDown(PointerEvent pointer) => ShowKey(pointer.Position);

    public void OnPointerUp(PointerEvent pointer) => UIManager.Hide<MessageHintUI>();

    private void ShowKey(Vector2 screenPoint) =>
        UIManager.Show<MessageHintUI>().ShowNormalMessageHint(Node, Tooltip, screenPoint, isWorldPos: false);
}
