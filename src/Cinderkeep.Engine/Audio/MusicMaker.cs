namespace Cinderkeep.Engine;

/// <summary>
/// Makes pieces of music a stretch at a time. A piece that someone is waiting to hear is made on a thread at the frames'
/// own priority while less than <see cref="Lead"/> of it is made ahead of where it is heard; everything else (the rest of
/// such a piece, and the pieces only likely to be wanted, in the order asked for) on a thread that yields to the frames,
/// so that making music never competes with them for more than a moment at a time.
/// </summary>
/// <remarks>
/// The maker's lock is held only to choose a turn and to take it back: nothing within it allocates, frees, logs or
/// waits. Renderings are begun, forked and made, and buffers freed, outside it.
/// </remarks>
internal static class MusicMaker
{
    // How long the waiting piece's thread lets the other finish a stretch of it before making that stretch itself: the other
    // steps aside while each frame is drawn, and a busy machine shares its cores with other programs.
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

    /// <summary>The maker's lock, for the tests that hold it.</summary>
    internal static Lock Lock => Gate;

    /// <summary>Runs on a music thread once it has taken a turn, before it begins or makes anything: a seam for tests.</summary>
    internal static Action<MusicMaking>? Taken { get; set; }

    public static void Add(MusicMaking making)
    {
        lock (Gate)
        {
            Waiting.Add(making);
        }

        Wake();
    }

    /// <summary>Someone waits for all of the piece: one kept on disk is read to its end, and not only as it is heard.</summary>
    public static void WantWhole(MusicMaking making)
    {
        lock (Gate)
        {
            making.IsWantedWhole = true;
        }

        Wake();
    }

    /// <summary>
    /// Someone is waiting to hear the piece: it is made before the others, at the frames' priority. The last piece asked
    /// for is the one to be heard, so one awaited before it and not heard yet is only likely to be wanted now.
    /// </summary>
    public static void Hurry(MusicMaking making)
    {
        lock (Gate)
        {
            making.IsAwaited = true;
            foreach (var other in Waiting)
            {
                if (other != making && other.IsAwaited && !other.Clip.WasHeard)
                {
                    other.IsAwaited = false;
                }
            }
        }

        Wake();
    }

    /// <summary>
    /// Stops making a piece that its clip has forgotten; its samples are freed once no thread works on it any more, by the
    /// last to let go.
    /// </summary>
    public static void Abandon(MusicMaking making)
    {
        List<IDisposable> freed = [];
        lock (Gate)
        {
            if (making.Abandon(freed))
            {
                Waiting.Remove(making);
            }
        }

        Free(freed);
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
            MusicTurn? turn = null;
            string? news = null;
            List<IDisposable> freed = [];
            try
            {
                if ((turn = Take(hurried)) is null)
                {
                    // Woken by any change; the hurried thread also now and then, since a player that moves on tells no
                    // one, and the other thread may have kept a stretch too long.
                    signal.Wait(hurried ? Patience : Timeout.InfiniteTimeSpan);
                    continue;
                }

                Exception? failure = null;
                try
                {
                    Taken?.Invoke(turn.Making);
                    turn.Making.Make(turn);
                }
                catch (Exception problem)
                {
                    // Out of memory too: a mapping that failed leaves the rest of the game as it was.
                    failure = problem;
                }

                lock (Gate)
                {
                    if (turn.Making.Release(turn, failure, freed, out news))
                    {
                        Waiting.Remove(turn.Making);
                    }
                }
            }
            catch (Exception problem)
            {
                // The maker itself failed: the piece at hand, if any, is given up as failed, and the rest made on.
                news = $"Making music failed: {problem.GetType().Name}: {problem.Message}";
                if (turn is not null)
                {
                    lock (Gate)
                    {
                        turn.Making.Fail(problem, freed, turn);
                        Waiting.Remove(turn.Making);
                    }
                }
                else
                {
                    signal.Wait(Patience);
                }
            }

            // Logged and freed with no lock held.
            Free(freed);
            if (news is not null)
            {
                Log.Warning(news);
            }

            Wake();
        }
    }

    private static void Free(List<IDisposable> freed)
    {
        foreach (var buffer in freed)
        {
            buffer.Dispose();
        }
    }

    /// <summary>
    /// The piece that this thread should make a stretch of now, if any: for the hurried thread the first that is short of
    /// its lead; for the other the first awaited one that the hurried thread has not taken, else, once every awaited one
    /// is made, the first of the rest.
    /// </summary>
    private static MusicTurn? Take(bool hurried)
    {
        lock (Gate)
        {
            // Each rendering under way holds its window and its notes, some 20 MB: a piece only likely to be wanted waits
            // until every awaited one is made or read, and is begun only while no other piece holds a rendering, so that
            // two are seldom under way at once. A piece kept on disk holds none, and is read only as far ahead of where
            // it is heard as the lead, unless all of it is wanted.
            var first = hurried ? Waiting.Find(making => making.IsHurried(Lead))
                : Waiting.Find(making => making.IsAwaited && making.IsLeftToMake && !making.IsHurried(Lead))
                    ?? (Waiting.Exists(making => making.IsAwaited && !making.IsMade) ? null
                        : Waiting.Find(making => !making.IsAwaited && making.IsLeftToMake
                            && (making.IsBegun || !Waiting.Exists(other => other.HoldsRendering))));
            return first?.Hold(hurried ? Patience : null);
        }
    }
}

/// <summary>A stretch of a piece that one music thread makes, from the rendering as it stood when the turn was taken.</summary>
internal sealed class MusicTurn(MusicMaking making, IPieceSource? from, int version, bool inPlace, bool hurried)
{
    public MusicMaking Making => making;

    /// <summary>The rendering as the piece stands, which the turn goes on from; none to begin the piece.</summary>
    public IPieceSource? From => from;

    /// <summary>How many stretches the piece had taken back when this turn was taken.</summary>
    public int Version => version;

    /// <summary>Whether the turn goes on in the rendering itself, no other turn being out: else in a fork of it.</summary>
    public bool InPlace => inPlace;

    public bool IsHurried => hurried;

    public DateTime Since { get; } = DateTime.UtcNow;

    /// <summary>The rendering that this turn made its stretch in.</summary>
    public IPieceSource? Made { get; set; }

    /// <summary>Samples and ring made for the piece by this turn, if it began it.</summary>
    public (SampleBuffer Samples, SampleBuffer? Ring)? Begun { get; set; }
}

/// <summary>
/// One piece being made, and where its rendering stands. Every member but <see cref="Make"/> is used within the maker's
/// lock. The rendering that stands is changed by a turn only when no other turn is out; otherwise each turn makes its
/// stretch in a fork of it, and the first to come back goes on with its fork: a stretch that the slow thread keeps too
/// long is made by the other from where the piece stands, and the slow one's is dropped.
/// </summary>
internal sealed class MusicMaking(AudioClip clip, Score score)
{
    private readonly TaskCompletionSource playable = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource whole = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<MusicTurn> turns = [];
    private SampleBuffer? samples;
    private SampleBuffer? ring;
    private IPieceSource? rendering;
    private int version;
    private bool isAbandoned;
    private bool measuring = score.Measured is null;
    private bool isAwaited;
    private bool isWantedWhole;
    private volatile bool waitsForItsPlayer;
    private Exception? failure;

    public AudioClip Clip => clip;

    /// <summary>Completes once the first stretch can be heard.</summary>
    public Task Playable => playable.Task;

    /// <summary>Completes once the piece is made, and no thread works on it any more.</summary>
    public Task Whole => whole.Task;

    public bool IsAwaited
    {
        get => isAwaited;
        set
        {
            isAwaited = value;
            Restate();
        }
    }

    /// <summary>Whether someone waits for all of it, and not only to hear it.</summary>
    public bool IsWantedWhole
    {
        get => isWantedWhole;
        set
        {
            isWantedWhole = value;
            Restate();
        }
    }

    /// <summary>
    /// Whether it is read back from disk as far as it is read before it is heard, and waits for a player: it holds no
    /// rendering, and nothing that takes long to read again. Read without the maker's lock.
    /// </summary>
    public bool WaitsForItsPlayer => waitsForItsPlayer;

    /// <summary>
    /// Whether the thread that yields to the frames has something to make of it: not of a piece read from disk, which is
    /// read as it is heard, unless all of it is wanted.
    /// </summary>
    public bool IsLeftToMake => !IsMade && (rendering is not KeptPiece || IsWantedWhole);

    /// <summary>Whether a turn has been taken of it.</summary>
    public bool IsBegun => rendering is not null || turns.Count > 0;

    /// <summary>Whether it holds a rendering, whose window and notes take their memory until the piece is made.</summary>
    public bool HoldsRendering => rendering is ScoreRendering || turns.Exists(turn => turn.Made is ScoreRendering);

    /// <summary>
    /// Whether the hurried thread should make the piece now: it is awaited, and less than the lead is made ahead of where
    /// it is heard. One that must be measured first has nothing to be heard yet. One whose samples are whole has only
    /// what rings past its end left, which a loop needs before it comes round; and a voice no longer says where it is
    /// heard once the samples are whole, so that waiting for the player would wait for ever.
    /// </summary>
    public bool IsHurried(TimeSpan lead) => IsAwaited && !IsMade && !turns.Exists(turn => turn.IsHurried)
        && (measuring || clip.IsWhole || clip.HeardFrames < clip.PlayedFrames + lead.TotalSeconds * Signal.Rate);

    /// <summary>Whether there is nothing left to make, though a thread may still be making a stretch of it.</summary>
    public bool IsMade { get; private set; }

    /// <summary>How many threads are making a stretch of it now.</summary>
    internal int Turns => turns.Count;

    /// <summary>
    /// A turn to make the next stretch; none while another thread makes it, unless that has taken longer than the
    /// patience given: then this turn makes the same stretch from where the piece stands, and comes out the same.
    /// </summary>
    public MusicTurn? Hold(TimeSpan? patience)
    {
        if (IsMade || turns.Count > 0 && (patience is not { } wait || DateTime.UtcNow - turns[^1].Since < wait))
        {
            return null;
        }

        // The thread that yields to the frames always works in a fork, so that the other can go on from where the piece
        // stands at any moment; the hurried one works in the rendering itself when it has it alone.
        var turn = new MusicTurn(this, rendering, version, inPlace: patience is not null && turns.Count == 0,
            hurried: patience is not null);
        turns.Add(turn);
        return turn;
    }

    /// <summary>Makes the turn's stretch, outside the maker's lock: begins the piece if need be, and forks it if need be.</summary>
    public void Make(MusicTurn turn)
    {
        var made = turn.From;
        if (made is null)
        {
            // The turn's own rendering, and the samples for it if none were made yet; kept only if the turn is taken back.
            // A piece kept on disk is read back rather than made.
            var (into, ringing) = measuring ? (null, null) : Samples(turn);
            made = into is not null && clip.Key is { } kept ? MusicCache.Open(clip.Name, kept, into, ringing) : null;
            made ??= new ScoreRendering(score, into, ringing);
        }
        else if (!turn.InPlace)
        {
            made = made.Fork();
        }

        turn.Made = made;
        try
        {
            made.MakeStretch();
        }
        catch (IOException problem) when (made is KeptPiece kept)
        {
            // What was kept on disk no longer reads as it did when it was checked: the piece is made from here on.
            turn.Made = made = kept.MadeAgain(score, problem);
            if (kept != turn.From)
            {
                kept.Dispose();
            }
        }

        // The turn is still out, so the samples are not freed while they are written.
        if (made is ScoreRendering { IsDone: true, IsStoring: true, Samples: { } whole } done && clip.Key is { } key)
        {
            MusicCache.Keep(clip.Name, key, whole, done.Ring);
        }
    }

    /// <summary>
    /// Takes a turn back after its stretch was made, or failed; true once all is done with the piece. What is to be freed
    /// is added to the list, and what to log is given, for the caller to do once the lock is let go of.
    /// </summary>
    public bool Release(MusicTurn turn, Exception? failed, List<IDisposable> freed, out string? news)
    {
        var settled = Released(turn, failed, freed, out news);
        Restate();
        return settled;
    }

    private bool Released(MusicTurn turn, Exception? failed, List<IDisposable> freed, out string? news)
    {
        news = null;
        turns.Remove(turn);
        var made = turn.Made;
        if (isAbandoned || IsMade || turn.Version != version)
        {
            // Given up, or overtaken by a turn that came back first with the same stretch.
            Drop(turn, freed);
            return Settled(freed);
        }

        if (failed is not null)
        {
            news = $"The music {clip.Name} could not be made: {failed.GetType().Name}: {failed.Message}";
            Drop(turn, freed);
            Fail(failed, freed);
            return true;
        }

        if (turn.Begun is { } begun && samples is null)
        {
            (samples, ring) = begun;
            _ = clip.Begin(this, samples, ring);
        }

        // The turn's rendering is where the piece stands now; the one it went on from is done with, once no other turn
        // still reads it.
        if (turn.From is { } from && from != made)
        {
            Retire(from, freed);
        }

        (rendering, version) = (made, version + 1);
        foreach (var other in turns)
        {
            other.Made?.Supersede();
        }

        if (!measuring)
        {
            clip.Reach(this, made!.Heard);
            playable.TrySetResult();
        }

        if (!made!.IsDone)
        {
            return false;
        }

        if (measuring)
        {
            // Not measured yet: the piece was made once to measure it, and is now made to be heard.
            score.Measured = ((ScoreRendering)made).Found;
            measuring = false;
            Retire(made, freed);
            rendering = null;
            return false;
        }

        news = Report(made);
        clip.Reach(this, int.MaxValue);
        IsMade = true;
        Retire(made, freed);
        rendering = null;
        return Settled(freed);
    }

    /// <summary>Gives the piece up; true once no thread works on it any more.</summary>
    public bool Abandon(List<IDisposable> freed)
    {
        (isAbandoned, IsMade) = (true, true);
        Restate();
        foreach (var turn in turns)
        {
            turn.Made?.Supersede();
        }

        if (rendering is not null)
        {
            Retire(rendering, freed);
            rendering = null;
        }

        return Settled(freed);
    }

    /// <summary>The piece cannot be made: it stays silent, and the threads that still make a stretch of it drop it.</summary>
    public void Fail(Exception failed, List<IDisposable> freed, MusicTurn? turn = null)
    {
        if (turn is not null && turns.Remove(turn))
        {
            Drop(turn, freed);
        }

        (failure, IsMade) = (failed, true);
        Restate();
        clip.Fail(this);
        if (rendering is not null)
        {
            Retire(rendering, freed);
            rendering = null;
        }

        _ = Settled(freed);
    }

    private (SampleBuffer, SampleBuffer?) Samples(MusicTurn turn)
    {
        lock (MusicMaker.Lock)
        {
            if (samples is not null)
            {
                return (samples, ring);
            }
        }

        var made = new SampleBuffer(2 * ScoreRendering.FramesOf(score));
        var ringing = score.IsSeamless ? new SampleBuffer(2 * score.Overhang) : null;
        turn.Begun = (made, ringing);
        return (made, ringing);
    }

    /// <summary>Says anew whether it waits for its player, once what that depends on has changed.</summary>
    private void Restate() => waitsForItsPlayer = !IsMade && !isAwaited && !isWantedWhole && rendering is KeptPiece;

    /// <summary>Lets go of what an overtaken or given up turn made, keeping what the piece still uses.</summary>
    private void Drop(MusicTurn turn, List<IDisposable> freed)
    {
        if (turn.Made is { } made && made != rendering && made != turn.From)
        {
            freed.Add(made);
        }

        if (turn.From is { } from && from != rendering)
        {
            Retire(from, freed);
        }

        if (turn.Begun is { } begun && begun.Samples != samples)
        {
            freed.Add(begun.Samples);
            if (begun.Ring is { } ringing)
            {
                freed.Add(ringing);
            }
        }
    }

    /// <summary>Frees a rendering that the piece no longer stands on, unless a turn still out goes on from it.</summary>
    private void Retire(IPieceSource done, List<IDisposable> freed)
    {
        if (!turns.Exists(turn => turn.From == done || turn.Made == done) && !freed.Contains(done))
        {
            freed.Add(done);
        }
    }

    private bool Settled(List<IDisposable> freed)
    {
        if (!IsMade || turns.Count > 0)
        {
            return false;
        }

        if (isAbandoned)
        {
            // No thread works on the samples any more, and the clip has let go of them.
            (samples, ring, var (made, ringing)) = (null, null, (samples, ring));
            if (made is not null)
            {
                freed.Add(made);
            }

            if (ringing is not null)
            {
                freed.Add(ringing);
            }
        }

        if (failure is not null)
        {
            playable.TrySetException(failure);
            whole.TrySetException(failure);
        }
        else
        {
            // Made, or given up. One given up before a stretch of it could be heard leaves whoever waits to hear it to
            // go on, and find it made afresh.
            playable.TrySetResult();
            whole.TrySetResult();
        }

        return true;
    }

    /// <summary>Tells a developer whose score has changed since it was measured, for it is then levelled wrongly.</summary>
    private string? Report(IPieceSource done)
    {
        if (done is not ScoreRendering rendered)
        {
            return null;
        }

        var (loudness, peak) = rendered.Found;
        return score.Measured is { } stated && Math.Max(Math.Abs(stated.Loudness - loudness), Math.Abs(stated.Peak - peak)) > 0.05f
            ? $"The music {clip.Name} measures {loudness:0.00} {peak:0.00} dB, not as its file says: ./dev.sh measure"
            : null;
    }
}
