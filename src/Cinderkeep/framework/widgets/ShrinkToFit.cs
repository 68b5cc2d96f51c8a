namespace Cinderkeep;

/// <summary>Scales a row or grid down when its items need more than a given room, so that all of them stay in sight.</summary>
public sealed class ShrinkToFit : Component
{
    public Vector2 Room { get; set; }

    protected override void OnUpdate()
    {
        var ratio = Room / Vector2.Max(Node.Size, Room);
        Node.SetScale(MathF.Min(ratio.X, ratio.Y));
    }
}
