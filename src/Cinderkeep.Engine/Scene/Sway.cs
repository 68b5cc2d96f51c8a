namespace Cinderkeep.Engine;

/// <summary>Ambient motion for a template: swings the node about its rest state by the given amplitudes.</summary>
public sealed class Sway : Component
{
    private (Vector2 Position, Vector2 Scale, float Rotation, float Alpha) rest;

    public float Period { get; set; } = 2;

    public float Phase { get; set; }

    public Vector2 Move { get; set; }

    public float Turn { get; set; }

    public float Grow { get; set; }

    /// <summary>How far the alpha dips.</summary>
    public float Fade { get; set; }

    /// <summary>A steady turn, in degrees a second.</summary>
    public float Spin { get; set; }

    protected override void OnCreate() => rest = (Node.AnchoredPosition, Node.Scale, Node.Rotation, Node.Alpha);

    // Only the channels in use are written, so that code may drive the others.
    protected override void OnUpdate()
    {
        var wave = (float)Math.Sin((Clock.Time / Period + Phase) * Math.Tau);
        if (Move != Vector2.Zero)
        {
            Node.AnchoredPosition = rest.Position + Move * wave;
        }

        if (Turn != 0 || Spin != 0)
        {
            Node.Rotation = rest.Rotation + Turn * wave + (float)(Spin * Clock.Time % 360);
        }

        if (Grow != 0)
        {
            Node.Scale = rest.Scale * (1 + Grow * wave);
        }

        if (Fade != 0)
        {
            Node.Alpha = rest.Alpha * (1 - Fade * (wave + 1) / 2);
        }
    }
}
