/*
 * Shows one mission at a time in a sliding box and queues those that arrive while it is busy.
 * MissionSystem calls ShowMissionDes and HideMissionDes, and a counting mission calls
 * UpdateMissionDes as it progresses. The queue is used in a plain handover too: a finished mission
 * announces itself before its box is hidden, so a guide may add the next one while the old one
 * still shows.
 */
namespace Cinderkeep;

/// <summary>The box that slides in with the running mission. The next mission waits until it has slid out again.</summary>
public sealed class MissionUI : UIView
{
    private const float SlideInTime = 0.5f;
    private const float SlideOutTime = 0.3f;

    private readonly Queue<Mission> waiting = [];
    private Node bgRoot = null!;
    private Node showingPoint = null!;
    private Node hidingPoint = null!;
    private Text missionContent = null!;
    /// <summary>
    /// Stays true until the slide out is complete, whereas currentMission is already null during
    /// that slide.
    /// </summary>
    private bool isShowing;
    private Mission? currentMission;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        bgRoot = Child("Root/Bg");
        showingPoint = Child("Root/ShowingPoint");
        hidingPoint = Child("Root/HidingPoint");
        missionContent = Child<Text>("Root/Bg/MissionContent");
    }

    public override void HideView()
    {
        base.HideView();
        waiting.Clear();
        isShowing = false;
    }

    public override void OnDestroyUI() => Log.Info("Destroy Mission UI ...");

    public void ShowMissionDes(Mission mission)
    {
        if (isShowing)
        {
            waiting.Enqueue(mission);
            return;
        }

        (isShowing, currentMission) = (true, mission);
        // The text is read when the mission gets its turn, so progress made while it waited is
        // included.
        UpdateMissionDes();
        bgRoot.Position = hidingPoint.Position;
        SlideTo(showingPoint, SlideInTime);
    }

    public void HideMissionDes()
    {
        if (currentMission is null)
        {
            // The mission that has ended never got its turn in the box.
            waiting.TryDequeue(out _);
        }

        currentMission = null;
        SlideTo(hidingPoint, SlideOutTime).OnComplete(OnSlidOut);
    }

    public void UpdateMissionDes()
    {
        if (currentMission is not null)
        {
            missionContent.Value = currentMission.GetMissionDescription();
        }
    }

    private Tween SlideTo(Node marker, float time)
    {
        // Stops the slide in progress, or two tweens would pull the box to different markers.
        bgRoot.KillTweens();
        return bgRoot.MoveYTo(marker.Position.Y, time).SetEase(Ease.OutBack);
    }

    private void OnSlidOut()
    {
        isShowing = false;
        if (waiting.TryDequeue(out var next))
        {
            ShowMissionDes(next);
        }
    }
}
