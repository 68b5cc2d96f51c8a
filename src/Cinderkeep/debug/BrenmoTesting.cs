namespace Cinderkeep;

/// <summary>For trying out text animation: Space makes its node's text grow. No scene of the game carries it.</summary>
public sealed class BrenmoTesting : Component
{
    private const float GrownScale = 4;
    private const float GrowTime = 4;

    private Text _text = null!;

    public void StartTween() => _text.Node.ScaleTo(GrownScale, GrowTime).OnComplete(() => StartRoutine(Tween_IE()));

    protected override void OnStart() => _text = Get<Text>();

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Space))
        {
            StartTween();
        }
    }

    private static IEnumerable<Wait> Tween_IE()
    {
        yield return Wait.Frame;
    }
}

/// <summary>Its companion: P stops a text's tweens where they are, and hides it.</summary>
public sealed class BrenmoSupTesting : Component
{
    public Text Target { get; set; } = null!;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.P))
        {
            Target.Node.KillTweens();
            Target.Node.Active = false;
        }
    }
}
