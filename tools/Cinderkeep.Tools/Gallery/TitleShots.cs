/*
 * Lists the pictures of the opening, the menu and the panels over it. Opening only lets time pass,
 * so its seconds choose the stage of the sequence, while Menu acts on a game already at the menu
 * and then gives it half a second to settle.
 */
using static Cinderkeep.Tools.Staging;

namespace Cinderkeep.Tools;

public sealed class TitleShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("GameOpenUI_Mark", () => Opening(1.5f)),
        new("GameOpenUI", () => Opening(8)),
        new("GameMenuUI_Notice", () => Opening(10)),
        new("GameMenuUI", () => Menu(_ => { })),
        new("SettingUI", () => Menu(game => game.Click("GameMenuUI/Bg/SettingBtn"))),
        new("MaskUI", () => Menu(_ => UIManager.Show<MaskUI>().ShowMask(null))),
        new("SystemHintUI", () => Menu(_ =>
            UIManager.Show<SystemHintUI>().ShowTwoChosenSystemHint("startNewGameDeleteDataQuestion".LocalizeText(), null))),
        new("ErrorPanel", () => Menu(game =>
        {
            Log.Error("An example error");
            // Tells the game that the error just logged was intended.
            game.ExpectProblem("An example error");
        })),
    ];

    private static TestGame Opening(float seconds) => Staged(TestGame.AtOpening(), seconds);

    private static TestGame Menu(Action<TestGame> act) => Staged(TestGame.AtMenu(), 0.5f, act);
}
