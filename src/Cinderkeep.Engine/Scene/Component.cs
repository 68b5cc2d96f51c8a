using System.Reflection;

namespace Cinderkeep.Engine;

/// <summary>A behaviour on a <see cref="Engine.Node"/>. Templates set its public members by name.</summary>
public abstract class Component
{
    private static readonly Dictionary<Type, bool> UpdatingTypes = [];
    private bool created;
    private bool started;
    private bool scheduled;

    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed => Node.IsDestroyed;

    /// <summary>Whether the component is enabled and its node active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>The node at a path below this one. A missing node is a fault of the template.</summary>
    public Node Child(string path) => Node.Child(path);

    public T Child<T>(string path) where T : class => Node.Child<T>(path);

    /// <summary>Another component of this node.</summary>
    public T Get<T>() where T : class => Node.Get<T>();

    /// <summary>Runs the steps up to their first wait at once, and on until they end or the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public Routine After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>A routine lives while this has the value that it had at the routine's start.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs inside the instantiation, children before parents, also on inactive nodes.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first update and first drawing.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void RunCreate()
    {
        if (!created && !IsDestroyed)
        {
            created = true;
            Log.Guard(this, static self => self.OnCreate());
        }
    }

    internal void RunStart()
    {
        if (IsRunning && !started)
        {
            started = true;
            Log.Guard(this, static self => self.OnStart());
        }
    }

    internal void RunUpdate()
    {
        if (IsRunning && started)
        {
            Log.Guard(this, static self => self.OnUpdate());
        }
    }

    internal void RunDestroy()
    {
        if (created)
        {
            Log.Guard(this, static self => self.OnDestroy());
        }
    }

    internal bool LeaveUpdatesIfDisabled() => !(scheduled = IsRunning);

    internal void SyncRunning()
    {
        var shouldRun = created && Enabled && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (!shouldRun)
        {
            Log.Guard(this, static self => self.OnDisable());
            return;
        }

        if (!started)
        {
            Stage.ScheduleStart(this);
        }

        if (!scheduled && HasUpdate(GetType()))
        {
            scheduled = true;
            Stage.ScheduleUpdates(this);
        }

        Log.Guard(this, static self => self.OnEnable());
    }

    private static bool HasUpdate(Type type)
    {
        if (!UpdatingTypes.TryGetValue(type, out var updates))
        {
            var hook = type.GetMethod(nameof(OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic, []);
            UpdatingTypes[type] = updates = hook?.DeclaringType != typeof(Component);
        }

        return updates;
    }
}
