namespace Cinderkeep;

/// <summary>Starts and ends the tutorial's missions, and keeps their panel in step.</summary>
public sealed class MissionSystem
{
    public static MissionSystem Instance => Session.Get<MissionSystem>();

    /// <summary>The mission started last, also after it has ended.</summary>
    public Mission? currentMission { get; private set; }

    public void AddNewMission(Mission mission)
    {
        mission.InitMission();
        UIManager.Show<MissionUI>().ShowMissionDes(mission);
        currentMission = mission;
    }

    public void EndMission() => UIManager.Show<MissionUI>().HideMissionDes();

    public void ForceEndMission()
    {
        EndMission();
        currentMission?.ForceEndMission();
    }
}
