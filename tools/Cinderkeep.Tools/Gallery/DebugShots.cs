/*
 * Stages the cheat panel and some small overlays in a default battle. InBattle starts the fight
 * and hands each shot's action to Staged with the same short wait, 0.22, so whatever an action
 * opens must be fit to be seen by then.
 */
using static Cinderkeep.Tools.Staging;

namespace Cinderkeep.Tools;

public sealed class DebugShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("CheatUI", () => InBattle(game => game.Fill(game.CheatButton("GetEquipment").Child("InputField"), "E_Mainhand_12"))),
        new("CheatUI_Buffs", () => InBattle(game => game.Click(game.CheatButton("GetBuff").Child("Dropdown")))),
        new("CheatUI_Gifts", () => InBattle(game => game.Click(game.CheatButton("GetGift").Child("Dropdown")))),
        new("AttackEffectUI", () => InBattle(Cut)),
        new("GameReportUI", () => InBattle(Report)),
        new("GameHintUI", () => InBattle(ListHints)),
    ];

    private static TestGame InBattle(Action<TestGame> act) => Staged(TestGame.InBattle(), 0.22f, act);

    private static void Cut(TestGame game) =>
        UIManager.Show<AttackEffectUI>().ShowNormalAttackEffect_WorldPos(game.Monster(0).EnemyCtrl.boxCollider2D.Centre, null);

    /// <summary>
    /// The report is opened first, so that it is already up when force is stored and the round
    /// ends.
    /// </summary>
    private static void Report(TestGame game)
    {
        UIManager.Show<GameReportUI>();
        game.StoreForce();
        game.EndRound();
    }

    private static void ListHints(TestGame game)
    {
        foreach (var key in (string[])["Buff_Defence_Des", "StoringForce_Des", "LackOfAp", "LackOfFaith"])
        {
            UIManager.Show<GameHintUI>().AddHint(key.LocalizeText());
        }
    }
}
