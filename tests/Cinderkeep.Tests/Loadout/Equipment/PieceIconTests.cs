/*
 * Checks pieces that count something or hold a bonus during a battle, together with the number on
 * their icon. Effect and icon are mostly compared in one tuple, so that one cannot change without
 * the other. IconText and IsGrey read the icon that Icon finds, and Pray supplies and plays the
 * card that the counting shoes react to. Icon expects exactly one running icon, so each test wears
 * a single piece.
 */
namespace Cinderkeep.Tests;

/// <summary>The pieces that keep a number during a battle and show it on an icon.</summary>
public sealed class PieceIconTests
{
    [Theory]
    [InlineData("E_Shoes_2", 3)]
    [InlineData("E_Shoes_9", 10)]
    public void TheCountedCardIsFree(string piece, int goal)
    {
        using var game = TestGame.InBattle(equipment: [piece], ap: 20);
        for (var played = 1; played <= goal; played++)
        {
            Pray(game);
            // With a goal of 3 the pairs are (19, "1"), (18, "2") and (18, "0"): the third prayer
            // costs nothing and the count starts again.
            Assert.Equal(played < goal ? (20 - played, $"{played}") : (21 - goal, "0"), (game.Ap, IconText(game)));
        }
    }

    [Theory]
    [InlineData("E_Shoes_2", "0")]
    [InlineData("E_Shoes_9", "2")]
    public void OnlyTheSandalsCountAcrossRoundsAndNoneAcrossBattles(string piece, string nextRound)
    {
        using var game = TestGame.InBattle(equipment: [piece]);
        Pray(game);
        Pray(game);
        game.EndRound();
        Assert.Equal(nextRound, IconText(game));

        // This prayer makes sure the count is above zero when the battle ends. If it were carried
        // over, the single prayer in the next battle would show more than 1.
        Pray(game);
        game.Monster(0).Kill();
        game.LeaveSpoils();
        game.Fight("Monster_998");
        Pray(game);
        Assert.Equal("1", IconText(game));
    }

    [Fact]
    public void TheThirdSkillOfARoundGivesAnActionPointBack()
    {
        // The high monster health keeps the battle going through three casts, and the 6 faith pays
        // for them at 2 each. Two casts bring the action points from 3 to 1; the third costs one
        // and gives it back.
        using var game = TestGame.InBattle(
            equipment: ["E_Shoes_8"], hand: ["BC_M_0", "BC_M_0", "BC_M_0"], faith: 6, monsterHealth: 99);
        game.Cast("S_K_0");
        game.Cast("S_K_0");
        Assert.Equal((1, "2"), (game.Ap, IconText(game)));
        game.Cast("S_K_0");
        Assert.Equal((1, "0"), (game.Ap, IconText(game)));
    }

    [Fact]
    public void EveryFifthBlockedHitGivesStrength()
    {
        using var game = TestGame.InBattle(
            equipment: ["E_Offhand_3"], offHand: ["BC_O_0"], monsters: ["Monster_999", "Monster_999"]);
        game.Play("BC_O_0");
        // Two monsters hit once a round each, so two rounds give four blocked hits and no strength
        // yet. The third round brings hits five and six: one layer, and a count that has restarted
        // at 1.
        game.EndRound(times: 2);
        Assert.Equal((0, "4"), (game.Player.PowerBuff, IconText(game)));
        game.EndRound();
        Assert.Equal((1, "1"), (game.Player.PowerBuff, IconText(game)));

        game.Press(Icon(game));
        Assert.Contains("已格挡：1次", game.TextOf("MessageHintUI/NormalMessage/Bg/Content"));
    }

    [Theory]
    [InlineData("E_Mainhand_5", BuffType.Buff_Power, 2)]
    [InlineData("E_Offhand_6", BuffType.Buff_DamageRestrik, 3)]
    public void AStanceBonusComesOnceAndGoesWithTheStance(string piece, BuffType bonus, int amount)
    {
        using var game = TestGame.InBattle(equipment: [piece], hand: ["BC_M_0"], offHand: ["BC_O_0", "BC_O_0"]);
        // This layer does not come from the piece and must outlast the stance. The second defence
        // card must not add the bonus again, and the attack must take away no more than the piece
        // gave.
        game.Player.Give(bonus, 1);
        game.Play("BC_O_0");
        game.Play("BC_O_0");
        Assert.Equal((1 + amount, $"{amount}", false), (game.Player.Layers(bonus), IconText(game), IsGrey(game)));
        game.Play("BC_M_0");
        Assert.Equal((1, "0", true), (game.Player.Layers(bonus), IconText(game), IsGrey(game)));
    }

    [Fact]
    public void TheBerserkerIsStrongExactlyWhileBelowHalfHealth()
    {
        // The battle starts at 50 - 26 = 24 health, below half. At exactly 25 the bonus is gone,
        // and losing two more points brings it back once, not once per hit.
        using var game = TestGame.InBattle(equipment: ["E_Armor_12"], setUp: map => map.Player.PlayerAttr.ReduceHealth(26));
        var attr = game.Player.PlayerAttr;
        Assert.Equal((3, "3"), (game.Player.PowerBuff, IconText(game)));
        attr.RecoveryHealth(1);
        Assert.Equal((0, "0"), (game.Player.PowerBuff, IconText(game)));
        attr.ReduceHealth(1);
        attr.ReduceHealth(1);
        Assert.Equal((3, "3"), (game.Player.PowerBuff, IconText(game)));
    }

    [Fact]
    public void EventsBeforeTheIconIsThereAreIgnoredAndNothingIsLeftFromTheLastBattle()
    {
        using var game = TestGame.InBattle(equipment: ["E_Mainhand_5"], offHand: ["BC_O_0"]);
        game.Play("BC_O_0");
        game.Monster(0).Kill();
        game.LeaveSpoils();

        // The battle is started directly so that the test can act as soon as it counts as begun,
        // before the icon is there. The buff comes and goes in that gap, and neither may leave
        // power or a number behind.
        GameManager.Instance.StartBattle(TestGame.GroupOf("Monster_998"), new Vector2(0.5f));
        game.RunUntil(() => game.Battle.IsInBattle);
        game.Player.Give(BuffType.Buff_Defence, 1);
        game.Player.LoseBuff(BuffType.Buff_Defence);
        game.Settle();
        Assert.Equal((0, "0"), (game.Player.PowerBuff, IconText(game)));
    }

    private static void Pray(TestGame game)
    {
        // The card is put into the hand first, so the count does not depend on what was dealt.
        game.Player.PlayerBattleInfo.PutSpecificCardsIntoSupHand("BC_K_0", 1);
        game.Play("BC_K_0");
    }

    /// <summary>
    /// Icons that are not running are skipped; Single throws if none or more than one is left.
    /// </summary>
    private static Node Icon(TestGame game) =>
        game.Find("BattleUI/Bg/EquipEffectPanel").Descendants<EquipEffectIconCtrl>().Single(icon => icon.IsRunning).Node;

    private static string IconText(TestGame game) => Icon(game).Child<Text>("Hint").Value;

    private static bool IsGrey(TestGame game) => Icon(game).Get<ImageExtent>().toggleTint;
}
