namespace Cinderkeep;

/// <summary>The intents of the monster under the pointer, spelled out on the side of it that faces the screen's middle.</summary>
public sealed class EnemyMeanHintUI : UIView
{
    private const float IconGap = 0.08f;

    private readonly Pool<MeanCtrl> allMeanCtrlPool = ResourceManager.PoolOf<MeanCtrl>("MeanCtrl");
    private Node leftRoot = null!;
    private Node rightRoot = null!;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        leftRoot = Child("Root/LeftRoot");
        rightRoot = Child("Root/RightRoot");
    }

    public override void HideView()
    {
        base.HideView();
        allMeanCtrlPool.ReturnAll();
    }

    public void ShowEnemyMean(EnemyBaseCtrl enemy, IEnumerable<MeanHandler> allMeans)
    {
        allMeanCtrlPool.ReturnAll();
        if (Current.Player.IsPlayerCastingCard)
        {
            return;
        }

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
        StandClearOfIntents(root, enemy);
    }

    /// <summary>Lifts the list above the other monsters' intent icons that it would cover, or, short of room, puts it under them.</summary>
    private static void StandClearOfIntents(Node root, EnemyBaseCtrl enemy)
    {
        var list = EnemyBaseCtrl.WorldArea(root);
        var beneath = Current.Enemies.Where(other => other.enemyCtrl != enemy)
            .Select(other => other.enemyCtrl.IntentArea)
            .OfType<(Vector2 Min, Vector2 Max)>()
            .Where(icons => icons.Min.X < list.Max.X && icons.Max.X > list.Min.X)
            .ToList();
        if (!beneath.Exists(icons => icons.Min.Y < list.Max.Y && icons.Max.Y > list.Min.Y))
        {
            return;
        }

        var up = beneath.Max(icons => icons.Max.Y) + IconGap - list.Min.Y;
        var down = beneath.Min(icons => icons.Min.Y) - IconGap - list.Max.Y;
        var screenTop = Screen.Height / 2f / Screen.PixelsPerUnit;
        root.Position += new Vector2(0, list.Max.Y + up <= screenTop ? up : down);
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
