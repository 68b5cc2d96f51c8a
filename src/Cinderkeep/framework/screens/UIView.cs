namespace Cinderkeep;

/// <summary>
/// A screen: made once from the template named like its class, and then shown and hidden by <see cref="UIManager"/>.
/// </summary>
public abstract class UIView : Component
{
    public static readonly Color CoinColor = "E7BD49FF".HexColorToColor();

    public virtual bool AutoHideBySwitchScene => true;

    public virtual string UIViewName => GetType().Name;

    public abstract string UILayerName { get; }

    public virtual void ShowView(object[] objs) => Node.Active = true;

    public virtual void HideView() => Node.Active = false;

    public virtual void OnDestroyUI() { }

    /// <summary>Runs once, right after instantiation: finds the children and wires the buttons.</summary>
    public virtual void OnSpawnUI() { }

    /// <summary>Runs on hidden screens when a run starts, after the menu has cleared the event bus.</summary>
    public virtual void ReInitUI() { }

    /// <summary>Hides this screen through the manager.</summary>
    protected void Close() => UIManager.Instance.HideView(this);

    /// <summary>Wires the button at a path, and returns it.</summary>
    protected Button OnClick(string path, Action handler)
    {
        var button = Child<Button>(path);
        button.Clicked += handler;
        return button;
    }
}
