using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Cinderkeep.Tools;

/// <summary>Plays every sound and piece of music through the game's own mixer into WAV files, and measures each.</summary>
public static class SoundBoard
{
    // What the sound card asks of the mixer at a time, in samples.
    private const int Chunk = 1024;

    private static readonly string[] Kinds = ["Sounds", "BGM"];

    public static string Header => string.Join('\t', [
        "clip", "length s", "loop s", "peak dBFS", "true peak dBFS", "LUFS", ">2k dB", "centroid Hz",
        .. SoundFigures.BandNames.Select(band => band + " %"), "synthesis s", "synthesis MB"]);

    /// <summary>
    /// Writes the WAV files and figures.tsv into the folder, for the clips whose names contain the filter. The exit code
    /// tells whether every clip played.
    /// </summary>
    public static int Write(string folder, string filter = "")
    {
        var table = new StringBuilder(Header).Append('\n');
        Console.WriteLine(Header);
        var failures = 0;
        foreach (var path in Kinds.SelectMany(kind =>
                     Directory.GetFiles(Path.Combine(AssetStore.Folder, kind), "*.xml", SearchOption.AllDirectories)
                         .Order(StringComparer.Ordinal)))
        {
            var name = Path.ChangeExtension(Path.GetRelativePath(AssetStore.Folder, path), null).Replace('\\', '/');
            if (!name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            try
            {
                var (left, right, clip, synthesis) = Record(path);
                var wav = Path.Combine(folder, name + ".wav");
                Directory.CreateDirectory(Path.GetDirectoryName(wav)!);
                WriteWav(wav, left, right, Mixer.SampleRate);
                var row = Row(name, clip, left, right, synthesis);
                table.Append(row).Append('\n');
                Console.WriteLine(row);
            }
            catch (Exception failure)
            {
                failures++;
                Console.Error.WriteLine($"{name}: {failure.Message}");
            }
        }

        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "figures.tsv"), table.ToString());
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The mixer's output for one playing of the clip, or two if it loops, with how long it took to synthesise and how
    /// many bytes the synthesis allocated on the way.
    /// </summary>
    public static (float[] Left, float[] Right, AudioClip Clip, (double Seconds, long Bytes) Synthesis) Record(string path)
    {
        var clip = AudioClip.Load(path);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) + SampleBuffer.MadeInAll;
        var clock = Stopwatch.StartNew();
        clip.Prepare().GetAwaiter().GetResult();
        var synthesis = (clock.Elapsed.TotalSeconds, GC.GetTotalAllocatedBytes(precise: true) + SampleBuffer.MadeInAll - allocated);

        var mixer = new Mixer();
        mixer.Play(clip, volume: 1, pitch: 1, loop: clip.IsSeamless);
        var frames = (int)Math.Round(clip.Length * (double)Mixer.SampleRate) * (clip.IsSeamless ? 2 : 1);
        // The mixer holds the sound back a little, so that much more is read and its silent start is left out.
        var lead = mixer.Latency;
        var stereo = new float[((frames + lead) * 2 + Chunk - 1) / Chunk * Chunk];
        for (var start = 0; start < stereo.Length; start += Chunk)
        {
            mixer.Read(stereo.AsSpan(start, Chunk));
        }

        var left = new float[frames];
        var right = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            (left[i], right[i]) = (stereo[2 * (i + lead)], stereo[2 * (i + lead) + 1]);
        }

        return (left, right, clip, synthesis);
    }

    private static string Row(string name, AudioClip clip, float[] left, float[] right, (double Seconds, long Bytes) synthesis)
    {
        var figures = SoundMeter.Measure(left, right, Mixer.SampleRate);
        static string Show(double value, string format) =>
            double.IsNegativeInfinity(value) ? "-inf" : value.ToString(format, CultureInfo.InvariantCulture);
        return string.Join('\t', [
            name,
            Show(left.Length / (double)Mixer.SampleRate, "0.00"),
            clip.IsSeamless ? Show(clip.Length, "0.00") : "-",
            Show(figures.SamplePeak, "0.00"),
            Show(figures.TruePeak, "0.00"),
            Show(figures.Loudness, "0.0"),
            Show(figures.Above2k, "0.0"),
            Show(figures.Centroid, "0"),
            .. figures.BandShares.Select(share => Show(100 * share, "0.0")),
            Show(synthesis.Seconds, "0.00"),
            Show(synthesis.Bytes / 1048576.0, "0")]);
    }

    /// <summary>32-bit float, so that anything over full scale is kept as it is.</summary>
    public static void WriteWav(string path, float[] left, float[] right, int rate)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var data = left.Length * 2 * sizeof(float);
        writer.Write("RIFF"u8);
        writer.Write(4 + 26 + 12 + 8 + data);
        writer.Write("WAVEfmt "u8);
        writer.Write(18);
        writer.Write((short)3);
        writer.Write((short)2);
        writer.Write(rate);
        writer.Write(rate * 2 * sizeof(float));
        writer.Write((short)(2 * sizeof(float)));
        writer.Write((short)32);
        writer.Write((short)0);
        writer.Write("fact"u8);
        writer.Write(4);
        writer.Write(left.Length);
        writer.Write("data"u8);
        writer.Write(data);
        for (var i = 0; i < left.Length; i++)
        {
            writer.Write(left[i]);
            writer.Write(right[i]);
        }
    }
}
