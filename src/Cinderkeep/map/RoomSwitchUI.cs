/*
 * Moves the character along the marks of the route and reports the arrival through a callback.
 * InitMap and then StartMap begin the route, while Check places the character one mark before a
 * floor and SwitchToNextRoom jumps to that floor. Both walks end in JumpToMark, whose landing runs
 * HideUI.
 */
namespace Cinderkeep;

/// <summary>The route through the keep, shown between floors: the knight hops on, and flags mark those passed.</summary>
public sealed class RoomSwitchUI : UIView
{
    private const int JumpUpTime = 3;
    private const float PauseAtGate = 1;

    /// <summary>
    /// Shares its indexes with marks: marks[i] is the node of route[i].
    /// </summary>
    private readonly List<(int Level, int Layer)> route = [.. RoomManager.Route];
    private Node[] marks = [];
    private MapCharacterCtrl character = null!;
    private Vector2 enterPoint;
    private Vector2 startPoint;
    private Action? callback;

    /// <summary>The mark of the floor on which the knight stands.</summary>
    private Node? targetImg;
    /// <summary>
    /// Set by SwitchToNextRoom alone; InitMap puts it back to default, meaning no move yet.
    /// </summary>
    private (int Level, int Layer) lastMovedTo;

    public override string UILayerName => UIManager.UINormalLayer;

    public override void OnSpawnUI()
    {
        marks = [.. route.Select(floor => Child($"Point_Root/Room{floor.Level}_{floor.Layer}"))];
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
        ShowMarksBefore(0);
        lastMovedTo = default;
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
        // Must be 1 or more, so the floor has to be on the route and not its first, because the
        // code below reads index - 1.
        var index = route.IndexOf((level, layer));
        if (route[index - 1] != lastMovedTo)
        {
            ShowMarksBefore(index);
            targetImg = marks[index - 1];
        }

        character.Node.Position = targetImg!.Position;
    }

    public void SwitchToNextRoom(int level, int layer, Action? onArrived)
    {
        // Raises the flag on the floor being left, before JumpToMark points targetImg at the next
        // one.
        targetImg?.Active = true;
        lastMovedTo = (level, layer);
        callback = onArrived;
        JumpToMark(route.IndexOf(lastMovedTo));
    }

    private void ShowMarksBefore(int index)
    {
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i].Active = i < index;
        }
    }

    private IEnumerable<Wait> WalkIn()
    {
        for (var hop = 1; hop <= JumpUpTime; hop++)
        {
            // The three hops land at 1/3, 2/3 and 3/3 of the way; without the cast, integer
            // division would give 0, 0 and 1.
            yield return Wait.For(character.JumpToPosition(Vector2.Lerp(enterPoint, startPoint, (float)hop / JumpUpTime), null));
        }

        yield return Wait.Seconds(PauseAtGate);
        JumpToMark(0);
    }

    private void JumpToMark(int index)
    {
        targetImg = marks[index];
        character.JumpToPosition(targetImg.Position, HideUI);
    }

    private void HideUI()
    {
        var mask = UIManager.Show<MaskUI>();
        // The callback has to run before the view is hidden, because HideView clears it.
        mask.ShowMask(() =>
        {
            callback?.Invoke();
            mask.ShowFade();
            Close();
        });
    }
}
