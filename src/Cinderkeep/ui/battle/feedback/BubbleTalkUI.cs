/*
 * Shows speech bubbles from one pool per kind. The MTop and MRight kinds follow a node and may
 * overlap, while the other three stand at a given position and go through Replace, which first
 * retires the bubble showing. Bubbles bring themselves back through the Recycle methods, since
 * Show hands them this screen.
 */
namespace Cinderkeep;

/// <summary>Speech bubbles. Any number of monsters can talk at once; anyone else's new line replaces their last.</summary>
public sealed class BubbleTalkUI : UIView
{
    private readonly Pool<BubbleTalkCtrl> allMTopPools = ResourceManager.PoolOf<BubbleTalkCtrl>("BubbleType_MTop");
    private readonly Pool<BubbleTalkCtrl> allMRightPools = ResourceManager.PoolOf<BubbleTalkCtrl>("BubbleType_MRight");
    private readonly Pool<BubbleTalkCtrl> allPLeftPools = ResourceManager.PoolOf<BubbleTalkCtrl>("BubbleType_PLeft");
    private readonly Pool<BubbleTalkCtrl> allWitchPools = ResourceManager.PoolOf<BubbleTalkCtrl>("BubbleType_Witch");
    private readonly Pool<BubbleTalkCtrl> allShopPools = ResourceManager.PoolOf<BubbleTalkCtrl>("BubbleType_Shop");
    /// <summary>
    /// The latest bubble of its kind, or null once that bubble has been returned. The witch and
    /// shop fields follow the same rule.
    /// </summary>
    private BubbleTalkCtrl? currentShowingPleft;
    private BubbleTalkCtrl? currentShowingWitch;
    private BubbleTalkCtrl? currentShowingShop;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnDestroyUI() => Log.Info("Destory Player Bubble UI...");

    public void ShowMTopBubble(string content, Node root) => Show(allMTopPools, content).Follow(root);

    public void ShowMRightBubble(string content, Node root) => Show(allMRightPools, content).Follow(root);

    public void ShowPLeftBubble(string content, Vector2 pos) => Replace(allPLeftPools, ref currentShowingPleft, content, pos);

    public void ShowWitchBubble(string content, Vector2 pos) => Replace(allWitchPools, ref currentShowingWitch, content, pos);

    public void ShowShopBubble(string content, Vector2 pos) => Replace(allShopPools, ref currentShowingShop, content, pos);

    public void RecycleMTopBubble(BubbleMTopTalkCtrl bubble) => allMTopPools.Return(bubble);

    public void RecycleMRightBubble(BubbleMRightTalkCtrl bubble) => allMRightPools.Return(bubble);

    public void RecyclePLeftBubble(BubblePLeftTalkCtrl bubble) => Recycle(allPLeftPools, ref currentShowingPleft, bubble);

    public void RecycleWitchBubble(BubbleWitchTalkCtrl bubble) => Recycle(allWitchPools, ref currentShowingWitch, bubble);

    public void RecycleShopBubble(BubbleShopTalkCtrl bubble) => Recycle(allShopPools, ref currentShowingShop, bubble);

    private static void Recycle(Pool<BubbleTalkCtrl> kind, ref BubbleTalkCtrl? current, BubbleTalkCtrl bubble)
    {
        kind.Return(bubble);
        // A replaced bubble spins out for 0.4 s and is returned when its successor is already
        // current. Clearing without this check would forget the successor, and the line after it
        // would then appear beside it instead of replacing it.
        if (current == bubble)
        {
            current = null;
        }
    }

    private void Replace(Pool<BubbleTalkCtrl> kind, ref BubbleTalkCtrl? current, string content, Vector2 pos)
    {
        // A shop bubble is recycled within this call, which sets the same field to null through
        // Recycle; the other kinds return later. Either way the next line stores the new bubble.
        current?.SpecialHide();
        current = Show(kind, content);
        // Set here because Show takes care of text, scale and alpha but not of the place.
        current.Node.Position = pos;
    }

    private BubbleTalkCtrl Show(Pool<BubbleTalkCtrl> kind, string content)
    {
        var bubble = kind.Take(Node);
        bubble.Show(content, this);
        return bubble;
    }
}
