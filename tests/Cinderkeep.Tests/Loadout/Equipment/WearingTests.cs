/*
 * Checks single pieces of equipment: the number each one gives its slot, the extra armour and
 * block it brings into battle, and that taking it off leaves nothing behind. Most of the work is
 * done by swapping, since wearing a piece replaces whatever held its slot. The removal test relies
 * on StateOf, which flattens the player's attributes, effect answers and event handlers into one
 * string that can be compared before and after.
 */
namespace Cinderkeep.Tests;

public sealed class WearingTests
{
    /// <summary>
    /// One piece for each of the seven slots, so wearing the whole list pushes out anything else
    /// the player has on.
    /// </summary>
    private static readonly string[] StartingPieces =
        ["E_Head_0", "E_Hands_0", "E_Armor_0", "E_Shoes_0", "E_Mainhand_0", "E_Offhand_0", "E_Trinket_0"];

    [Theory]
    [InlineData("E_Head", "3 3 4 5 6 4 5 6 4 3 5 3 6 5 5 5 4")]
    [InlineData("E_Hands", "4 3 4 4 4 4 4 4 4 3 4 5 3 4 3 5 4")]
    [InlineData("E_Armor", "3 3 2 7 7 8 7 10 0 0 0 0 5 0 10 1 5")]
    [InlineData("E_Shoes", "3 3 3 4 4 3 3 3 3 3 4 3 4 4 4 5 4")]
    [InlineData("E_Mainhand", "4 4 5 6 6 4 5 6 4 7")]
    [InlineData("E_Offhand", "3 4 1 3 3 5 4 4 7 4")]
    public void EachPieceGivesItsSlotsNumberAndItsDescriptionOpensWithIt(string slot, string numbers)
    {
        using var game = TestGame.OnMap();
        var attr = game.Player.PlayerAttr;
        // A number's position in the row is the piece's index: the third entry for E_Armor, 2,
        // belongs to E_Armor_2. A new piece therefore has to be added at the end of its row.
        foreach (var (index, number) in numbers.Split(' ').Select(int.Parse).Index())
        {
            game.Wear($"{slot}_{index}");
            var (given, wording) = slot switch
            {
                "E_Head" => (attr.MemoryAmount, "技能槽："),
                "E_Hands" => (attr.DrawCardAmount, "抽牌数："),
                "E_Armor" => (attr.BaseArmor, "基础护甲+"),
                "E_Shoes" => (attr.BaseApAmount, "每回合体力："),
                "E_Mainhand" => (attr.AtkDmg, "武器伤害："),
                _ => (attr.BaseBlock, "格挡+"),
            };
            // The index stands on both sides only so that a failure names the piece.
            Assert.Equal((index, number), (index, given));
            // A piece that gives 0 has no such opening in its description, so only its attribute
            // is checked.
            if (number > 0)
            {
                Assert.StartsWith(wording + number, FactoryManager.GetEquipmentCard($"{slot}_{index}")!.CardNormalDes);
            }
        }
    }

    /// <summary>
    /// The starting armour and shield give 3 each, so 5 armour from E_Shoes_1 means 2 extra, and
    /// E_Armor_5 brings its own 8 as well as 1 block.
    /// </summary>
    [Theory]
    [InlineData("E_Head_1", 5, 3)]
    [InlineData("E_Hands_2", 5, 3)]
    [InlineData("E_Hands_14", 13, 3)]
    [InlineData("E_Shoes_1", 5, 3)]
    [InlineData("E_Shoes_13", 7, 3)]
    [InlineData("E_Shoes_5", 3, 4)]
    [InlineData("E_Armor_5", 8, 4)]
    public void ExtraArmourAndBlockAreThereWhenABattleOpens(string piece, int armor, int block)
    {
        using var game = TestGame.InBattle(equipment: [piece]);
        Assert.Equal((armor, block), (game.Player.Armor, game.Player.Block));
    }

    [Fact]
    public void WearingAndRemovingAnyPieceOrSetLeavesThePlayerAsBefore()
    {
        using var game = TestGame.OnMap();
        var before = StateOf(game.Player);
        var singles = DataManager.Instance.GetAllEquipmentCardDatas().Keys.Select(code => new[] { code });
        // Each outfit is followed by the starting pieces and compared with the same first
        // snapshot. Anything left behind stays for the next turn of the loop, so the first outfit
        // to fail is the one that leaked.
        foreach (var outfit in singles.Concat(SuitHandler.AllSuits.Values))
        {
            game.Wear(outfit);
            game.Wear(StartingPieces);
            Assert.Equal((outfit[0], before), (outfit[0], StateOf(game.Player)));
        }
    }

    [Fact]
    public void APieceLeftOnAtTheEndOfOneRunActsOnceInTheNext()
    {
        using var game = TestGame.InBattle(equipment: ["E_Shoes_6"]);
        Game.Instance.ReturnToMenu();
        game.RunUntil(game.IsShowing<GameMenuUI>);
        game.Run(3);
        game.StartRun();
        // The boots were still on when the first run ended, and here they go on, off and on again.
        // A leftover effect from either would act a second time and push the power above 2.
        game.Wear("E_Shoes_6", "E_Shoes_0", "E_Shoes_6");
        game.Fight("Monster_998");
        Assert.Equal((2, 3), (game.Player.PowerBuff, game.Ap));
    }

    private static string StateOf(Player player)
    {
        var attr = player.PlayerAttr;
        // Asks every effect hook about a few sample cards, so an effect still registered shows up
        // even when no attribute has changed. The query runs when it is spread into the joined
        // string.
        var answers =
            from hook in Enum.GetValues<BattleEffectType>()
            from card in (string[])["BC_M_0", "BC_O_0", "BC_O_1", "S_K_2"]
            select Ask(hook, new SimpleEffectData { strData = card });
        return string.Join(' ', [
            attr.MemoryAmount, attr.DrawCardAmount, attr.AtkDmg, attr.BaseApAmount, attr.BaseArmor, attr.BaseBlock,
            attr.StoringForceMainCardKeep, attr.StoringForceSpecificCardKeep.Count, attr.IsWillTakeFlameDevourDmg,
            player.ImmuneBuffList.Count, EventManager.HandlerCount, .. answers]);

        // Both overloads of TakeEffect are asked, since an effect may answer through either one;
        // their numbers are added into a single answer.
        int Ask(BattleEffectType hook, SimpleEffectData data)
        {
            player.PlayerEffectContainer.TakeEffect(hook, data, out var number);
            player.PlayerEffectContainer.TakeEffect(hook, data, out var coins, out _);
            return number + coins;
        }
    }
}
