namespace Cinderkeep;

/// <summary>Directs the tutorial battle, and starts the run when it is over.</summary>
public sealed class GuideSystem
{
    public void InitGuideSystem() => OnGuideOver();

    public void OnGuideOver() => GameManager.Instance.StepOverNewerGuide();
}
