namespace Cinderkeep.Engine;

/// <summary>Tweens played one after another, or side by side, as one tween of <paramref name="target"/>.</summary>
public sealed class Sequence(object? target) : Tween(target, 0, Ease.Linear)
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastStart;
    private float lastProgress;

    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(new Sequence(null).OnComplete(callback));

    internal override void Rewind()
    {
        base.Rewind();
        lastProgress = 0;
        parts.ForEach(static part => part.Tween.Rewind());
    }

    private protected override void Show(float progress)
    {
        if (IsLooping && progress < lastProgress)
        {
            // A loop has wrapped: finish the lap before starting the next.
            SeekParts(1);
            Rewind();
        }

        SeekParts(lastProgress = progress);
    }

    private Sequence Insert(float start, Tween tween)
    {
        tween.Nest();
        parts.Add((start + tween.Delay, tween));
        Duration = MathF.Max(Duration, start + tween.Delay + tween.Duration);
        return this;
    }

    private void SeekParts(float progress)
    {
        foreach (var (start, tween) in parts)
        {
            // A part's callback may have killed the whole.
            if (!WasKilled)
            {
                tween.Seek(progress * Duration - start);
            }
        }
    }
}
