/*
 * Frames a target with four corner nodes: ShowHint gathers them at the centre, sends them outwards
 * and places the whole frame on the target. OnCreate must first collect the children Corner0 to
 * Corner3, in the order of StandardCordLocalPos.
 */
namespace Cinderkeep;

/// <summary>The four corners that spring out around a monster that a held card would hit.</summary>
public sealed class EnemyChosenHint : Component
{
    private const float StandardWidth = 100;
    private const float StandardHeight = 155;
    private const float SpringTime = 0.1f;

    private static readonly Vector2[] StandardCordLocalPos =
    [
        new(-StandardWidth, StandardHeight),
        new(StandardWidth, StandardHeight),
        new(-StandardWidth, -StandardHeight),
        new(StandardWidth, -StandardHeight),
    ];

    private readonly Tween?[] allCornersTween = new Tween?[StandardCordLocalPos.Length];
    private Node[] allCorners = [];

    public void ShowHint(Node target, Vector2 offset, float size)
    {
        foreach (var (i, corner) in allCorners.Index())
        {
            // Ends a tween left from an earlier call, which would otherwise pull against the new
            // one.
            allCornersTween[i]?.Complete();
            corner.LocalPosition = Vector2.Zero;
            // At size 2, Corner1 goes to (200, 310).
            allCornersTween[i] = corner.LocalMoveTo(StandardCordLocalPos[i] * size, SpringTime);
        }

        Node.Position = target.Position + offset;
        AudioManager.Instance.PlaySound(SoundStatic.TargetChosenBorderShow);
    }

    protected override void OnCreate() => allCorners = [.. StandardCordLocalPos.Select((_, i) => Child($"Corner{i}"))];
}
