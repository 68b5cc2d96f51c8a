namespace Cinderkeep.Engine;

/// <summary>
/// A stone hall that the whole piece shares: the first reflections off its walls, then a tail that circulates in delay
/// lines feeding one another, heard differently by each ear so that it surrounds the listener.
/// </summary>
internal sealed class Reverb
{
    // Lengths in seconds, each made a prime number of frames so that the echoes never line up.
    private static readonly int[] Diffusers = PrimeFrames(0.00353, 0.00847, 0.0124);
    private static readonly int[] Delays = PrimeFrames(0.0298, 0.0375, 0.0454, 0.0544, 0.0645, 0.0753, 0.0839, 0.0971);

    // Each echo loses what lies above about 4.7 kHz to the walls.
    private static readonly float Damping = 1 - MathF.Exp(-MathF.Tau * 4670 / Signal.Rate);

    // The walls nearest the listener: when each reflection arrives at one ear and how strongly.
    private static readonly (float Milliseconds, float Level)[] LeftWalls = [(11, 0.5f), (23, 0.35f), (37, 0.25f), (52, 0.18f)];
    private static readonly (float Milliseconds, float Level)[] RightWalls = [(14, 0.5f), (19, 0.35f), (43, 0.25f), (58, 0.18f)];

    private const float PreDelay = 0.018f;
    private const float Level = 0.5f;
    private const float SendLowest = 180;

    private readonly (int Delay, float Level)[] leftWalls = Walls(LeftWalls);
    private readonly (int Delay, float Level)[] rightWalls = Walls(RightWalls);
    private readonly float[] heard;
    private readonly float[][] diffusers = Array.ConvertAll(Diffusers, length => new float[length]);
    private readonly float[][] lines = Array.ConvertAll(Delays, length => new float[length]);
    private readonly float[] losses;
    private readonly int[] slots = new int[Delays.Length];
    private readonly float[] echoes = new float[Delays.Length];

    // What the lines give at each frame is heard a little later, once the sound has crossed the hall.
    private readonly (float Left, float Right)[] late = new (float, float)[Math.Max(1, Signal.Frames(PreDelay))];
    private FilterState sendFilter;
    private int now;

    /// <param name="seconds">How long the tail takes to fall by 60 dB.</param>
    public Reverb(float seconds)
    {
        heard = new float[Math.Max(leftWalls.Max(wall => wall.Delay), rightWalls.Max(wall => wall.Delay)) + 1];
        losses = Array.ConvertAll(lines, line => Signal.DecayFactor(line.Length, seconds));
    }

    private Reverb(Reverb other)
    {
        heard = (float[])other.heard.Clone();
        losses = other.losses;
        for (var i = 0; i < lines.Length; i++)
        {
            other.lines[i].CopyTo(lines[i], 0);
        }

        for (var i = 0; i < diffusers.Length; i++)
        {
            other.diffusers[i].CopyTo(diffusers[i], 0);
        }

        other.slots.CopyTo(slots, 0);
        other.echoes.CopyTo(echoes, 0);
        other.late.CopyTo(late, 0);
        (sendFilter, now) = (other.sendFilter, other.now);
    }

    /// <summary>The hall in the state it is in now, to go on from there apart from this one.</summary>
    public Reverb Copy() => new(this);

    /// <summary>
    /// Adds the hall's answer to what was sent to it to the output. The send is spent on the way: each frame of it is
    /// read and cleared before anything is added at its place, so either channel may lie in the send's own memory. An
    /// empty channel hears nothing: made one ear at a time, the hall answers each in turn from the same send.
    /// </summary>
    /// <param name="seconds">How long the tail takes to fall by 60 dB.</param>
    public static void Apply(ChannelBuffer send, ChannelBuffer left, ChannelBuffer right, float seconds)
    {
        var hall = new Reverb(seconds);
        var (toLeft, toRight) = (left.Length > 0, right.Length > 0);
        send.Filtered(Keep.High, SendLowest);
        for (var i = 0; i < send.Length; i++)
        {
            var sample = send[i];
            send[i] = 0;
            var (l, r) = hall.Answer(sample);
            if (toLeft)
            {
                left[i] += l;
            }

            if (toRight)
            {
                right[i] += r;
            }
        }
    }

    /// <summary>
    /// The hall's answer to the next stretch of a send that arrives a stretch at a time, added to the two channels at the
    /// same frames; the send is spent on the way.
    /// </summary>
    public void Apply(Span<float> send, Span<float> left, Span<float> right)
    {
        send.Swept(Keep.High, _ => SendLowest, ref sendFilter, now);
        for (var i = 0; i < send.Length; i++)
        {
            var (l, r) = Answer(send[i]);
            send[i] = 0;
            left[i] += l;
            right[i] += r;
        }
    }

    /// <summary>What reaches each ear at this frame, given what is sent to the hall at it.</summary>
    private (float Left, float Right) Answer(float sample)
    {
        var i = now++;
        heard[i % heard.Length] = sample;
        var (earlyLeft, earlyRight) = (Reflected(heard, i, leftWalls), Reflected(heard, i, rightWalls));

        foreach (var line in diffusers)
        {
            sample = Diffused(line, i, sample);
        }

        var sum = 0f;
        for (var n = 0; n < lines.Length; n++)
        {
            echoes[n] += Damping * (lines[n][slots[n]] * losses[n] - echoes[n]);
            sum += echoes[n];
        }

        var shared = sample - sum * 2 / lines.Length;
        for (var n = 0; n < lines.Length; n++)
        {
            lines[n][slots[n]] = echoes[n] + shared;
            slots[n] = slots[n] + 1 < lines[n].Length ? slots[n] + 1 : 0;
        }

        // Each ear hears its own blend of the lines, so the two sides of the tail do not match.
        ref var arriving = ref late[i % late.Length];
        var answer = (earlyLeft + arriving.Left, earlyRight + arriving.Right);
        arriving = ((echoes[0] - echoes[2] + echoes[4] - echoes[6] + echoes[1] * 0.5f) * Level,
            (echoes[1] - echoes[3] + echoes[5] - echoes[7] - echoes[2] * 0.5f) * Level);
        return answer;
    }

    private static int[] PrimeFrames(params double[] seconds) => Array.ConvertAll(seconds, length =>
    {
        var frames = Signal.Frames(length);
        while (Enumerable.Range(2, Math.Max(0, (int)Math.Sqrt(frames) - 1)).Any(factor => frames % factor == 0))
        {
            frames++;
        }

        return frames;
    });

    /// <summary>The nearer walls, each as how many frames late its reflection comes and how strongly.</summary>
    private static (int Delay, float Level)[] Walls((float Milliseconds, float Level)[] walls) =>
        Array.ConvertAll(walls, wall => (Signal.Frames(wall.Milliseconds / 1000), wall.Level * 0.5f));

    /// <summary>What the nearer walls throw back to one ear at frame <paramref name="now"/>, from the frames heard.</summary>
    private static float Reflected(float[] heard, int now, (int Delay, float Level)[] walls)
    {
        var sum = 0f;
        foreach (var (delay, level) in walls)
        {
            sum += now < delay ? 0 : heard[(now - delay) % heard.Length] * level;
        }

        return sum;
    }

    /// <summary>One frame through a diffuser, which passes every pitch alike but smears the sound in time.</summary>
    private static float Diffused(float[] line, int now, float sample)
    {
        const float feedback = 0.6f;
        ref var stored = ref line[now % line.Length];
        var fed = sample + feedback * stored;
        var passed = stored - feedback * fed;
        stored = fed;
        return passed;
    }
}
