namespace Cinderkeep.Engine;

internal enum Waveform { Sine, Triangle, Saw, Square }

internal enum Substance { Steel, Plate, Coin, Bell, Glass, Wood, Stone, Skin }

/// <summary>The raw sounds from which effects and instruments are made.</summary>
internal static class Sources
{
    private const float VibratoHertz = 5.3f;

    /// <param name="vibrato">Its depth in semitones; it sets in over the first third of a second, as a player's does.</param>
    public static Span<float> Tone(float seconds, Waveform wave, Contour hertz, float transpose = 1, float vibrato = 0)
    {
        var samples = Scratch.Take(Signal.Frames(seconds));
        float phase = 0, step = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % 16 == 0)
            {
                var time = (float)i / Signal.Rate;
                var bend = vibrato * Math.Min(1, 3 * time) * MathF.Sin(MathF.Tau * VibratoHertz * time);
                step = hertz.At(time / seconds) * transpose * Signal.Semitones(bend) / Signal.Rate;
            }

            samples[i] = wave switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * phase),
                Waveform.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
                Waveform.Saw => Saw(phase, step),
                _ => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
            };
            phase += step;
            phase -= (int)phase;
        }

        return samples;
    }

    // A crackle dies to a faint bed of hiss in a few milliseconds.
    private static readonly float GrainFade = MathF.Exp(-1 / (0.0026f * Signal.Rate));

    /// <param name="grains">Zero for a smooth hiss, else crackles per second: fire, gravel, paper.</param>
    public static Span<float> Noise(float seconds, Random random, float grains = 0)
    {
        var samples = Scratch.Take(Signal.Frames(seconds));
        var grain = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (grains > 0)
            {
                grain = random.NextSingle() < grains / Signal.Rate
                    ? 0.3f + random.NextSingle()
                    : grain * GrainFade + (1 - GrainFade) * 0.033f;
            }

            samples[i] = random.NextSigned() * grain;
        }

        return samples;
    }

    /// <summary>A struck body: a few ringing modes, the higher ones dying sooner.</summary>
    public static Span<float> Strike(float seconds, Substance substance, float hertz)
    {
        (float Ratio, float Level)[] modes = substance switch
        {
            Substance.Steel => [(1, 1), (1.007f, 0.5f), (1.58f, 0.7f), (2.76f, 0.8f), (3.43f, 0.5f), (5.4f, 0.5f), (6.9f, 0.3f)],
            Substance.Plate => [(1, 1), (1.34f, 0.8f), (1.73f, 0.9f), (2.19f, 0.7f), (2.9f, 0.7f), (3.71f, 0.6f), (5.23f, 0.4f)],
            Substance.Coin => [(1, 1), (1.012f, 0.6f), (1.72f, 0.6f), (2.33f, 0.7f), (3.9f, 0.3f)],
            Substance.Bell => [(0.5f, 0.35f), (1, 1), (1.003f, 0.4f), (2, 0.5f), (3.01f, 0.25f), (4.17f, 0.2f), (5.43f, 0.1f)],
            Substance.Glass => [(1, 1), (2.005f, 0.18f), (4.02f, 0.14f), (6.8f, 0.05f)],
            Substance.Wood => [(1, 1), (2.57f, 0.6f), (4.2f, 0.4f), (6.3f, 0.2f)],
            Substance.Stone => [(1, 1), (1.47f, 0.9f), (2.09f, 0.8f), (2.56f, 0.7f), (3.8f, 0.6f), (5.7f, 0.5f)],
            _ => [(1, 1), (1.5f, 0.5f), (1.98f, 0.35f), (2.44f, 0.2f), (2.94f, 0.12f)],
        };
        return Modes(seconds, hertz, modes, 1.7f * seconds);
    }

    /// <summary>Ringing modes at ratios of the pitch; each falls by 60 dB in the ring given, the higher ones sooner.</summary>
    public static Span<float> Modes(float seconds, float hertz, (float Ratio, float Level)[] modes, float ring)
    {
        var samples = Scratch.Take(Signal.Frames(seconds));
        foreach (var (ratio, level) in modes.Where(mode => mode.Ratio * hertz < 0.45f * Signal.Rate))
        {
            var angle = Math.Tau * hertz * ratio / Signal.Rate;
            double decay = Signal.DecayFactor(1, ring / MathF.Sqrt(Math.Max(1, ratio)));
            var feedback = 2 * decay * Math.Cos(angle);
            double previous = 0, current = level * Math.Sin(angle);
            for (var i = 1; i < samples.Length; i++)
            {
                samples[i] += (float)current;
                (previous, current) = (current, feedback * current - decay * decay * previous);
            }
        }

        return samples;
    }

    /// <summary>A wave whose pitch follows the time, in seconds: for scoops, vibrato that waits and drifting players.</summary>
    /// <param name="pulse">For a square, the share of the period spent high: a narrow pulse is reedier.</param>
    public static Span<float> Sweep(float seconds, Waveform wave, Func<float, float> hertzAt, float pulse = 0.5f, float phase = 0)
    {
        var samples = Scratch.Take(Signal.Frames(seconds));
        float step = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % 16 == 0)
            {
                step = hertzAt((float)i / Signal.Rate) / Signal.Rate;
                if (i % Signal.PaceFrames == 0)
                {
                    Background.Pace();
                }
            }

            samples[i] = wave switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * phase),
                Waveform.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
                Waveform.Saw => Saw(phase, step),
                _ => Saw(phase, step) - Saw((phase + pulse) % 1, step),
            };
            phase += step;
            phase -= (int)phase;
        }

        return samples;
    }

    /// <summary>A plucked string: one period of noise that circulates, losing its overtones on every round.</summary>
    /// <param name="brightness">How much noise the pluck has in it, and so how many overtones it starts with.</param>
    /// <param name="ring">The seconds in which the string falls by 60 dB.</param>
    /// <param name="damping">From 0, a string that keeps its overtones, to 0.5, one that loses them fast.</param>
    /// <param name="place">Where along the string it is plucked: 0.5, the middle, is mellow; near 0, the bridge, bright.</param>
    public static Span<float> Pluck(float seconds, float hertz, float brightness, float ring, Random random,
        float damping = 0.5f, float place = 0.2f)
    {
        // The loss filter delays by its damping; an all-pass makes up the fraction that keeps the string in tune.
        var period = Math.Max(3, Signal.Rate / hertz - damping);
        var line = Scratch.Take((int)(period - 0.1f));
        var fraction = period - line.Length;
        var allPass = (1 - fraction) / (1 + fraction);
        for (var i = 0; i < line.Length; i++)
        {
            var along = (float)i / line.Length;
            line[i] = Math.Min(along / place, (1 - along) / (1 - place)) - 0.5f + brightness * random.NextSigned();
        }

        var loss = Signal.DecayFactor(period, ring);
        var samples = Scratch.Take(Signal.Frames(seconds));
        float last = 0, lastMean = 0, tuned = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var slot = i % line.Length;
            samples[i] = line[slot];
            var mean = (1 - damping) * samples[i] + damping * last;
            tuned = allPass * (mean - tuned) + lastMean;
            line[slot] = tuned * loss;
            (last, lastMean) = (samples[i], mean);
        }

        return samples.Filtered(Keep.High, new(hertz / 2));
    }

    /// <summary>A burst of noise in a band, falling by 60 dB in the seconds given: a pick, a bow's bite, a breath.</summary>
    public static Span<float> Burst(float seconds, Random random, float low, float high) =>
        Noise(seconds, random).Filtered(Keep.High, new(low)).Filtered(Keep.Low, new(high)).Decayed(seconds);

    /// <summary>A ramp whose jump is rounded over one sample each side, against aliasing.</summary>
    public static float Saw(float phase, float step)
    {
        var after = Math.Max(0, 1 - phase / step);
        var before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }
}
