/*
 * Lists the pictures of the shops, the gambling events and the training screen. Each function
 * starts a game in the right place and passes it through Staged, which performs the action, if
 * there is one, before running the seconds out.
 */
using static Cinderkeep.Tools.Staging;

namespace Cinderkeep.Tools;

public sealed class ShopShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("ShopUI", () => Staged(TestGame.InShop(layer: 1, coins: 60), 1.8f)),
        new("ShopUI_Compare", () => Staged(TestGame.InShop(layer: 1, coins: 200), 0.5f, game => game.Click(game.Goods[1].Node))),
        new("CardShopUI", () => Staged(TestGame.InShop(layer: 2, coins: 40), 1.8f)),
        new("CardShopUI_Bought", () => Staged(TestGame.InShop(layer: 2, coins: 200), 0.9f, game => game.Buy(game.Goods[0]))),
        new("GamblingUI", () => Staged(TestGame.AtEvent(14), 1.8f)),
        new("GamblingUI_Night", () => Staged(TestGame.AtEvent(15), 1.8f)),
        new("GamblingUI_Scrying", () => Staged(TestGame.AtEvent(15), 0.7f, game => game.Click("GamblingUI/Bg/StartGambling"))),
        new("GamblingUI_Won", () => Staged(TestGame.AtEvent(14), 2, game =>
        {
            // The money and the scripted value are both in place before Gamble, which plays with
            // them.
            Current.Player.PlayerInventory.PlayerMoney = 5;
            Rng.ScriptValues(0.3f);
            game.Gamble();
        })),
        new("TrainUI", () => Staged(TestGame.OnMap(), 0.2f, game =>
        {
            var screen = UIManager.Show<TrainUI>();
            screen.ShowSkillTrain(Current.Player.AllStatisfiedConditionSkills(3));
            // A step passes between filling the screen and clicking on it. The index needs at
            // least two slots showing.
            game.Step();
            game.Click(screen.allShowingTrainUISkillSlots[1].Node);
        })),
    ];
}
