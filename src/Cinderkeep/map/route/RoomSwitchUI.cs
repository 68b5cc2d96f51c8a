namespace Cinderkeep;

/// <summary>The route through the keep, shown between floors: the knight hops on, and flags mark those passed.</summary>
public sealed class RoomSwitchUI : UIView
{
    private const int JumpUpTime = 3;
    private const float PauseAtGate = 1;

    /// <summary>The floors' marks, by <see cref="RoomIndex"/>.</summary>
    private readonly OrderedDictionary<int, Image> roomIndexToImg = [];
    private MapCharacterCtrl character = null!;
    private Vector2 enterPoint;
    private Vector2 startPoint;
    private Action? callback;

    /// <summary>The mark of the floor on which the knight stands.</summary>
    private Image? targetImg;

    // The floor that the knight last hopped to, in this run or an earlier one.
    private int currentLevel;
    private int currentLayer;

    public override string UILayerName => UIManager.UINormalLayer;

    public override void OnSpawnUI()
    {
        foreach (var (level, layer) in RoomManager.Route)
        {
            roomIndexToImg[RoomIndex(level, layer)] = Child<Image>($"Point_Root/Room{level}_{layer}");
        }

        character = Child<MapCharacterCtrl>("Character");
        enterPoint = Child("EnterPoint").Position;
        startPoint = Child("StartPoint").Position;
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        AudioManager.Instance.PauseMainBGM();
    }

    public override void HideView()
    {
        base.HideView();
        callback = null;
    }

    public void InitMap()
    {
        ShowMarksUpTo(0);
        character.Node.Position = enterPoint;
    }

    /// <summary>The walk up to the gate and into the first floor.</summary>
    public void StartMap(Action? onArrived)
    {
        callback = onArrived;
        StartRoutine(WalkIn());
    }

    /// <summary>Redraws the route up to a floor, unless the screen's last move has left it right.</summary>
    public void Check(int level, int layer)
    {
        var previous = layer == 1 ? RoomIndex(level - 1, RoomManager.BossLayer) : RoomIndex(level, layer - 1);
        if (previous != RoomIndex(currentLevel, currentLayer))
        {
            ShowMarksUpTo(previous);
            targetImg = roomIndexToImg[previous];
            character.Node.Position = targetImg.Node.Position;
        }
    }

    public void SwitchToNextRoom(int level, int layer, Action? onArrived)
    {
        targetImg?.Node.Active = true;
        (currentLevel, currentLayer) = (level, layer);
        callback = onArrived;
        JumpToMark(RoomIndex(level, layer));
    }

    private static int RoomIndex(int level, int layer) => level * 10 + layer;

    private void ShowMarksUpTo(int lastIndex)
    {
        foreach (var (index, mark) in roomIndexToImg)
        {
            mark.Node.Active = index <= lastIndex;
        }
    }

    private IEnumerable<Wait> WalkIn()
    {
        for (var hop = 1; hop <= JumpUpTime; hop++)
        {
            yield return Wait.For(character.JumpToPosition(Vector2.Lerp(enterPoint, startPoint, (float)hop / JumpUpTime), null));
        }

        yield return Wait.Seconds(PauseAtGate);
        JumpToMark(RoomIndex(1, 1));
    }

    private void JumpToMark(int index)
    {
        targetImg = roomIndexToImg[index];
        character.JumpToPosition(targetImg.Node.Position, HideUI);
    }

    private void HideUI()
    {
        var mask = UIManager.Show<MaskUI>();
        mask.ShowMask(() =>
        {
            callback?.Invoke();
            mask.ShowFade();
            Close();
        });
    }
}
