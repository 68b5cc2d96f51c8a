/*
 * Shows a text beside a point, with optional keyword boxes. The shorter overload calls the full
 * one without keywords; that one converts the point, turns the text towards the middle, adds the
 * boxes and remembers the node being explained. OnUpdate closes the view when that node becomes
 * inactive, and HideView returns the boxes and forgets the node.
 */
namespace Cinderkeep;

/// <summary>The tooltip. It opens from a point towards the screen's middle, and closes when what it explains is gone.</summary>
public sealed class MessageHintUI : UIView
{
    public const float Offset = 100;

    private readonly KeywordBoxes allShowingKeys = new();
    private Text normalMessageText = null!;
    private Node keyRoot = null!;
    private Node? target;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        normalMessageText = Child<Text>("NormalMessage");
        keyRoot = Child("NormalMessage/Bg/KeyRoot");
    }

    public override void HideView()
    {
        base.HideView();
        allShowingKeys.Clear();
        target = null;
    }

    public override void OnDestroyUI() => Log.Info("Destroy Message UI...");

    public void ShowNormalMessageHint(Node root, string content, Vector2 pos, bool isWorldPos) =>
        ShowNormalMessageHint(root, content, pos, null, isWorldPos);

    public void ShowNormalMessageHint(
        Node root, string content, Vector2 pos, IReadOnlyDictionary<string, string>? keys, bool isWorldPos)
    {
        var point = isWorldPos ? pos : Screen.ToWorld(pos);
        Node.Position = point;
        normalMessageText.SetFramed(content);

        // World zero counts as the middle of the screen. A point at (3, -2) gives the corner (1,
        // 0), so the text extends towards lower X and higher Y, back to the middle.
        var facingCorner = new Vector2(point.X > 0 ? 1 : 0, point.Y > 0 ? 1 : 0);
        var inset = Offset * new Vector2(Game.ScreenSizeScaleX, Game.ScreenSizeScaleY);
        normalMessageText.Node.Pivot = facingCorner;
        // The factor is 1 or -1 on each axis. Corner (1, 0) gives (-1, 1), so with both screen
        // scales at 1 the text is moved by (-100, 100) from the point.
        normalMessageText.Node.LocalPosition = (Vector2.One - 2 * facingCorner) * inset;

        // The keywords stack away from the point too, so that they stay on the screen.
        keyRoot.AnchorMin = keyRoot.AnchorMax = new Vector2(0.5f, 1 - facingCorner.Y);
        keyRoot.Pivot = new Vector2(0.5f, facingCorner.Y);
        // Null keywords add no box. Add also rebuilds the column's layout at once, so the anchors
        // and the pivot are set before it.
        allShowingKeys.Add(keys, keyRoot);
        target = root;
        AudioManager.Instance.PlaySound(SoundStatic.TipsShowSoundName);
    }

    protected override void OnUpdate()
    {
        if (target is { ActiveInHierarchy: false })
        {
            Close();
        }
    }
}
