namespace Cinderkeep.Engine;

/// <summary>Slides <see cref="Content"/> within its parent, which it clips, by drag and by wheel.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float PixelsPerNotch = 140;
    private const float Friction = 6;

    private bool dragging;
    private float draggedThisFrame;
    private float velocity;

    /// <summary>Raised with <see cref="Fraction"/> when the content has moved.</summary>
    public event Action<float>? Scrolled;

    public Node Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    /// <summary>How many pixels of the content do not fit.</summary>
    public float Range => MathF.Max(0, Along(Content.Size * Content.Scale - Viewport.Size));

    /// <summary>Pixels scrolled from the start, which is the left or the top.</summary>
    public float Offset
    {
        get;
        set
        {
            var before = field;
            field = Math.Clamp(value, 0, Range);
            Place();
            if (field != before)
            {
                Scrolled?.Invoke(Fraction);
            }
        }
    }

    /// <summary>0 at the start and 1 at the end.</summary>
    public float Fraction
    {
        get => Range > 0 ? Offset / Range : 0;
        set
        {
            velocity = 0;
            Offset = value * Range;
        }
    }

    private Node Viewport => Content.Parent!;

    public void OnBeginDrag(PointerEvent pointer) => (dragging, velocity) = (true, 0);

    public void OnDrag(PointerEvent pointer)
    {
        if (dragging)
        {
            var distance = Horizontal ? -pointer.Delta.X : pointer.Delta.Y;
            draggedThisFrame += distance;
            Offset += distance;
        }
    }

    public void OnEndDrag(PointerEvent pointer) => dragging = false;

    public void OnWheel(float notches) => velocity -= notches * PixelsPerNotch * Friction;

    protected override void OnCreate()
    {
        Viewport.Clip = true;
        (Node.Graphic ?? Node.Add<HitArea>()).Blocks = true;
    }

    protected override void OnDisable() => (dragging, velocity) = (false, 0);

    protected override void OnUpdate()
    {
        if (dragging && Clock.DeltaTime > 0)
        {
            velocity = float.Lerp(velocity, draggedThisFrame / Clock.DeltaTime, 0.3f);
        }
        else
        {
            // Also when at rest, since the content may have changed its size.
            Offset += velocity * Clock.DeltaTime;
            velocity = MathF.Abs(velocity) < 10 ? 0 : velocity * MathF.Exp(-Friction * Clock.DeltaTime);
        }

        draggedThisFrame = 0;
    }

    private float Along(Vector2 vector) => Horizontal ? vector.X : vector.Y;

    private void Place()
    {
        var size = Content.Size * Content.Scale;
        Content.LocalPosition = Horizontal
            ? Content.LocalPosition with { X = Viewport.LowerLeft.X + size.X * Content.Pivot.X - Offset }
            : Content.LocalPosition with { Y = Viewport.LowerLeft.Y + Viewport.Size.Y - size.Y * (1 - Content.Pivot.Y) + Offset };
    }
}
