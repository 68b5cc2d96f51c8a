/*
 * Stages the bag screen for the gallery, both with the plain state of a player on the map and with
 * a stuffed bag. Each shot starts a game on the map and hands an action to Staged; the fuller ones
 * pass through WithEverything first, so that their actions work on a filled bag.
 */
using static Cinderkeep.Tools.Staging;

namespace Cinderkeep.Tools;

public sealed class BagShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("BagUI", () => Staged(TestGame.OnMap(), 1, game => game.OpenBag())),
        new("BagUI_Cards", () => Staged(TestGame.OnMap(), 1, game => game.OpenBag(BagPanel.Cards))),
        new("BagUI_Skills", () => Staged(TestGame.OnMap(), 1, game => game.OpenBag(BagPanel.Skill))),
        new("BagUI_FullEquipment", () => Staged(WithEverything(), 1, game => game.OpenBag())),
        new("BagUI_FullCards", () => Staged(WithEverything(), 1, game =>
        {
            // These seven cards can leave the inventory because WithEverything has put two of each
            // there.
            foreach (var code in DataManager.Instance.GetAllSpecialUsualCardDatas().Keys.Take(7))
            {
                game.MoveCard(code, CardPlace.Inventory, CardPlace.MainDeck);
            }

            game.LiftCard("BC_O_0", CardPlace.SupDeck);
            game.GlideTo(new Vector2(1200, 450));
        })),
        new("BagUI_FullSkills", () => Staged(WithEverything(), 1, game =>
        {
            game.SlotSkill("S_K_12");
            game.Click(game.BagSkill("S_K_12").Node);
            game.Click(Vector2.One);
        })),
    ];

    private static TestGame WithEverything() => Staged(TestGame.OnMap(), 1, game =>
    {
        var (bag, tables) = (game.Player.PlayerInventory, DataManager.Instance);
        game.Wear("E_Head_3");
        bag.UnlockCard(2);
        bag.UnlockCard(3);
        bag.PlayerEarnMoney(1250);
        foreach (var code in tables.GetAllSpecialUsualCardDatas().Keys)
        {
            bag.AddSpecialUsualCards(code, 2);
        }

        var spareSkills = tables.GetAllSkillCardDatas().Keys.Except(game.Player.PlayerBattleInfo.CurrentSkillList);
        foreach (var (index, code) in spareSkills.Index())
        {
            bag.AddSkill(code, isNew: index % 4 == 0);
        }

        // The index counts worn pieces too, so skipping one, such as E_Head_3 put on above, does
        // not shift which others are marked new: those at 0, 11, 22 and so on.
        foreach (var (index, code) in tables.GetAllEquipmentCardDatas().Keys.Index())
        {
            if (!game.Player.PlayerEquipment.IsPlayerEquiped(code))
            {
                bag.AddEquipment(code, isNew: index % 11 == 0);
            }
        }
    });
}
