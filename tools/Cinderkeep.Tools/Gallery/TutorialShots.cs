/*
 * Lists the pictures of the tutorial, most of them made by playing it from the start until a
 * condition on the game holds.
 */
namespace Cinderkeep.Tools;

public sealed class TutorialShots : IShots
{
    /// <summary>
    /// Tips 1 and 11 are left out because they have entries of their own, and 11 is reached by a
    /// different way.
    /// </summary>
    private static readonly int[] TipsOnTheWay = [10, 2, 3, 4, 6, 8, 9, 13, 12];

    public IEnumerable<Shot> Shots =>
    [
        new("StartNewGuideUI", AtQuestion),
        new("GuideHintUI", () => AtTip(1)),
        .. TipsOnTheWay.Select(tip => new Shot($"GuideHintUI_{tip}", () => AtTip(tip))),
        new("GuideHintUI_11", StoreFaithAway),
        new("MissionUI", () => Played(game => game.MissionNumber == 5 && game.Tip is null)),
        new("GuideOver", () => Played(game => game.IsShowing<SystemHintUI>())),
    ];

    private static TestGame AtQuestion()
    {
        var game = TestGame.AtMenu();
        game.AskForNewGame();
        return game;
    }

    /// <summary>
    /// A tip is known by its shown text alone, so the localized text is stripped of its markup
    /// before comparing.
    /// </summary>
    private static TestGame AtTip(int tip) => Played(game => game.Tip == RichText.Strip($"GuideTips_{tip}".LocalizeText()));

    private static TestGame Played(Predicate<TestGame> until)
    {
        var game = TestGame.InTutorial();
        game.FollowTutorial(() => until(game));
        return game;
    }

    private static TestGame StoreFaithAway()
    {
        var game = TestGame.InTutorial(mission: 6);
        game.StoreForce();
        return game;
    }
}
