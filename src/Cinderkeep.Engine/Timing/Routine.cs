namespace Cinderkeep.Engine;

/// <summary>What a timed routine yields.</summary>
public readonly struct Wait
{
    public static Wait Frame => default;

    public static Wait EndOfFrame => new() { AtEndOfFrame = true };

    internal float Duration { get; private init; }

    internal bool AtEndOfFrame { get; private init; }

    internal Routine? Other { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>A wait of zero or less resumes on the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Goes on as soon as the other routine has ended or been stopped.</summary>
    public static Wait For(Routine other) => new() { Other = other };

    /// <summary>Goes on at once if the condition holds, and otherwise tests it once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}

/// <summary>A sequence of steps with waits between them, owned by a component.</summary>
public sealed class Routine
{
    private static readonly List<Routine> All = [];
    private static readonly List<Routine> Due = [];

    private readonly Component owner;
    private readonly int epoch;
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private double dueTime;
    private long waitFrame;
    private bool ended;

    static Routine() => Session.OnReset(All.Clear);

    private Routine(Component owner, IEnumerable<Wait> steps) =>
        (this.owner, epoch, this.steps) = (owner, owner.RoutineEpoch, steps.GetEnumerator());

    /// <summary>How many routines are waiting.</summary>
    public static int Count => All.Count;

    public bool IsRunning => !ended && epoch == owner.RoutineEpoch;

    public void Stop() => ended = true;

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps) { ended = !owner.Node.ActiveInHierarchy };
        if (routine.ended)
        {
            Log.Warning($"A routine cannot start on the inactive node {owner.Node.Path}");
            return routine;
        }

        All.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void ResumeDue()
    {
        Due.Clear();
        foreach (var routine in All)
        {
            if (!routine.wait.AtEndOfFrame && routine.waitFrame < Clock.Frame && routine.dueTime <= Clock.Time + Clock.Tolerance)
            {
                // By due time; equal times keep their start order.
                var place = Due.Count;
                while (place > 0 && Due[place - 1].dueTime > routine.dueTime + Clock.Tolerance)
                {
                    place--;
                }

                Due.Insert(place, routine);
            }
        }

        foreach (var routine in Due)
        {
            // One that waited for another may have been resumed by its end already.
            if (routine.waitFrame < Clock.Frame)
            {
                routine.Resume();
            }
        }
    }

    internal static void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i].wait.AtEndOfFrame)
            {
                All[i].wait = default;
                All[i].Resume();
            }
        }

        All.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume()
    {
        try
        {
            RunToNextWait();
        }
        catch (Exception failure)
        {
            ended = true;
            Log.Exception(failure);
        }

        for (var i = 0; ended && i < All.Count; i++)
        {
            if (All[i].wait.Other == this)
            {
                All[i].Resume();
            }
        }
    }

    private void RunToNextWait()
    {
        (waitFrame, dueTime) = (Clock.Frame, Clock.Time);
        while (IsRunning && wait.Other is not { IsRunning: true } && (wait.Condition?.Invoke() ?? true))
        {
            wait = default;
            if (!steps.MoveNext())
            {
                ended = true;
                return;
            }

            wait = steps.Current;
            dueTime = Clock.Time + wait.Duration;
            if (wait.Other is null && wait.Condition is null)
            {
                return;
            }
        }
    }
}
