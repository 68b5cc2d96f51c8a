namespace Cinderkeep;

/// <summary>
/// A manager of which there is one. It belongs to the scene that holds it, and is made on first use if none does.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? _instance;

    static Singleton() => Session.OnReset(() => _instance = null);

    public static T Instance => Existing ?? (_instance = FindInScene() ?? new Node(typeof(T).Name).Add<T>());

    /// <summary>The instance if there is one, without making it.</summary>
    public static T? Existing => _instance is { IsDestroyed: false } ? _instance : null;

    protected sealed override void OnCreate()
    {
        if (Existing is { } first && first != this)
        {
            Node.Destroy();
            return;
        }

        _instance = (T)this;
        Node.Persistent = this is SingletonDontDestroy<T>;
        OnInstanceCreated();
    }

    /// <summary>The creation hook of the one instance. A second copy destroys itself instead.</summary>
    protected virtual void OnInstanceCreated() { }

    private static T? FindInScene()
    {
        var found = Stage.FindAll<T>().ToList();
        if (found.Count > 1)
        {
            QVDebugger.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        }

        return found.FirstOrDefault();
    }
}

/// <summary>A manager of which there is one, and which survives scene switches.</summary>
public abstract class SingletonDontDestroy<T> : Singleton<T> where T : Singleton<T>, new();
