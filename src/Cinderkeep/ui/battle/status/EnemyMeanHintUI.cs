namespace Cinderkeep;

/// <summary>The intents of the monster under the pointer, spelled out on the side of it that faces the screen's middle.</summary>
public sealed class EnemyMeanHintUI : UIView
{
    private readonly Pool<MeanCtrl> allMeanCtrlPool = ResourceManager.PoolOf<MeanCtrl>("MeanCtrl");
    private Node leftRoot = null!;
    private Node rightRoot = null!;
    private EnemyBaseCtrl? listed;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        leftRoot = Child("Root/LeftRoot");
        rightRoot = Child("Root/RightRoot");
    }

    public override void HideView()
    {
        base.HideView();
        listed = null;
        allMeanCtrlPool.ReturnAll();
    }

    /// <summary>
    /// Lists the monster's intents afresh if they are the ones listed: a pointer resting on it sees what it now announces.
    /// A list opened while the player was casting was never filled, and stays empty.
    /// </summary>
    public void Relist(EnemyBaseCtrl enemy)
    {
        if (listed == enemy)
        {
            ShowEnemyMean(enemy, enemy.allMeans);
        }
    }

    public void ShowEnemyMean(EnemyBaseCtrl enemy, IEnumerable<MeanHandler> allMeans)
    {
        listed = null;
        allMeanCtrlPool.ReturnAll();
        if (Current.Player.IsPlayerCastingCard)
        {
            return;
        }

        listed = enemy;
        var isOnLeft = Screen.WorldToViewport(enemy.Node.Position).X < 0.5f;
        var root = isOnLeft ? leftRoot : rightRoot;
        foreach (var mean in allMeans)
        {
            allMeanCtrlPool.Take(root).LoadMean(mean.GetMeanIcon(), mean.GetDetailDesStr());
        }

        var box = enemy.Get<BoxCollider>();
        var topCorner = box.Offset + box.Size / 2 * new Vector2(isOnLeft ? 1 : -1, 1);
        root.Position = enemy.Node.Position + topCorner / Screen.PixelsPerUnit;
        Layout.Rebuild(root);
    }
}

/// <summary>One row of the list of intents.</summary>
public sealed class MeanCtrl : Component
{
    private Image meanIconImg = null!;
    private Text tmpContentText = null!;

    public void LoadMean(Sprite? meanIcon, string discription)
    {
        meanIconImg.Sprite = meanIcon;
        tmpContentText.SetFramed(discription);
    }

    protected override void OnCreate()
    {
        meanIconImg = Child<Image>("Bg/MeanIcon");
        tmpContentText = Get<Text>();
    }
}
