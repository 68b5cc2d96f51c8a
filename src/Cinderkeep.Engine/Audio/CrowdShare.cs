namespace Cinderkeep.Engine;

/// <summary>
/// How loud each voice of a crowd is let be: voices of one clip, or of one family such as the monsters' death cries, that
/// start close together would pile up into the limiter, so between them they are given the loudness of about one voice
/// and a half. The nearer together they start, the more they share, so that a crowd's loudness has no step in it; and
/// together they are never quieter than one of them alone.
/// </summary>
internal static class CrowdShare
{
    /// <summary>The loudness, in voices' power, that a crowd started at one moment is given among it.</summary>
    public const float Power = 1.5f;

    /// <summary>Voices that start this far apart or more share nothing.</summary>
    public const int ApartFrames = Mixer.SampleRate * 160 / 1000;

    // Voices that start this close together share in full.
    private const int TogetherFrames = Mixer.SampleRate * 40 / 1000;

    // How much of a clip is compared with itself a moment later: its opening, where copies pile up.
    private const int ComparedFrames = Mixer.SampleRate / 2;

    // Copies whose samples are not made yet are taken to be one wave within a few milliseconds of one another, and apart
    // beyond that.
    private const int InStepFrames = Mixer.SampleRate * 3 / 1000;

    /// <summary>A voice of the crowd: its clip's name, the frame at which it started, its pitch and its clip's samples if they are all made.</summary>
    public readonly record struct Voice(string Clip, long Start, float Pitch = 1, SampleBuffer? Samples = null);

    /// <summary>
    /// What is left of each voice's volume, the last voice just starting and the others started before it. The others
    /// keep the smaller of this and what they had.
    /// </summary>
    public static float[] Of(ReadOnlySpan<Voice> crowd)
    {
        if (crowd.IsEmpty)
        {
            return [];
        }

        var newest = crowd[^1].Start;

        // How much each voice counts as starting with the newest, and the power of them all as much as they do. Clips of
        // one family, or copies at different pitches, add in power. Copies of one clip add as their waves line up: four
        // started at once are as loud as one at four times the level, but a moment apart they may as well cancel.
        var with = new float[crowd.Length];
        for (var i = 0; i < crowd.Length; i++)
        {
            with[i] = Closeness(newest - crowd[i].Start - TogetherFrames, ApartFrames - TogetherFrames);
        }

        var power = 0f;
        for (var i = 0; i < crowd.Length; i++)
        {
            power += with[i] * with[i];
            for (var j = i + 1; j < crowd.Length; j++)
            {
                if (with[i] > 0 && with[j] > 0 && crowd[i].Clip == crowd[j].Clip && crowd[i].Pitch == crowd[j].Pitch)
                {
                    power += 2 * with[i] * with[j] * Likeness(crowd[i], crowd[j]);
                }
            }
        }

        // Shared, the crowd has Power over the power it would have had: never under one voice, however its waves add.
        var share = power > Power ? MathF.Sqrt(Power / power) : 1;
        var shares = new float[crowd.Length];
        for (var i = 0; i < crowd.Length; i++)
        {
            // A voice that started a while before the newest gives up that much less of its volume.
            shares[i] = MathF.Pow(share, with[i]);
        }

        return shares;
    }

    /// <summary>1 for voices that start together or nearer, falling smoothly to 0 at the distance given and beyond.</summary>
    private static float Closeness(long frames, int apart)
    {
        var distance = Math.Max(0, frames);
        return distance >= apart ? 0 : 0.5f + 0.5f * MathF.Cos(MathF.PI * distance / apart);
    }

    /// <summary>How alike two copies of one clip sound where they play together, from -1 (they cancel) to 1 (one wave).</summary>
    private static float Likeness(Voice first, Voice second)
    {
        var lag = Math.Abs(first.Start - second.Start);
        if (first.Samples is not { IsFreed: false } samples)
        {
            return Closeness(lag, InStepFrames);
        }

        // The later copy's opening against the earlier one's, as far on as it has got.
        var wave = samples.Span;
        var frames = wave.Length / 2;
        if (lag >= frames)
        {
            return 0;
        }

        var length = (int)Math.Min(ComparedFrames, frames - lag);
        var later = wave[..(2 * length)];
        var earlier = wave.Slice((int)(2 * lag), 2 * length);
        double both = 0, alone = 0;
        for (var i = 0; i < later.Length; i++)
        {
            both += (double)later[i] * earlier[i];
            alone += (double)later[i] * later[i];
        }

        // Against the power of one copy as it starts, which is what the crowd is measured against.
        return alone > 0 ? (float)Math.Clamp(both / alone, -1, 1) : 0;
    }
}
