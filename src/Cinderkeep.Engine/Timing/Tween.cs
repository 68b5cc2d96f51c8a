/*
 * Keeps the list of live tweens and moves them by game time. A tween joins the list when
 * constructed; AdvanceAll then turns the time since its creation, less the delay, into a Seek,
 * which handles looping, ending and easing and passes a progress to the subclass's Show. A nested
 * tween leaves the list and is moved only by the Seek calls of the sequence that holds it. An
 * exception from Show or a callback is logged and kills that tween alone.
 */
namespace Cinderkeep.Engine;

/// <summary>A change over time. It plays from its creation, also on an inactive target, and dies with a destroyed one.</summary>
public abstract class Tween
{
    private static readonly List<Tween> All = [];

    private readonly double startTime = Clock.Time;
    private Action? completed;
    private Ease ease;
    private bool nested;

    static Tween() => Session.OnReset(All.Clear);

    private protected Tween(object? target, float duration, Ease ease)
    {
        (Target, Duration, this.ease) = (target, MathF.Max(0, duration), ease);
        All.Add(this);
    }

    /// <summary>How many tweens are playing.</summary>
    public static int Count => All.Count;

    public bool IsPlaying { get; private set; } = true;

    internal float Delay { get; private set; }

    internal float Duration { get; private protected set; }

    private protected bool IsLooping { get; private set; }

    private protected bool WasKilled { get; private set; }

    private object? Target { get; }

    /// <summary>
    /// A target that is neither a node nor a component, null included, never counts as gone.
    /// </summary>
    private bool TargetIsGone => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>Tweens a number from whatever <paramref name="get"/> gives when the tween begins.</summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(target, get, (from, t) => set(float.Lerp(from, end, t)), duration);

    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2>(target, get, (from, t) => set(Vector2.Lerp(from, end, t)), duration);

    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween<Color>(target, get, (from, t) => set(Color.Lerp(from, end, t)), duration);

    /// <summary>Reports a fading offset that jumps about <paramref name="vibrato"/> times a second and ends at zero.</summary>
    public static Tween Shake(
        object? target, Action<Vector2> setOffset, float duration, float strength, int vibrato, float randomness)
    {
        var jumps = Math.Max(2, (int)(vibrato * duration));
        // The first and last points stay zero, so the shake starts and ends at rest. Half a second
        // at 10 a second gives 5 jumps and 6 points.
        var points = new Vector2[jumps + 1];
        var angle = Rng.Cosmetic.NextSingle() * 360;
        for (var i = 1; i < jumps; i++)
        {
            // Each jump swings to roughly the opposite side, off by at most the randomness in
            // degrees. With 5 jumps the strength falls as 1, 0.8, 0.6, 0.4.
            angle += 180 + (Rng.Cosmetic.NextSingle() * 2 - 1) * randomness;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            points[i] = new Vector2(cos, sin) * strength * (1 - (i - 1f) / jumps);
        }

        return To(target, () => 0, at =>
        {
            // At the very end the time equals the number of jumps; the clamp keeps the last pair
            // of points in range and the fraction becomes 1.
            var index = Math.Clamp((int)at, 0, jumps - 1);
            setOffset(Vector2.Lerp(points[index], points[index + 1], at - index));
        }, jumps, duration).SetEase(Ease.Linear);
    }

    public static void KillAll(object target) => Playing(target).ForEach(tween => tween.Kill());

    public static void CompleteAll(object target) => Playing(target).ForEach(tween => tween.Complete());

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>Starts over for ever, until killed.</summary>
    public Tween Loop()
    {
        IsLooping = true;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Stops where it is, without calling back.</summary>
    public void Kill() => (IsPlaying, WasKilled) = (false, true);

    /// <summary>Jumps to the end and calls back.</summary>
    public void Complete()
    {
        if (IsPlaying)
        {
            // Without this, seeking to the duration would wrap round to the start of the next lap.
            IsLooping = false;
            Seek(Duration);
        }
    }

    internal static void AdvanceAll()
    {
        // The count is taken beforehand, so tweens created by callbacks wait for the next call.
        // Finished ones are removed only after the loop, to keep the indexes steady.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i] is { IsPlaying: true, nested: false } tween)
            {
                tween.Seek((float)(Clock.Time - tween.startTime) - tween.Delay);
            }
        }

        All.RemoveAll(static tween => !tween.IsPlaying || tween.nested);
    }

    internal void Nest() => nested = true;

    /// <summary>
    /// Lets a finished part play again in the next lap of a sequence, but not a killed one.
    /// </summary>
    internal virtual void Rewind() => IsPlaying = !WasKilled;

    internal void Seek(float time)
    {
        IsPlaying &= !TargetIsGone;
        // A time below zero means that the delay, or the part's start within its sequence, has not
        // been reached.
        if (!IsPlaying || time < -Clock.Tolerance)
        {
            return;
        }

        time = IsLooping && Duration > 0 ? time % Duration : time;
        var ends = !IsLooping && time >= Duration - Clock.Tolerance;
        // Set before the callbacks run, so a call to Complete from inside one does nothing.
        IsPlaying = !ends;
        try
        {
            // A duration of zero goes straight to full progress, which also avoids dividing by
            // zero.
            Show(ends || Duration == 0 ? 1 : ease.Apply(MathF.Max(0, time) / Duration));
            if (ends && !WasKilled)
            {
                completed?.Invoke();
            }
        }
        catch (Exception failure)
        {
            Kill();
            Log.Exception(failure);
        }
    }

    private protected abstract void Show(float progress);

    /// <summary>
    /// Returns a new list, so callbacks may create tweens while the caller walks it. Nested tweens
    /// are left to their sequence.
    /// </summary>
    private static List<Tween> Playing(object target) => All.FindAll(tween => tween.Target == target && !tween.nested);

    private sealed class ValueTween<T>(object? target, Func<T> get, Action<T, float> apply, float duration)
        : Tween(target, duration, Ease.OutQuad) where T : struct
    {
        private T? from;

        /// <summary>
        /// The start value is read at the first step shown, after any delay, and kept for later
        /// laps.
        /// </summary>
        private protected override void Show(float progress) => apply(from ??= get(), progress);
    }
}
