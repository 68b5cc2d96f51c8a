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

    public void ShowHint(Node target, Vector2 offset, float size)
    {
        for (var i = 0; i < StandardCordLocalPos.Length; i++)
        {
            var corner = Child($"Corner{i}");
            corner.CompleteTweens();
            corner.LocalPosition = Vector2.Zero;
            corner.LocalMoveTo(StandardCordLocalPos[i] * size, SpringTime);
        }

        Node.Position = target.Position + offset;
        AudioManager.Instance.PlaySound(SoundStatic.TargetChosenBorderShow);
    }
}
