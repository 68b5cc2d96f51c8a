/*
 * Checks the effects of single equipment pieces in short battles. InBattle sets up what a case
 * needs, such as the pieces worn, the cards in each hand, faith, action points and monsters; the
 * test then takes a few actions and compares buffs, hands, health or money. Expected numbers build
 * on the starting values given below, so a change to those shifts many of them. Each test opens
 * and disposes its own game, and HandSizes puts both hands into one string such as "4+5".
 */
namespace Cinderkeep.Tests;

// The starting knight has 50 health, 3 armour, 3 block, 3 action points, weapon damage 4 and four cards to a hand.
// Monster_998 has 20 health and never attacks; Monster_999 hits for 6.
public sealed class PieceEffectTests
{
    /// <summary>
    /// With two monsters a test can tell an effect on all of them from an effect on the one
    /// attacked, and since they do not attack, the knight's own numbers stay undisturbed.
    /// </summary>
    private static readonly string[] TwoTargets = ["Monster_998", "Monster_998"];

    [Theory]
    [InlineData("E_Head_10", BuffType.Buff_Silence, 1)]
    [InlineData("E_Head_12", BuffType.Buff_DeadPoison, 1)]
    [InlineData("E_Head_13", BuffType.Buff_Agile, 1)]
    [InlineData("E_Head_14", BuffType.Buff_HolyProtect, 1)]
    [InlineData("E_Head_15", BuffType.Buff_Power, 2)]
    [InlineData("E_Hands_1", BuffType.Buff_Power, 1)]
    [InlineData("E_Armor_2", BuffType.Buff_DamageRestrik, 2)]
    [InlineData("E_Armor_6", BuffType.Buff_DamageRestrik, 2)]
    [InlineData("E_Armor_8", BuffType.Buff_HolyProtect, 2)]
    [InlineData("E_Armor_14", BuffType.Buff_DamageRestrik, 4)]
    [InlineData("E_Shoes_6", BuffType.Buff_Power, 2)]
    [InlineData("E_Shoes_10", BuffType.Buff_BrokenArmor, 2)]
    [InlineData("E_Offhand_7", BuffType.Buff_ShengYou, 2)]
    [InlineData("E_Offhand_9", BuffType.Buff_SeekChance, 1)]
    public void ABattleOpensWithABuffOnTheKnight(string piece, BuffType buff, int layers)
    {
        using var game = TestGame.InBattle(equipment: [piece]);
        // The layers are read before any action, so they come from the opening alone.
        Assert.Equal(layers, game.Player.Layers(buff));
    }

    [Theory]
    [InlineData("E_Head_2", BuffType.Buff_Shocked)]
    [InlineData("E_Head_6", BuffType.Buff_BrokenArmor)]
    [InlineData("E_Armor_1", BuffType.Buff_Shocked)]
    [InlineData("E_Shoes_14", BuffType.Buff_DeadPoison)]
    public void ABattleOpensWithADebuffOnEveryMonster(string piece, BuffType debuff)
    {
        using var game = TestGame.InBattle(equipment: [piece], monsters: TwoTargets);
        // One layer is expected on each of the two monsters; a piece that reached just the first
        // would give 1 and 0.
        Assert.Equal([1, 1], game.Monsters.Select(monster => monster.Layers(debuff)));
    }

    [Theory]
    [InlineData("E_Armor_7", 6)]
    [InlineData("E_Shoes_7", 4)]
    public void ABattleOpensWithFaith(string piece, int faith)
    {
        using var game = TestGame.InBattle(equipment: [piece]);
        Assert.Equal(faith, game.Faith);
    }

    [Theory]
    [InlineData("E_Head_16", BuffType.Buff_Shocked)]
    [InlineData("E_Hands_16", BuffType.Buff_DeadPoison)]
    [InlineData("E_Armor_16", BuffType.Buff_BrokenArmor)]
    [InlineData("E_Shoes_16", BuffType.Buff_Freeze)]
    public void AnImmunityRefusesItsDebuff(string piece, BuffType debuff)
    {
        using var game = TestGame.InBattle(equipment: [piece]);
        // Two layers are given and none may remain, so a piece that merely weakened the debuff
        // would fail.
        game.Player.Give(debuff, 2);
        Assert.False(game.Player.HasBuff(debuff));
    }

    /// <summary>
    /// No card is played, and cards stay in hand from round to round, so a hand grows only by extra
    /// cards. "4+5" and then "4+6" means one more off hand card every round, while "5+5" twice
    /// means one more per hand at the opening and none later.
    /// </summary>
    [Theory]
    [InlineData("E_Hands_3", "5+5", "5+5")]
    [InlineData("E_Hands_12", "8+8", "8+8")]
    [InlineData("E_Armor_4", "4+5", "4+6")]
    [InlineData("E_Armor_13", "5+5", "6+6")]
    [InlineData("E_Shoes_4", "5+4", "6+4")]
    public void ExtraCardsComeAtTheOpeningOrEveryRound(string piece, string firstRound, string secondRound)
    {
        using var game = TestGame.InBattle(equipment: [piece]);
        Assert.Equal(firstRound, HandSizes(game));
        game.EndRound();
        Assert.Equal(secondRound, HandSizes(game));
    }

    [Fact]
    public void TheCouriersBootsDropACardEveryRound()
    {
        using var game = TestGame.InBattle(equipment: ["E_Shoes_12"]);
        game.EndRound();
        // The knight opens with 4 + 4 = 8 cards and loses one in each of the two rounds, which
        // leaves 6.
        Assert.Equal(6, game.Hand.Count + game.OffHand.Count);
        // The cards on screen are compared too, so that a dropped card does not stay visible.
        // Sorting makes the order in the hands irrelevant.
        Assert.Equal(game.Hand.Concat(game.OffHand).Order(), game.ShownCards.Order());
    }

    // Every hand card gives 1 faith by itself, and the prayer 2 more.
    [Theory]
    [InlineData("E_Hands_6", "BC_M_0", "health 13, ap 2, faith 1, hands 0+0")]
    [InlineData("E_Hands_6", "BC_M_1", "health 16, ap 2, faith 1, hands 0+0")]
    [InlineData("E_Hands_7", "BC_K_0", "health 20, ap 2, faith 4, hands 0+0")]
    [InlineData("E_Hands_7", "BC_O_0", "health 20, ap 2, faith 1, hands 0+0")]
    [InlineData("E_Mainhand_4", "BC_M_0", "health 14, ap 2, faith 1, hands 1+0")]
    [InlineData("E_Mainhand_4", "BC_M_1", "health 14, ap 2, faith 1, hands 1+0")]
    [InlineData("E_Mainhand_4", "BC_O_0", "health 20, ap 2, faith 1, hands 0+0")]
    [InlineData("E_Mainhand_7", "BC_M_0", "health 14, ap 2, faith 2, hands 0+0")]
    [InlineData("E_Mainhand_7", "BC_M_1", "health 14, ap 2, faith 2, hands 0+0")]
    [InlineData("E_Offhand_2", "BC_O_0", "health 20, ap 2, faith 1, hands 0+1")]
    [InlineData("E_Offhand_4", "BC_O_0", "health 20, ap 2, faith 1, hands 0+1")]
    [InlineData("E_Offhand_8", "BC_O_0", "health 20, ap 1, faith 1, hands 0+0")]
    [InlineData("E_Offhand_8", "BC_K_0", "health 20, ap 2, faith 3, hands 0+0")]
    public void APieceAnswersItsOwnCardsAndNoOthers(string piece, string card, string outcome)
    {
        // The card is dealt to the hand it belongs to and the other stays empty. Whatever the
        // hands hold after the play was therefore drawn by the piece.
        var isMain = card.StartsWith("BC_M");
        using var game = TestGame.InBattle(equipment: [piece], hand: isMain ? [card] : [], offHand: isMain ? [] : [card]);
        game.Play(card);
        // Each piece also meets a card it should ignore or treat differently. For E_Hands_7 the
        // prayer ends at faith 4, which is 1 for the card, 2 for the prayer and 1 from the piece,
        // while BC_O_0 stays at 1. For E_Offhand_8, BC_O_0 leaves 1 action point where other
        // pieces leave 2, so it costs one more.
        Assert.Equal(outcome, $"health {game.Monster(0).Health}, ap {game.Ap}, faith {game.Faith}, hands {HandSizes(game)}");
    }

    [Fact]
    public void TheIronFistMakesTheCounterFree()
    {
        // BC_O_0 uses up the single action point, so the second card can be played only if it
        // costs nothing.
        using var game = TestGame.InBattle(equipment: ["E_Hands_5"], offHand: ["BC_O_0", "BC_O_1"], ap: 1);
        game.Play("BC_O_0");
        Assert.True(game.TryPlay("BC_O_1"));
    }

    [Fact]
    public void TheWingedSalletDrawsForBothHandsAfterASkill()
    {
        // The cast takes the one slash from the hand and spends the 2 faith, so both cards counted
        // afterwards are new.
        using var game = TestGame.InBattle(equipment: ["E_Head_4"], hand: ["BC_M_0"], faith: 2);
        game.Cast("S_K_0");
        Assert.Equal("1+1", HandSizes(game));
    }

    [Theory]
    [InlineData("E_Mainhand_1", "BC_M_0", "BC_M_1")]
    [InlineData("E_Mainhand_6", "BC_M_0", "BC_M_1")]
    [InlineData("E_Mainhand_2", "BC_M_1", "BC_M_0")]
    [InlineData("E_Mainhand_8", "BC_M_1", "BC_M_0")]
    public void AWeaponTurnsTheBattlesCardsButNotTheDeck(string piece, string gone, string turnedInto)
    {
        using var game = TestGame.InBattle(equipment: [piece]);
        var cards = game.Player.PlayerBattleInfo;
        // Hand and draw pile are counted together, because shuffling decides where the turned
        // cards lie.
        Assert.Equal(7, game.Hand.Concat(cards.mainHandCardsPile).Count(code => code == turnedInto));
        // The equipped cards must still list the old code, as the change belongs to this battle
        // and not to the knight's deck.
        Assert.True(cards.AllEquipedMainHandCards.ContainsKey(gone));
    }

    [Fact]
    public void TheBriarSwordDoublesALaterSlashOnlyAgainstBrokenArmour()
    {
        using var game = TestGame.InBattle(equipment: ["E_Mainhand_6"], hand: ["BC_M_0", "BC_M_0"], monsters: TwoTargets);
        // The first slash hits the monster without the debuff for a plain 5. The second hits the
        // one that has it for 15, so the bonus depends on the target as well as on the earlier
        // slash.
        game.Monster(1).Give(BuffType.Buff_BrokenArmor, 1);
        game.Play("BC_M_0", on: 0);
        game.Play("BC_M_0", on: 1);
        Assert.Equal([20 - 5, 20 - 15], game.Monsters.Select(monster => monster.Health));
    }

    [Fact]
    public void TheThunderBladeShocksOnlyTheMonsterThatIsSlashed()
    {
        using var game = TestGame.InBattle(equipment: ["E_Mainhand_8"], hand: ["BC_M_0", "BC_M_1"], monsters: TwoTargets);
        // The other card goes to the first monster, which must stay without layers. That rules out
        // a piece that shocks on every attack.
        game.Play("BC_M_1", on: 0);
        game.Play("BC_M_0", on: 1);
        Assert.Equal([0, 1], game.Monsters.Select(monster => monster.Layers(BuffType.Buff_Shocked)));
    }

    [Fact]
    public void ArmourComesFromEndingTheStanceAndFromKills()
    {
        using var game = TestGame.InBattle(
            equipment: ["E_Head_5"], hand: ["BC_M_0"], offHand: ["BC_O_0", "BC_O_0"], monsters: TwoTargets);
        // Two defence cards build the stance and leave the starting armour of 3 alone. The attack
        // then ends the stance, which is what brings the 2 extra.
        game.Play("BC_O_0");
        game.Play("BC_O_0");
        Assert.Equal(3, game.Player.Armor);
        game.Play("BC_M_0");
        Assert.Equal(5, game.Player.Armor);

        // The second helmet is put on in the middle of the battle and must work at once: the kill
        // raises armour from 5 to 10.
        game.Wear("E_Head_11");
        game.Monster(0).Kill();
        Assert.Equal(10, game.Player.Armor);
        Assert.True(game.IsShowing<PlayerEquipEffectHintUI>());
    }

    /// <summary>
    /// E_Trinket_0 serves as the yardstick: storing force spends the faith and leaves all other
    /// values as they started. The other rows differ from it by their piece's effect, for example
    /// armour 3 + 8 = 11 for E_Trinket_3. The two rows of E_Trinket_6 mark its threshold, as 3
    /// faith gives one layer of power and 2 gives none.
    /// </summary>
    [Theory]
    [InlineData("E_Trinket_0", 8, "monsters 40, armour 3, block 3, ap 3, power 0, faith 0")]
    [InlineData("E_Hands_10", 8, "monsters 37, armour 3, block 3, ap 3, power 0, faith 0")]
    [InlineData("E_Trinket_1", 8, "monsters 32, armour 3, block 3, ap 3, power 0, faith 0")]
    [InlineData("E_Trinket_2", 8, "monsters 24, armour 3, block 3, ap 3, power 0, faith 0")]
    [InlineData("E_Trinket_3", 8, "monsters 40, armour 11, block 3, ap 3, power 0, faith 0")]
    [InlineData("E_Trinket_4", 8, "monsters 40, armour 3, block 3, ap 5, power 0, faith 0")]
    [InlineData("E_Trinket_5", 9, "monsters 40, armour 3, block 6, ap 3, power 0, faith 0")]
    [InlineData("E_Trinket_6", 3, "monsters 40, armour 3, block 3, ap 3, power 1, faith 0")]
    [InlineData("E_Trinket_6", 2, "monsters 40, armour 3, block 3, ap 3, power 0, faith 0")]
    [InlineData("E_Trinket_7", 8, "monsters 40, armour 3, block 3, ap 3, power 0, faith 8")]
    public void StoringForceActsOnTheHandsAndFaithAsTheyWere(string piece, int faith, string outcome)
    {
        using var game = TestGame.InBattle(equipment: [piece], monsters: TwoTargets, faith: faith);
        game.StoreForce();
        var knight = game.Player;
        // Monster health is the sum over both, so 40 means unhurt and 37 a total loss of 3.
        // Listing all values in one string also catches a side effect that the piece should not
        // have.
        Assert.Equal(
            outcome,
            $"monsters {game.Monsters.Sum(monster => monster.Health)}, armour {knight.Armor}, block {knight.Block}, "
            + $"ap {game.Ap}, power {knight.PowerBuff}, faith {game.Faith}");
    }

    [Fact]
    public void StoringForceShocksQuickensAndKeepsTheDefenceCards()
    {
        // Three pieces are worn together, one for each result checked. Of the three off hand cards
        // the two BC_O_0 stay and the prayer goes, and four new cards make 6; the empty main hand
        // simply gets its four.
        using var game = TestGame.InBattle(
            equipment: ["E_Hands_13", "E_Armor_15", "E_Offhand_5"],
            offHand: ["BC_O_0", "BC_K_0", "BC_O_0"],
            monsters: TwoTargets);
        game.StoreForce();
        Assert.Equal([1, 1], game.Monsters.Select(monster => monster.Layers(BuffType.Buff_Shocked)));
        Assert.Equal(1, game.Player.Layers(BuffType.Buff_Agile));
        Assert.Equal("4+6", HandSizes(game));
    }

    [Fact]
    public void TheExpeditionGauntletAsksWhichCardsToKeep()
    {
        using var game = TestGame.InBattle(equipment: ["E_Hands_4"]);
        game.StoreForce();
        // The choice window must be open right after the call, before any card is put away, and
        // the piece allows two main hand cards to be kept.
        Assert.True(game.IsShowing<ChooseCardUI>());
        Assert.Equal(2, game.Player.PlayerAttr.StoringForceMainCardKeep);
    }

    [Theory]
    [InlineData("E_Trinket_1")]
    [InlineData("E_Trinket_2")]
    public void StoringForceCanWinTheBattle(string piece)
    {
        // Monsters with 3 health die from the piece's own damage, so the battle ends in the middle
        // of storing force. The hand must then be empty, which shows that no new cards are dealt
        // after the win.
        using var game = TestGame.InBattle(equipment: [piece], monsters: TwoTargets, monsterHealth: 3, faith: 3);
        game.StoreForce();
        game.RunUntil(game.IsShowing<SpoilsUI>);
        Assert.Empty(game.Hand);
    }

    /// <summary>
    /// The second case tests the ceiling: 48 + 4 would be 52, but health stops at the maximum of
    /// 50. E_Armor_11 fills it up completely.
    /// </summary>
    [Theory]
    [InlineData("E_Head_8", 10, 14)]
    [InlineData("E_Head_8", 48, 50)]
    [InlineData("E_Hands_8", 10, 13)]
    [InlineData("E_Armor_10", 10, 15)]
    [InlineData("E_Armor_11", 10, 50)]
    public void AVictoryHeals(string piece, int before, int after)
    {
        using var game = TestGame.InBattle(equipment: [piece], health: before);
        game.Monster(0).Kill();
        game.Settle();
        Assert.Equal(after, game.Player.Health);
    }

    [Theory]
    [InlineData("E_Head_9", 5)]
    [InlineData("E_Hands_9", 5)]
    [InlineData("E_Armor_9", 5)]
    [InlineData("E_Shoes_11", 2)]
    public void AThiefsPieceAddsToTheSpoils(string piece, int coins)
    {
        using var game = TestGame.InBattle(equipment: [piece]);
        // Read before the kill, since the coins are expected to be in the purse by the time the
        // spoils appear. The test takes nothing from that window, so the difference is what the
        // piece paid in.
        var before = game.Player.PlayerInventory.PlayerMoney;
        game.Monster(0).Kill();
        game.RunUntil(game.IsShowing<SpoilsUI>);
        Assert.Equal(before + coins, game.Player.PlayerInventory.PlayerMoney);
    }

    /// <summary>
    /// The main hand comes first and the off hand second, as in the expected strings above.
    /// </summary>
    private static string HandSizes(TestGame game) => $"{game.Hand.Count}+{game.OffHand.Count}";
}
