namespace Cinderkeep;

/// <summary>Makes any widget show a fixed text in the tooltip while it is pressed.</summary>
public sealed class MessageHint : Component, IPressHandler
{
    private bool isShowing;

    public string Key { get; set; } = "";

    /// <summary>A second text, which follows the first after a colon.</summary>
    public string extraKey { get; set; } = "";

    /// <summary>A node whose disappearance closes the tooltip, as the widget's own does.</summary>
    public Node? target { get; set; }

    public void OnPointerDown(PointerEvent pointer) => ShowHint();

    public void OnPointerUp(PointerEvent pointer) => HideHint();

    public void ShowHint()
    {
        if (!isShowing)
        {
            isShowing = true;
            var text = extraKey == "" ? Key.LocalizeText() : $"{Key.LocalizeText()}:{extraKey.LocalizeText()}";
            UIManager.Show<MessageHintUI>().ShowNormalMessageHint(Node, text, Input.PointerPosition, isWorldPos: false);
        }
    }

    public void HideHint()
    {
        if (isShowing)
        {
            isShowing = false;
            UIManager.Hide<MessageHintUI>();
        }
    }

    protected override void OnCreate() => (Node.TryGet<Graphic>() ?? Node.Add<HitArea>()).Blocks = true;

    protected override void OnUpdate()
    {
        if (target is { ActiveInHierarchy: false })
        {
            HideHint();
        }
    }

    // A widget hidden while it is pressed never hears the release.
    protected override void OnDisable() => isShowing = false;
}
