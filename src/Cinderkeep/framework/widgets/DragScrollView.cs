namespace Cinderkeep;

/// <summary>Passes drags that start on an item on to the list that holds it.</summary>
public class DragScrollView : Component, IDragHandler
{
    public ScrollView? DragScorll;

    public virtual void OnBeginDrag(PointerEvent pointer) => DragScorll?.OnBeginDrag(pointer);

    public virtual void OnDrag(PointerEvent pointer) => DragScorll?.OnDrag(pointer);

    public virtual void OnEndDrag(PointerEvent pointer) => DragScorll?.OnEndDrag(pointer);
}
