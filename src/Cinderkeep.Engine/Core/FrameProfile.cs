using System.Diagnostics;

namespace Cinderkeep.Engine;

/// <summary>
/// Where frames go, for development only. Each frame leaves out one kind of drawing in turn, or none, and what a kind
/// costs is how much quicker the frames without it were: flushing after every graphic would cost more than most of them.
/// </summary>
public static class FrameProfile
{
    public const string PostEffects = "post effects";

    private static readonly string?[] Omissions = [null, "images", "text", "figures", "effects", PostEffects];
    private static readonly Dictionary<string, double> Totals = [];
    private static readonly List<double>[] FramesWithout = [.. Omissions.Select(_ => new List<double>())];
    private static readonly Dictionary<string, double> TimedThisFrame = [];
    private static readonly Dictionary<string, List<double>> TimedInWholeFrames = [];
    private static int frames;
    private static int wholeFrames;

    static FrameProfile() => Session.OnReset(() =>
    {
        (IsOn, Omits) = (false, false);
        Clear();
    });

    public static bool IsOn { get; set; }

    /// <summary>Whether frames leave out a kind of drawing in turn.</summary>
    public static bool Omits { get; set; }

    /// <summary>The phases of the last frame, in milliseconds.</summary>
    public static Dictionary<string, double> LastFrame { get; } = [];

    /// <summary>The pixels of the pictures kept painted.</summary>
    public static long RasterBytes => RasterSet.TotalBytes;

    /// <summary>The vector pictures parsed so far.</summary>
    public static long PictureBytes => SvgReader.RecordedBytes;

    /// <summary>The kind of drawing that this frame leaves out, if any.</summary>
    public static string? Omitted => IsOn && Omits ? Omissions[frames % Omissions.Length] : null;

    public static string KindOf(Graphic graphic) => graphic switch
    {
        Text => "text",
        Figure => "figures",
        Particles or Ribbon => "effects",
        _ => "images",
    };

    /// <summary>Books the milliseconds since a timestamp to <paramref name="phase"/>.</summary>
    public static void Time(string phase, long since)
    {
        var milliseconds = Stopwatch.GetElapsedTime(since).TotalMilliseconds;
        LastFrame[phase] = LastFrame.GetValueOrDefault(phase) + milliseconds;
        TimedThisFrame[phase] = TimedThisFrame.GetValueOrDefault(phase) + milliseconds;
        Count(phase + ", ms", milliseconds);
    }

    /// <summary>Adds to a figure per frame, such as the pixels drawn or the rasters missed.</summary>
    public static void Count(string what, double amount = 1)
    {
        if (IsOn)
        {
            Totals[what] = Totals.GetValueOrDefault(what) + amount;
        }
    }

    /// <summary>A figure added up since the last clearing.</summary>
    public static double Total(string what) => Totals.GetValueOrDefault(what);

    /// <summary>Closes a frame with the time that it took in all.</summary>
    public static void EndFrame(double milliseconds)
    {
        if (IsOn && Omitted is null)
        {
            wholeFrames++;
            foreach (var (phase, spent) in TimedThisFrame)
            {
                if (!TimedInWholeFrames.TryGetValue(phase, out var times))
                {
                    TimedInWholeFrames[phase] = times = [];
                }

                times.Add(spent);
            }
        }

        if (IsOn)
        {
            FramesWithout[frames++ % Omissions.Length].Add(milliseconds);
        }

        LastFrame.Clear();
        TimedThisFrame.Clear();
    }

    public static void Clear()
    {
        Totals.Clear();
        TimedInWholeFrames.Clear();
        Array.ForEach(FramesWithout, list => list.Clear());
        (frames, wholeFrames) = (0, 0);
    }

    /// <summary>
    /// The median frame, what each kind of drawing adds to it, each phase's median, and the other figures per frame. A
    /// phase's mean, among the figures, carries the few frames that make new textures or glyphs; its median, over the
    /// frames that drew everything, tells the usual frame.
    /// </summary>
    public static string Report()
    {
        var whole = Median(FramesWithout[0]);
        var costs = Omissions.Index().Skip(1)
            .Select(omission => $"  {omission.Item,-26} {whole - Median(FramesWithout[omission.Index]),8:0.000} ms");
        var phases = TimedInWholeFrames.OrderBy(entry => entry.Key).Select(entry =>
            $"  {entry.Key + ", median ms",-26} {Median(entry.Value),8:0.000}"
            + (entry.Value.Count < wholeFrames ? $" (in {entry.Value.Count} of {wholeFrames} frames)" : ""));
        var figures = Totals.OrderBy(entry => entry.Key)
            .Select(entry => $"  {entry.Key,-26} {entry.Value / frames,8:0.###}");
        return string.Join('\n', [$"  {"median frame",-26} {whole,8:0.000} ms", .. costs, .. phases, .. figures]);
    }

    private static double Median(List<double> times) => times.Count == 0 ? 0 : times.Order().ElementAt(times.Count / 2);
}
