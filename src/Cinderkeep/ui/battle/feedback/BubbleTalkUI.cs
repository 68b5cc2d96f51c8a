namespace Cinderkeep;

/// <summary>Speech bubbles. Any number of monsters can talk at once; anyone else's new line replaces their last.</summary>
public sealed class BubbleTalkUI : UIView
{
    private readonly Pool<BubbleTalkCtrl> monsterTop = ResourceManager.PoolOf<BubbleTalkCtrl>("BubbleType_MTop");
    private readonly Pool<BubbleTalkCtrl> monsterRight = ResourceManager.PoolOf<BubbleTalkCtrl>("BubbleType_MRight");
    private readonly Pool<BubbleTalkCtrl> player = ResourceManager.PoolOf<BubbleTalkCtrl>("BubbleType_PLeft");
    private readonly Pool<BubbleTalkCtrl> witch = ResourceManager.PoolOf<BubbleTalkCtrl>("BubbleType_Witch");
    private readonly Pool<BubbleTalkCtrl> shop = ResourceManager.PoolOf<BubbleTalkCtrl>("BubbleType_Shop");

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnDestroyUI() => Log.Info("Destory Player Bubble UI...");

    public void ShowMTopBubble(string content, Node root) => Show(monsterTop, content).Follow(root);

    public void ShowMRightBubble(string content, Node root) => Show(monsterRight, content).Follow(root);

    public void ShowPLeftBubble(string content, Vector2 pos) => Replace(player, content, pos);

    public void ShowWitchBubble(string content, Vector2 pos) => Replace(witch, content, pos);

    public void ShowShopBubble(string content, Vector2 pos) => Replace(shop, content, pos);

    private void Replace(Pool<BubbleTalkCtrl> speaker, string content, Vector2 pos)
    {
        speaker.Taken.LastOrDefault()?.SpecialHide();
        Show(speaker, content).Node.Position = pos;
    }

    private BubbleTalkCtrl Show(Pool<BubbleTalkCtrl> kind, string content)
    {
        var bubble = kind.Take(Node);
        bubble.Show(content, kind);
        return bubble;
    }
}
