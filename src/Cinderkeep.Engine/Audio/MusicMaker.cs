namespace Cinderkeep.Engine;

/// <summary>
/// Makes pieces of music a stretch at a time. A piece that someone is waiting to hear is made on a thread at the frames'
/// own priority while less than <see cref="Lead"/> of it is made ahead of where it is heard; everything else (the rest of
/// such a piece, and the pieces only likely to be wanted, in the order asked for) on a thread that yields to the frames,
/// so that making music never competes with them for more than a moment at a time.
/// </summary>
internal static class MusicMaker
{
    // How long the waiting piece's thread lets the other finish a stretch of it before making the piece afresh: on a busy
    // machine a thread that yields to everything may not run again for seconds.
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(100);

    /// <summary>How far an awaited piece is made ahead of where it is heard.</summary>
    public static readonly TimeSpan Lead = TimeSpan.FromSeconds(10);

    private static readonly Lock Gate = new();
    private static readonly List<MusicMaking> Waiting = [];
    private static readonly SemaphoreSlim Calm = new(0);
    private static readonly SemaphoreSlim Hurried = new(0);

    static MusicMaker()
    {
        new Thread(() => Work(hurried: false)) { IsBackground = true, Name = "Music" }.Start();
        new Thread(() => Work(hurried: true)) { IsBackground = true, Name = "Music awaited" }.Start();
    }

    public static void Add(MusicMaking making)
    {
        lock (Gate)
        {
            Waiting.Add(making);
        }

        Wake();
    }

    /// <summary>Someone is waiting to hear the piece: it is made before the others, at the frames' priority.</summary>
    public static void Hurry(MusicMaking making)
    {
        lock (Gate)
        {
            making.IsAwaited = true;
        }

        Wake();
    }

    /// <summary>
    /// Stops making a piece that its clip has forgotten; its samples are freed once no thread works on them any more.
    /// </summary>
    public static void Abandon(MusicMaking making)
    {
        lock (Gate)
        {
            if (making.Abandon())
            {
                Waiting.Remove(making);
            }
        }
    }

    private static void Wake()
    {
        Calm.Release();
        Hurried.Release();
    }

    private static void Work(bool hurried)
    {
        if (!hurried)
        {
            Background.YieldToFrames();
        }

        var signal = hurried ? Hurried : Calm;
        while (true)
        {
            if (Take(hurried) is not { } turn)
            {
                // Woken by any change; the hurried thread also now and then, since a player that moves on tells no one,
                // and the other thread may have kept a piece too long.
                signal.Wait(hurried ? Patience : Timeout.InfiniteTimeSpan);
                continue;
            }

            Exception? failure = null;
            try
            {
                turn.Rendering.MakeStretch();
            }
            catch (Exception problem) when (problem is not OutOfMemoryException)
            {
                failure = problem;
            }

            lock (Gate)
            {
                if (turn.Making.Release(turn.Rendering, failure))
                {
                    Waiting.Remove(turn.Making);
                }
            }

            Wake();
        }
    }

    /// <summary>
    /// The piece that this thread should make a stretch of now, if any: for the hurried thread the first that is short of
    /// its lead; for the other the first awaited one that the hurried thread has not taken, else, once every awaited one
    /// is made, the first of the rest.
    /// </summary>
    private static (MusicMaking Making, ScoreRendering Rendering)? Take(bool hurried)
    {
        lock (Gate)
        {
            // Each rendering under way holds its window and its notes, some 20 MB: a piece only likely to be wanted waits
            // until every awaited one is made, so that two are seldom under way at once.
            var first = hurried ? Waiting.Find(making => making.IsHurried(Lead))
                : Waiting.Find(making => making.IsAwaited && !making.IsMade && !making.IsTakenOver && !making.IsHurried(Lead))
                    ?? (Waiting.Exists(making => making.IsAwaited && !making.IsMade) ? null
                        : Waiting.Find(making => !making.IsAwaited && !making.IsMade));
            return first?.Hold(hurried ? Patience : null) is { } rendering ? (first, rendering) : null;
        }
    }
}

/// <summary>One piece being made, and the rendering of it under way. Every member is used within the maker's lock.</summary>
internal sealed class MusicMaking(AudioClip clip, Score score)
{
    private readonly TaskCompletionSource playable = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource whole = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private SampleBuffer? samples;
    private SampleBuffer? ring;
    private ScoreRendering? rendering;
    private bool isHeld;
    private bool isAbandoned;
    private DateTime heldSince;
    private int holders;
    private bool measuring = score.Measured is null;
    private Exception? failure;

    /// <summary>Completes once the first stretch can be heard.</summary>
    public Task Playable => playable.Task;

    /// <summary>Completes once the piece is made, and no thread works on it any more.</summary>
    public Task Whole => whole.Task;

    public bool IsAwaited { get; set; }

    /// <summary>
    /// Whether the hurried thread should make the piece now: it is awaited, and less than the lead is made ahead of where
    /// it is heard. One that must be measured first has nothing to be heard yet.
    /// </summary>
    public bool IsHurried(TimeSpan lead) => IsAwaited && !IsMade
        && (measuring || clip.HeardFrames < clip.PlayedFrames + lead.TotalSeconds * Signal.Rate);

    /// <summary>
    /// Whether the hurried thread took the piece from the other, which had kept it too long: it then makes the rest itself,
    /// only as it is heard, rather than begin it afresh again.
    /// </summary>
    public bool IsTakenOver { get; private set; }

    /// <summary>Whether there is nothing left to make, though a thread that was overtaken may still hold it.</summary>
    public bool IsMade { get; private set; }

    /// <summary>
    /// The rendering to go on with, now held by the caller; null while another thread holds it, unless it has held it
    /// longer than the patience given: then the piece is begun afresh, and comes out the same, frame for frame, in the
    /// same samples.
    /// </summary>
    public ScoreRendering? Hold(TimeSpan? patience)
    {
        if (IsMade || isHeld && (patience is not { } wait || DateTime.UtcNow - heldSince < wait))
        {
            return null;
        }

        if (isHeld)
        {
            (rendering, IsTakenOver) = (null, true);
        }

        (isHeld, heldSince) = (true, DateTime.UtcNow);
        holders++;
        return rendering ??= Begin();
    }

    /// <summary>Takes a rendering back after a stretch of it was made, or failed; true once all is done with the piece.</summary>
    public bool Release(ScoreRendering held, Exception? failed)
    {
        holders--;
        if (held != rendering)
        {
            held.Dispose();
            return Settled();
        }

        isHeld = false;
        if (failed is not null)
        {
            Log.Warning($"The music {clip.Name} could not be made: {failed.Message}");
            (failure, IsMade) = (failed, true);
            return Done();
        }

        if (!measuring)
        {
            clip.Reach(held.Heard);
            playable.TrySetResult();
        }

        if (!held.IsDone)
        {
            return false;
        }

        if (measuring)
        {
            // Not measured yet: the piece was made once to measure it, and is now made to be heard.
            score.Measured = held.Found;
            measuring = false;
            held.Dispose();
            rendering = null;
            return false;
        }

        Report(held);
        clip.Reach(int.MaxValue);
        IsMade = true;
        return Done();
    }

    /// <summary>Gives the piece up; true once no thread works on it any more.</summary>
    public bool Abandon()
    {
        (isAbandoned, IsMade) = (true, true);
        if (holders > 0)
        {
            // The threads that hold it let go of their renderings as they come back, and the last frees the samples.
            rendering = null;
            return false;
        }

        return Done();
    }

    private bool Done()
    {
        rendering?.Dispose();
        rendering = null;
        return Settled();
    }

    private bool Settled()
    {
        if (!IsMade || holders > 0)
        {
            return false;
        }

        if (isAbandoned)
        {
            samples?.Dispose();
            ring?.Dispose();
        }

        if (failure is not null)
        {
            playable.TrySetException(failure);
            whole.TrySetException(failure);
        }
        else
        {
            whole.TrySetResult();
        }

        return true;
    }

    private ScoreRendering Begin()
    {
        if (!measuring && samples is null)
        {
            samples = new SampleBuffer(2 * ScoreRendering.FramesOf(score));
            ring = score.IsSeamless ? new SampleBuffer(2 * score.Overhang) : null;
            clip.Begin(samples, ring);
        }

        return new ScoreRendering(score, measuring ? null : samples, ring);
    }

    /// <summary>Tells a developer whose score has changed since it was measured, for it is then levelled wrongly.</summary>
    private void Report(ScoreRendering done)
    {
        var (loudness, peak) = done.Found;
        if (score.Measured is { } stated && Math.Max(Math.Abs(stated.Loudness - loudness), Math.Abs(stated.Peak - peak)) > 0.05f)
        {
            Log.Warning($"The music {clip.Name} measures {loudness:0.00} {peak:0.00} dB, not as its file says: ./dev.sh measure");
        }
    }
}
