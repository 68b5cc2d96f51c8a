namespace Cinderkeep;

/// <summary>One teaching beat of a step.</summary>
public abstract class Guide(GuideStep step) : GuideScript
{
    protected GuideStep guideStep => step;

    public abstract void StartGuide();

    /// <summary>Stops the guide without moving the step on.</summary>
    public virtual void ForceEndGuide() { }

    public void GuideOver()
    {
        OnGuideOver();
        guideStep.EndAGuide();
    }

    /// <summary>The guide stops listening here, and may queue its successor.</summary>
    protected virtual void OnGuideOver() { }
}

/// <summary>A guide that sets a mission and waits for it.</summary>
public abstract class MissionGuide(GuideStep step, Mission mission) : Guide(step)
{
    public override void StartGuide()
    {
        MissionSystem.Instance.AddNewMission(mission);
        EventManager.RegisterEvent(EventEnum.E_MissionComplete, OnAnyMissionComplete);
    }

    protected virtual void OnMissionComplete() => GuideOver();

    protected override void OnGuideOver() => StopWaiting();

    protected void StopWaiting() => EventManager.UnregisterEvent(EventEnum.E_MissionComplete, OnAnyMissionComplete);

    private void OnAnyMissionComplete(EventData? data)
    {
        if (data is SimpleEventData completed && completed.intValue == mission.MissionIndex)
        {
            OnMissionComplete();
        }
    }
}
