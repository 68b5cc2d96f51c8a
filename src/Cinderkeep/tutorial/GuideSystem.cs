/*
 * Sets up the tutorial battle, keeps track of the running step and closes the battle after the
 * last one. InitGuideSystem outfits the player, opens the screens, starts the battle and creates
 * the first step; from then on the steps create one another and report here through
 * StartGuideStep. GuideOver shows a closing hint, whose callback ends the battle and leads to
 * OnGuideOver.
 */
namespace Cinderkeep;

/// <summary>Directs the tutorial battle, and starts the run when it is over.</summary>
public sealed class GuideSystem
{
    private const float ClosingDelay = 1;

    /// <summary>The running step; none before the first and after the last.</summary>
    public GuideStep? currentStep { get; private set; }

    public void InitGuideSystem()
    {
        var player = Current.Player;
        OutfitRecruit(player);
        UIManager.Show<GuideHintUI>();
        UIManager.Show<BattleUI>();
        Current.Battle.StartGuideBattle();
        player.StartBattle();

        // Faith is a later lesson.
        player.LoseBuff(BuffType.Buff_StrongFaith);
        // Must come last: constructing the step already locks buttons on the battle screen and
        // adds a monster.
        StartGuideStep(new GuideStep_1(this));
    }

    /// <summary>
    /// Only records the step, which has run its setup in its constructor. During that setup
    /// currentStep still holds the previous step, or null for the first.
    /// </summary>
    public void StartGuideStep(GuideStep step) => currentStep = step;

    public void GuideOver()
    {
        currentStep = null;
        Game.Instance.After(ClosingDelay, () => UIManager.Show<SystemHintUI>()
            .ShowOneChosenSystemHint("NewGuideOverHint".LocalizeText(), () => Current.Battle.EndGuideBattle(OnGuideOver)));
    }

    public void OnGuideOver()
    {
        GameManager.Instance.StepOverNewerGuide();
        UIManager.Hide<BattleUI>();
        UIManager.Instance.DestoryView(UIStatic.MissionUI);
        UIManager.Instance.DestoryView(UIStatic.GuideHintUI);
    }

    public void StartStoringForceHint() => EventManager.RegisterEvent(EventEnum.E_PlayerStoringForce, OnPlayerStoringForce);

    public void StartStrongFaithBuffHint() => EventManager.RegisterEvent(EventEnum.E_PlayerUseUsualCard, OnPlayerUseAUsualCard);

    private static void OutfitRecruit(Player player)
    {
        var attr = player.PlayerAttr;
        attr.SetAtkDmg(4);
        attr.SetBaseBlock(3);
        attr.SetDrawCardAmount(4);
        attr.SetBaseApAmount(3);
        attr.SetMemoryAmount(3);
        attr.AddBaseArmor(0);
        // The assignment runs from right to left, so MaxHealth is raised to 50 before Health is.
        attr.Health = attr.MaxHealth = 50;
        player.PlayerBattleInfo.AllEquipedMainHandCards = new() { [GuideScript.Slash] = 8 };
        player.PlayerBattleInfo.CurrentSkillList = ["S_K_0", "S_K_2"];
    }

    private void OnPlayerStoringForce(EventData? data)
    {
        GuideTip.StoringSpendsFaith.Show();
        // The hint is shown once for each registration, at the first time force is stored.
        EventManager.UnregisterEvent(EventEnum.E_PlayerStoringForce, OnPlayerStoringForce);
    }

    private void OnPlayerUseAUsualCard(EventData? data)
    {
        GuideTip.CardsGiveFaith.Show();
        EventManager.UnregisterEvent(EventEnum.E_PlayerUseUsualCard, OnPlayerUseAUsualCard);
    }
}
