/*
 * Checks what the equipment sets add in battle as more of their pieces are worn. Each test opens a
 * battle with pieces cut from a set's list by Pieces, triggers one thing such as the end of a
 * round, a card, a hit or a kill, and then reads the player, the monsters or the inventory. The
 * theory rows sit on both sides of a piece count or resource threshold, so a row that expects no
 * bonus matters as much as one that does. Hits and kills are followed by Settle or RunUntil,
 * because their results are read only once the battle has worked them off.
 */
using static Cinderkeep.SuitType;

namespace Cinderkeep.Tests;

// A set's pieces are put on in the order helmet, glove, breastplate, shoes, weapon, shield, ornament.
public sealed class SuitTests
{
    // The breastplate adds an off-hand card to the hands given here and, from four pieces on, the boots a main-hand card.
    [Theory]
    [InlineData(2, 4, 4, 0, 0, 3)]
    [InlineData(3, 4, 2, 0, 0, 3)]
    [InlineData(3, 4, 3, 1, 0, 3)]
    [InlineData(5, 2, 0, 0, 0, 4)]
    [InlineData(5, 3, 0, 0, 1, 4)]
    [InlineData(7, 2, 0, 0, 0, 4)]
    [InlineData(7, 4, 3, 1, 1, 5)]
    [InlineData(7, 5, 0, 0, 1, 6)]
    [InlineData(7, 7, 0, 0, 1, 7)]
    public void TheExpeditionPaysForCardsHeldBack(int pieces, int mainCards, int offCards, int steadfast, int power, int ap)
    {
        using var game = TestGame.InBattle(
            equipment: Pieces(YZ_Knight, pieces),
            hand: [.. Enumerable.Repeat("BC_M_0", mainCards)],
            offHand: [.. Enumerable.Repeat("BC_O_0", offCards)]);
        game.EndRound();
        // Four off-hand cards earn the steadfast layer and four main-hand cards the power: with
        // three pieces, 2 + 1 off-hand cards give nothing and 3 + 1 give one. The whole set also
        // pays AP for main-hand cards beyond four, on top of the 4 AP that come with the boots: 4
        // + 1 cards give 5 and 5 + 1 give 6, while the last row stops at 7.
        Assert.Equal((steadfast, power, ap), (game.Player.Layers(BuffType.Buff_JianShou), game.Player.PowerBuff, game.Ap));
    }

    /// <summary>
    /// The third piece lifts the bash from 3 to 4 and repeats it, so the monster drops from 20 to
    /// 12 instead of to 17.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 2 * 4)]
    public void ThreeOfTheIronGuardBashTwice(int pieces, int damage)
    {
        using var game = TestGame.InBattle(equipment: Pieces(TW_Knight, pieces), offHand: ["BC_O_0", "BC_O_0"]);
        game.Play("BC_O_0");
        game.Cast("S_K_2");
        Assert.Equal(20 - damage, game.Monster(0).Health);
    }

    /// <summary>
    /// The fifth piece is worth one more stable layer for the same three cards; the steadfast layer
    /// comes only with the whole set, which leaves the stable count at 3.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 0)]
    [InlineData(5, 3, 0)]
    [InlineData(7, 3, 1)]
    public void MoreOfTheIronGuardHardenTheStance(int pieces, int stable, int steadfast)
    {
        using var game = TestGame.InBattle(equipment: Pieces(TW_Knight, pieces), offHand: ["BC_O_0", "BC_O_0", "BC_O_4"]);
        game.Play("BC_O_0");
        game.Play("BC_O_0");
        game.Play("BC_O_4");
        Assert.Equal((stable, steadfast), (game.Player.Layers(BuffType.Buff_Stable), game.Player.Layers(BuffType.Buff_JianShou)));
    }

    [Fact]
    public void BriarThornsBreakTheAttackersArmour()
    {
        using var game = TestGame.InBattle(equipment: Pieces(LW_Knight, 3));
        // The helmet breaks this monster's armour when the battle opens. Clearing that first means
        // the single layer counted at the end must come from the thorns, which also take 2 of its
        // 20 health.
        game.Monster(0).LoseBuff(BuffType.Buff_BrokenArmor);
        game.Player.Hit(1, by: game.Monster(0));
        game.Settle();
        Assert.Equal((18, 1), (game.Monster(0).Health, game.Monster(0).Layers(BuffType.Buff_BrokenArmor)));
    }

    /// <summary>
    /// Storing force gives 2 thorn layers by itself. Four pieces with plenty of faith and five
    /// pieces with little both stay at 2, so the extra layers need the fifth piece and enough faith
    /// together.
    /// </summary>
    [Theory]
    [InlineData(4, 8, 0)]
    [InlineData(5, 2, 0)]
    [InlineData(5, 8, 2)]
    public void FiveOfTheBriarGrowThornsFromFaith(int pieces, int faith, int grown)
    {
        using var game = TestGame.InBattle(equipment: Pieces(LW_Knight, pieces), faith: faith);
        game.StoreForce();
        Assert.Equal(2 + grown, game.Player.Layers(BuffType.Buff_DamageRestrik));
    }

    // The helmet has broken the armour: weapon 5 and strength 2, and half as much again.
    [Theory]
    [InlineData(6, 10)]
    [InlineData(7, 10 + 4)]
    public void TheWholeBriarPunishesBrokenArmour(int pieces, int damage)
    {
        using var game = TestGame.InBattle(equipment: Pieces(LW_Knight, pieces), hand: ["BC_M_1"]);
        game.Play("BC_M_1");
        // Half as much again of 7 is 10.5, and the expected 10 shows the fraction being dropped;
        // the seventh piece then adds 4.
        Assert.Equal(20 - damage, game.Monster(0).Health);
    }

    /// <summary>
    /// Five faith is the threshold for 5 more armour, so 4 leaves it at 10. In the last row faith
    /// climbs from 0 to 8 while armour stays at 10: the faith gained must not count towards that
    /// same armour bonus.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 10, 4)]
    [InlineData(3, 5, 15, 5)]
    [InlineData(7, 0, 10, 8)]
    public void TheTempleEndsARoundWithArmourAndFaith(int pieces, int faith, int armorAfter, int faithAfter)
    {
        using var game = TestGame.InBattle(equipment: Pieces(ST_Knight, pieces), faith: faith);
        game.EndRound();
        Assert.Equal((armorAfter, faithAfter), (game.Player.Armor, game.Faith));
    }

    [Fact]
    public void FiveOfTheTempleCountFaithTwiceInTheBladeOfFaith()
    {
        using var game = TestGame.InBattle(equipment: Pieces(ST_Knight, 5), hand: ["BC_M_0"], faith: 5);
        game.Cast("S_K_0");
        // The blow is worth 6 without faith, and the 5 faith is added twice, which leaves the
        // monster 4 health.
        Assert.Equal(20 - (6 + 5 + 5), game.Monster(0).Health);
    }

    /// <summary>
    /// A win heals 12 and raises the maximum by 3, with current health rising by the same 3: 10
    /// becomes 25. Starting at 10 keeps the result far below the maximum, so no cap can hide a
    /// wrong amount.
    /// </summary>
    [Theory]
    [InlineData(true, 10 + 12 + 3, 53)]
    [InlineData(false, 0, 50)]
    public void TheForestHealsAndGrowsOnlyAfterAVictory(bool wins, int health, int maxHealth)
    {
        using var game = TestGame.InBattle(equipment: Pieces(NatureHuge, 3), health: 10);
        (wins ? (EntityBase)game.Monster(0) : game.Player).Kill();
        game.Settle();
        Assert.Equal((health, maxHealth), (game.Player.Health, game.Player.PlayerAttr.MaxHealth));
    }

    // Two rounds open, and the first monster dodges once in the second. The boots come first, then the 10-armour cuirass.
    [Theory]
    [InlineData(1, 50 + 3 - 4, 20, 20)]
    [InlineData(2, 50 + 10 - 8, 16, 12)]
    [InlineData(3, 50 + 10, 8, 4)]
    public void FlamesBurnTheMonstersAndUntilTheSetIsWholeTheKnight(int pieces, int healthAndArmor, int dodger, int other)
    {
        using var game = TestGame.InBattle(equipment: Pieces(FlameDevour, pieces), monsters: ["Monster_998", "Monster_998"]);
        // The first round has already burned both monsters, so the dodge can only meet the second.
        // With two pieces the other monster loses 4 twice and this one once; with three, each
        // round burns 4 twice and one of those four burns is dodged, leaving 8 against 4.
        game.Monster(0).Give(BuffType.Buff_Dodge, 1);
        game.EndRound();
        // Adding health and armour makes the total independent of which of them absorbed a burn.
        Assert.Equal(healthAndArmor, game.Player.Health + game.Player.Armor);
        Assert.Equal([dodger, other], game.Monsters.Select(monster => monster.Health));
    }

    [Fact]
    public void AFlameThatKillsTheLastMonsterEndsTheBattleBeforeAnyPieceBurnsOrDraws()
    {
        // Swapped about, so that the claw hears of a round after the set does.
        using var game = TestGame.InBattle(
            equipment: [.. Pieces(FlameDevour, 3), "E_Shoes_4"], monsters: ["Monster_998", "Monster_998"], monsterHealth: 8);
        // With no armour left to absorb it, a burn on the knight has to show in the health read at
        // the end.
        game.Player.PlayerAttr.ReduceArmor(99);
        game.EndRound();
        // Reaching the spoils proves that the battle was won; the 0 AP then shows that no new
        // round was dealt out behind it.
        game.RunUntil(game.IsShowing<SpoilsUI>);
        Assert.Equal((48, 0), (game.Player.Health, game.Ap));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void TheWholeThiefPocketsASecondCard(int pieces, int copies)
    {
        var group = TestGame.GroupOf("Monster_998");
        (group.DropType, group.CardRate) = (1, 1);
        using var game = TestGame.InBattle(equipment: Pieces(Thief, pieces), group: group);
        game.Monster(0).Kill();
        game.RunUntil(game.IsShowing<SpoilsUI>);
        // Summing the counts gives 2 whether the second card is a copy of the first or a different
        // one.
        Assert.Equal(copies, game.Player.PlayerInventory.AllSpecialUsualCards.Values.Sum());
    }

    /// <summary>
    /// The ornament is swapped for a starting one, so six pieces remain. The extra AddSuit and
    /// RemoveSuit calls name a piece already counted and one already gone, and must not shift that
    /// number: 5 faith still earns 15 armour, but the whole set's faith is lost.
    /// </summary>
    [Fact]
    public void TakingOnePieceOffLosesOnlyTheHighestBonusAndCountingOneTwiceChangesNothing()
    {
        using var game = TestGame.InBattle(equipment: [.. Pieces(ST_Knight, 7), "E_Head_7", "E_Trinket_0"], faith: 5);
        game.Player.PlayerEquipment.AddSuit(ST_Knight, "E_Head_7");
        game.Player.PlayerEquipment.RemoveSuit(ST_Knight, "E_Trinket_7");
        game.EndRound();
        Assert.Equal((15, 5), (game.Player.Armor, game.Faith));
    }

    /// <summary>
    /// The range copies the first pieces of the set's list, so the count also decides which slots
    /// are filled. A count above the list's length throws.
    /// </summary>
    private static string[] Pieces(SuitType suit, int count) => SuitHandler.AllSuits[suit][..count];
}
