/*
 * Makes, shows, hides and destroys screens by name. ShowView looks in the showing table, then in
 * the hidden one, and only then has Spawn load the template; HideView moves the view back to the
 * hidden table, so a screen is reused with its children and buttons already wired. The generic
 * methods use the class name as the key. Layers and scale are set when the manager is created,
 * since Spawn needs the layers.
 */
namespace Cinderkeep;

/// <summary>Owns every screen, on five layers, in a table of the showing ones and a table of the hidden ones.</summary>
public sealed class UIManager : SingletonDontDestroy<UIManager>
{
    public const string UIPrefabAssetPath = "UI";
    public const string UIBackgroundLayer = "BackgroundLayer";
    public const string UIDefaultLayer = "DefaultLayer";
    public const string UINormalLayer = "NormalLayer";
    public const string UITipsLayer = "TipsLayer";
    public const string OutGameLayer = "OutGameLayer";

    private readonly Dictionary<string, Node> LayersNameToTrasnform = [];
    private readonly OrderedDictionary<string, UIView> allShowingUI = [];
    private readonly OrderedDictionary<string, UIView> allHideUI = [];

    /// <summary>World units to one pixel of a screen's layout.</summary>
    public float ScaleRate { get; private set; }

    public IEnumerable<UIView> ShowingViews => allShowingUI.Values;

    /// <summary>
    /// ShowView returns null for a missing template; here that becomes an exception, so callers can
    /// use the result without a check.
    /// </summary>
    public static T Show<T>() where T : UIView => (T?)Instance.ShowView(typeof(T).Name, [])
        ?? throw new AssetException($"{UIPrefabAssetPath}/{typeof(T).Name}.xml", "there is no such file");

    /// <summary>The screen if it is showing.</summary>
    public static new T? Get<T>() where T : UIView => (T?)Instance.GetView(typeof(T).Name);

    /// <summary>The screen if it is showing or hidden.</summary>
    public static T? ForceGet<T>() where T : UIView => (T?)Instance.ForceGetView(typeof(T).Name);

    public static void Hide<T>() where T : UIView => Instance.HideView(typeof(T).Name);

    /// <summary>A screen that is already showing is only brought to the front of its layer.</summary>
    public UIView? ShowView(string uiName, object[] objs)
    {
        if (allShowingUI.TryGetValue(uiName, out var view))
        {
            // The view's own ShowView does not run again, so objs has no effect here.
            view.Node.MoveToFront();
            return view;
        }

        // Remove takes the view out of the hidden table as it finds it, which keeps a name out of
        // both tables at once.
        if (!allHideUI.Remove(uiName, out view) && (view = Spawn(uiName)) is null)
        {
            return null;
        }

        // Entered before the view's ShowView runs, so code called from there already finds the
        // screen as showing.
        allShowingUI[uiName] = view;
        view.Node.MoveToFront();
        view.ShowView(objs);
        return view;
    }

    public void HideView(UIView view)
    {
        view.HideView();
        // An override of UIViewName must return the name the view was shown under, or its entry
        // would stay in the showing table.
        allHideUI[view.UIViewName] = view;
        allShowingUI.Remove(view.UIViewName);
    }

    public void HideView(string uiName)
    {
        if (GetView(uiName) is { } view)
        {
            HideView(view);
        }
    }

    public UIView? GetView(string uiName) => allShowingUI.GetValueOrDefault(uiName);

    public UIView? ForceGetView(string uiName) => GetView(uiName) ?? allHideUI.GetValueOrDefault(uiName);

    public void DestoryView(string uiName)
    {
        if (allShowingUI.Remove(uiName, out var view) || allHideUI.Remove(uiName, out view))
        {
            view.Node.Destroy();
        }
    }

    /// <summary>
    /// The keys are copied first, because DestoryView removes entries from the tables being read.
    /// </summary>
    public void DestoryAllView() => allShowingUI.Keys.Concat(allHideUI.Keys).ToList().ForEach(DestoryView);

    public void ReInitAllUI() => allHideUI.Values.ToList().ForEach(view => view.ReInitUI());

    public void HideAllShowingView()
    {
        // A copy: hiding one screen may hide or show others.
        foreach (var name in allShowingUI.Keys.ToList())
        {
            // Looked up again by name, since hiding an earlier screen may have hidden this one
            // too.
            if (GetView(name) is { AutoHideBySwitchScene: true } view)
            {
                HideView(view);
            }
        }
    }

    protected override void OnInstanceCreated() => InitUIManager();

    private void InitUIManager()
    {
        foreach (var layer in (string[])[UIBackgroundLayer, UIDefaultLayer, UINormalLayer, UITipsLayer, OutGameLayer])
        {
            // The child's name is the constant without its ending: "TipsLayer" finds "Tips".
            LayersNameToTrasnform[layer] = Child(layer[..^"Layer".Length]);
        }

        // At 2560 × 1080 the scale is 1 and each side bar covers (2560 - 1920) / 5120 = 0.125 of
        // the width, with nothing at top and bottom.
        var fit = AspectFit.For(Screen.Width, Screen.Height);
        ScaleRate = fit.CanvasScale * Node.Scale.X / Screen.PixelsPerUnit;
        Child<Image>("UIBlackMask/Left").FillAmount = Child<Image>("UIBlackMask/Right").FillAmount = fit.WidthBlackRate;
        Child<Image>("UIBlackMask/Top").FillAmount = Child<Image>("UIBlackMask/Bottom").FillAmount = fit.HeightBlackRate;
    }

    private UIView? Spawn(string uiName)
    {
        if (ResourceManager.Instance.LoadPrefabInstace(uiName, UIPrefabAssetPath, Node) is not { } node)
        {
            Log.Error("Can not load ui, cause ui prefab not exist : " + uiName);
            return null;
        }

        var view = node.Get<UIView>();
        view.OnSpawnUI();
        // UILayerName must be one of the five layer constants; another key throws.
        node.SetParent(LayersNameToTrasnform[view.UILayerName]);
        node.LocalPosition = Vector2.Zero;
        return view;
    }
}
