namespace Cinderkeep.Engine;

/// <summary>A named place in the scene tree that carries components. Sibling order is drawing, hit and layout order.</summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    public Node(string name, Node? parent = null)
    {
        Name = name;
        Attach(parent);
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        IsDestroyed = parent?.IsDestroyed ?? false;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>A persistent root survives scene loads.</summary>
    public bool Persistent { get; set; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveInHierarchy { get; private set; }

    public bool Active
    {
        get;
        set
        {
            field = value;
            SyncActive();
        }
    } = true;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal List<Node> ChildList => children;

    internal List<Component> Components => components;

    /// <summary>Becomes the last child of another node, keeping its local placement unless told otherwise.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        var position = keepWorldPosition ? Position : default;
        Detach();
        Attach(parent);
        if (keepWorldPosition)
        {
            Position = position;
        }

        SyncActive();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The node at a path such as "Bg/Content", active or not. ".." is the parent and "" this node.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = name == ".." ? node?.Parent : node?.children.Find(child => child.Name == name && !child.IsDestroyed);
        }

        return node;
    }

    public Node Child(string path) => Find(path) ?? throw new InvalidOperationException($"{Path} has no child \"{path}\"");

    public T Child<T>(string path) where T : class => Child(path).Get<T>();

    public T Get<T>() where T : class => TryGet<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    public T? TryGet<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>This node and all below it, active or not, in drawing order.</summary>
    public List<Node> Subtree()
    {
        var found = new List<Node>();
        Collect(this);
        return found;

        void Collect(Node node)
        {
            if (!node.IsDestroyed)
            {
                found.Add(node);
                node.children.ForEach(Collect);
            }
        }
    }

    /// <summary>The components of a class on this node and below it, active or not.</summary>
    public IEnumerable<T> Descendants<T>() where T : class => Subtree().SelectMany(node => node.components.OfType<T>());

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        AddDormant(component);
        component.RunCreate();
        component.SyncRunning();
        return component;
    }

    /// <summary>The node counts as absent from now on, and leaves the tree at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            Subtree().ForEach(node => node.IsDestroyed = true);
            SyncActive();
            Stage.Doom(this);
        }
    }

    public override string ToString() => Path;

    internal void AddDormant(Component component)
    {
        component.Node = this;
        components.Add(component);
        Graphic ??= component as Graphic;
    }

    /// <summary>Runs the creation hooks and then the enable hooks of a tree that a template has just built.</summary>
    internal void Awaken()
    {
        var nodes = Subtree();
        CreateChildrenFirst();
        nodes.ForEach(node => node.SyncComponents());
    }

    internal void Remove()
    {
        foreach (var child in children.ToArray())
        {
            child.Remove();
        }

        components.ForEach(component => component.RunDestroy());
        components.Clear();
        Detach();
        Stage.SetLayer(this, false);
    }

    private void CreateChildrenFirst()
    {
        foreach (var child in children.ToArray())
        {
            child.CreateChildrenFirst();
        }

        for (var i = 0; i < components.Count; i++)
        {
            components[i].RunCreate();
        }
    }

    private void Attach(Node? parent)
    {
        Parent = parent;
        parent?.children.Add(this);
        if (parent is null)
        {
            Stage.SetRoot(this, true);
            Stage.SetLayer(this, true);
        }
    }

    private void Detach()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            return;
        }

        Stage.SetRoot(this, false);
        Stage.SetLayer(this, Order is not null);
    }

    private void SyncActive()
    {
        // All flags first, so that a hook sees the whole subtree in its new state.
        if (UpdateActiveFlags())
        {
            SyncSubtree();
        }
    }

    private bool UpdateActiveFlags()
    {
        var active = Active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
        {
            return false;
        }

        ActiveInHierarchy = active;
        if (!active)
        {
            components.ForEach(static component => component.StopAllRoutines());
        }

        children.ForEach(static child => child.UpdateActiveFlags());
        return true;
    }

    private void SyncSubtree()
    {
        SyncComponents();
        if (children.Count > 0)
        {
            // A copy: a hook may add, remove or reorder children.
            foreach (var child in children.ToArray())
            {
                child.SyncSubtree();
            }
        }
    }

    private void SyncComponents()
    {
        for (var i = 0; i < components.Count; i++)
        {
            components[i].SyncRunning();
        }
    }
}
