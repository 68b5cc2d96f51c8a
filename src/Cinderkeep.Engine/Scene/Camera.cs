namespace Cinderkeep.Engine;

/// <summary>The view of the world. Its node's position pans it; nodes in screen space ignore it.</summary>
public sealed class Camera : Component
{
    private const float RestSize = Screen.Height / Screen.PixelsPerUnit / 2;

    static Camera() => Session.OnReset(() => Main = null);

    public static Camera? Main { get; private set; }

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = RestSize;

    /// <summary>Added to the node's position, in world units.</summary>
    public Vector2 ShakeOffset { get; set; }

    /// <summary>The post effect over the whole picture, while there is one.</summary>
    public RadialBlur? Blur { get; set; }

    /// <summary>The world point that shows at a screen point, wherever the camera has moved or zoomed to.</summary>
    public Vector2 ScreenToWorld(Vector2 screenPoint) =>
        Screen.ToWorld(screenPoint) * (OrthographicSize / RestSize) + Node.Position + ShakeOffset;

    /// <summary>From world pixels to pixels from the middle of the screen, as a given node is seen.</summary>
    internal static Matrix3x2 ViewOf(Node node) => Main is not { } camera || node.InScreenSpace
        ? Matrix3x2.Identity
        : Matrix3x2.CreateTranslation(-(camera.Node.Position + camera.ShakeOffset) * Screen.PixelsPerUnit)
          * Matrix3x2.CreateScale(RestSize / camera.OrthographicSize);

    protected override void OnCreate() => Main ??= this;

    protected override void OnDestroy() => Main = Main == this ? null : Main;
}
