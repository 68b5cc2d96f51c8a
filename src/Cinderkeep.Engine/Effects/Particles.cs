using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>
/// Emits sprites from the node's rectangle. A pair of numbers is a range to draw from, and a curve runs over a particle's life
/// from 0 to 1. Distances are pixels; angles are degrees, anticlockwise from the right.
/// </summary>
public sealed class Particles : Graphic
{
    private static readonly Curve Steady = Curve.Parse("1");

    private readonly List<Particle> particles = [];
    private float time;
    private float owed;
    private bool burstDone;

    public Sprite? Sprite { get; set; }

    public bool Additive { get; set; }

    /// <summary>Starts by itself at every activation.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Seconds simulated at the start, so that an ambient effect is already in full flow.</summary>
    public float Prewarm { get; set; }

    public float Delay { get; set; }

    /// <summary>How many appear at once, after the delay.</summary>
    public int Burst { get; set; }

    /// <summary>How many appear each second, for <see cref="Duration"/> or, with <see cref="Loop"/>, for ever.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; }

    public bool Loop { get; set; }

    public Vector2 Life { get; set; } = new(0.5f);

    /// <summary>How far from its point of birth, along its direction, a particle starts.</summary>
    public Vector2 Radius { get; set; }

    public Vector2 Angle { get; set; } = new(0, 360);

    /// <summary>Spaces a burst evenly through <see cref="Angle"/>, like the spokes of a wheel.</summary>
    public bool Evenly { get; set; }

    public Vector2 Speed { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The rate at which speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees a second by which the particles circle the node.</summary>
    public float Swirl { get; set; }

    /// <summary>From 0 to 1: squashes the particles' paths, but not their sprites, as if they were seen from the side.</summary>
    public float Flatten { get; set; }

    /// <summary>The width of a particle; its height follows from the sprite.</summary>
    public Vector2 Width { get; set; } = new(32);

    public Vector2 Turn { get; set; }

    public Vector2 Spin { get; set; }

    /// <summary>Points the sprite's right side along the particle's motion.</summary>
    public bool FaceMotion { get; set; }

    /// <summary>Leaves particles where they were born when the node moves on.</summary>
    public bool WorldSpace { get; set; }

    public Curve Grow { get; set; } = Steady;

    public Curve GrowX { get; set; } = Steady;

    public Curve GrowY { get; set; } = Steady;

    public Curve Fade { get; set; } = Curve.Parse("0:1 0.6:1 1:0");

    public Color? EndColor { get; set; }

    public bool IsAlive => IsEmitting || particles.Count > 0;

    private bool IsEmitting { get; set; }

    public void Play()
    {
        particles.Clear();
        (time, owed, burstDone, IsEmitting) = (-Delay, 0, false, true);
        for (var warmed = 0f; warmed < Prewarm; warmed += Stage.LongestFrame)
        {
            Simulate(Stage.LongestFrame);
        }
    }

    protected override void OnEnable()
    {
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        particles.Clear();
        IsEmitting = false;
    }

    protected override void OnUpdate() => Simulate(Clock.DeltaTime);

    internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var space = WorldSpace ? painter.World : painter.Local;
        var rect = SKRect.Create(-sprite.Size.X / 2, -sprite.Size.Y / 2, sprite.Size.X, sprite.Size.Y);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var age = particle.Age / particle.Life;
            var scale = new Vector2(GrowX.At(age), GrowY.At(age)) * (Grow.At(age) * particle.Width / sprite.Size.X);
            var turn = float.DegreesToRadians(particle.Turn + particle.Spin * particle.Age)
                + (FaceMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0);
            var place = particle.Position * new Vector2(1, 1 - Flatten);
            var color = Color.Lerp(Color, EndColor ?? Color, age);
            var shape = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn);
            painter.Enter(shape * Matrix3x2.CreateTranslation(place) * space);
            painter.DrawSprite(sprite, rect, color.WithAlpha(color.A * Fade.At(age)), additive: Additive, detail: 1);
        }
    }

    /// <summary>With none alive it draws nothing.</summary>
    internal override bool AddLook(ref Look look) => particles.Count == 0;

    private static float Pick(Vector2 range) => Rng.CosmeticRange(range.X, range.Y);

    private void Simulate(float deltaTime)
    {
        var slowing = MathF.Exp(-Drag * deltaTime);

        // The exact way covered under drag, so that a particle comes to rest at one place at any frame rate.
        var travel = Drag > 0 ? (1 - slowing) / Drag : deltaTime;
        var swirl = Matrix3x2.CreateRotation(float.DegreesToRadians(Swirl * deltaTime));
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += deltaTime;
            particle.Position = Vector2.Transform(particle.Position + particle.Velocity * travel, swirl);
            particle.Velocity = Vector2.Transform(particle.Velocity * slowing, swirl) + Gravity * deltaTime;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
        if (!IsEmitting || (time += deltaTime) < 0)
        {
            return;
        }

        for (owed += Rate * deltaTime + (burstDone ? 0 : Burst); owed >= 1; owed--)
        {
            particles.Add(Emit());
        }

        (burstDone, IsEmitting) = (true, Loop || time < Duration);
    }

    private Particle Emit()
    {
        var angle = Evenly ? float.Lerp(Angle.X, Angle.Y, (float)particles.Count / Math.Max(1, Burst)) : Pick(Angle);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        var direction = new Vector2(cos, sin);
        var birthplace = Node.LowerLeft + Node.Size * new Vector2(Pick(Vector2.UnitY), Pick(Vector2.UnitY));
        var position = birthplace + direction * Pick(Radius);
        return new Particle
        {
            Position = WorldSpace ? Vector2.Transform(position, Node.LocalToPixels) : position,
            Velocity = direction * Pick(Speed),
            Life = Pick(Life),
            Width = Pick(Width),
            Turn = Pick(Turn),
            Spin = Pick(Spin),
        };
    }

    private record struct Particle(
        Vector2 Position, Vector2 Velocity, float Age, float Life, float Width, float Turn, float Spin);
}
