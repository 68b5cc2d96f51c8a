namespace Cinderkeep;

/// <summary>One stage of the tutorial battle, with its own monsters and cards. Constructing a step starts it.</summary>
public abstract class GuideStep : GuideScript
{
    private const float PauseBetweenSteps = 1;

    protected readonly Queue<Guide> guideQueue = [];

    protected GuideStep(GuideSystem guideSystem)
    {
        GuideSystem = guideSystem;
        InitStep();
    }

    public GuideSystem GuideSystem { get; }

    public void InitStep() => OnInitStep();

    public void AddGuide(Guide guide) => guideQueue.Enqueue(guide);

    /// <summary>Starts the next guide, or ends the step if none is waiting.</summary>
    public virtual void EndAGuide()
    {
        if (guideQueue.TryDequeue(out var next))
        {
            next.StartGuide();
        }
        else
        {
            GuideOver();
        }
    }

    public void GuideOver() => OnGuideOver();

    protected abstract void OnInitStep();

    protected abstract void OnGuideOver();

    protected static void Summon(params string[] monsters) =>
        EnemyController.Instance.SummorMonster(monsters, new bool[monsters.Length], null);

    protected static void SpendAllFaith() => Attr.ComsumeFaith(Attr.Faith);

    protected static void SpendAllAp() => Attr.ComsumeApAmount(Attr.ApAmount);

    /// <summary>Takes away every card that the step dealt, from the hands and from the piles.</summary>
    protected static void ClearCards()
    {
        Cards.DiscardBothHands();
        Cards.ClearMainHandAllPiles();
        Cards.ClearSupHandAllPiles();
    }

    /// <summary>Leaves the player with no faith, no action points and no cards.</summary>
    protected static void ClearTable()
    {
        SpendAllFaith();
        SpendAllAp();
        ClearCards();
    }

    /// <summary>Begins the next step after a breath.</summary>
    protected void MoveOn(Func<GuideStep> nextStep) =>
        Game.Instance.After(PauseBetweenSteps, () => GuideSystem.StartGuideStep(nextStep()));
}
