using static Cinderkeep.GuideScript;

namespace Cinderkeep.Tools;

// The tutorial, played by a pupil who does what its words say.
public sealed partial class TestGame
{
    private const string FaithBlade = "S_K_0";
    private const int MostTutorialMoves = 200;

    /// <summary>The number of the mission set last, from 1 to 7.</summary>
    public int MissionNumber => MissionSystem.Instance.currentMission?.MissionIndex ?? 0;

    /// <summary>The words of the tip on the screen, if one is up.</summary>
    public string? Tip => IsShowing<GuideHintUI>() && Find("GuideHintUI/TipsMask").Active
        ? TextOf("GuideHintUI/TipsMask/Tips/Bg/HintContent")
        : null;

    private bool CanCastFaithBlade => FactoryManager.GetSkillCard(FaithBlade)!.IsCanCast(Player, out _);

    private bool CanStoreForce => View<BattleUI>().StoringForceBtn.Get<Button>().Interactable;

    /// <summary>The tutorial, played up to the moment at which that mission is set.</summary>
    public static TestGame InTutorial(int mission = 1, int seed = 1)
    {
        var game = AtMenu(seed);
        game.StartTutorial();
        game.FollowTutorial(until: () => game.MissionNumber >= mission);
        return game;
    }

    /// <summary>From the menu to the question about the tutorial or, if that is switched off, into the run.</summary>
    public void AskForNewGame()
    {
        Click("GameMenuUI/Bg/StartNewGameBtn");
        RunUntil(() => Game.Instance.CurrentGameState is GamePlayState && !IsFading);
    }

    /// <summary>From the menu into the first round of the tutorial.</summary>
    public void StartTutorial()
    {
        AskForNewGame();
        Click("StartNewGuideUI/Mask/ConfirmBtn");
        RunUntil(() => GameManager.Instance.IsInTutorial);
        Settle();
    }

    /// <summary>Plays the tutorial from wherever it stands to the first floor of the run.</summary>
    public void FinishTutorial()
    {
        FollowTutorial(until: IsShowing<SystemHintUI>);
        Answer();
        RunUntil(() => !GameManager.Instance.IsInTutorial);
        WaitForMap();
    }

    public void FollowTutorial(Func<bool> until)
    {
        Settle();
        for (var moves = 0; !until(); moves++)
        {
            if (moves == MostTutorialMoves)
            {
                throw new TimeoutException(WithProblems($"Stuck at mission {MissionNumber}"));
            }

            MakeTutorialMove();
            Settle();
        }
    }

    public void MakeTutorialMove() => NextTutorialMove()();

    public void DismissTip() => Click(EmptySky);

    private Action NextTutorialMove()
    {
        if (Tip is not null)
        {
            return DismissTip;
        }

        if (Monsters is not [var target, ..])
        {
            return () => Step();
        }

        var move = Ap == 0 ? null : MissionNumber switch
        {
            <= 3 => Playing(Slash) ?? Storing(),
            4 => Guarding(),
            6 when CanCastFaithBlade && Faith + Player.PlayerAttr.AtkDmg >= target.Health => () => Cast(FaithBlade, target),
            6 => (Hand.Contains(Slash) ? Playing(Prayer) : null) ?? Storing(),
            _ when Ap == 1 => Guarding(),
            _ => (OffHand.Contains(Defend) ? Playing(Slash) : null) ?? Storing() ?? Guarding(),
        };
        return move ?? (() => EndRound());

        Action? Playing(string card) => ShownCards.Contains(card) ? () => Play(card, target) : null;

        Action? Storing() => CanStoreForce ? StoreForce : null;

        Action? Guarding() => Player.HasBuff(BuffType.Buff_Defence) ? null : Playing(Defend);
    }
}
