/*
 * Checks the base cards: their outcomes, the damage they show, the reasons for refusing a play and
 * the moment a hit is settled. Most tests set up a Sparring battle from a text of starting values
 * and compare the changes after a play. Cost, the card leaving the hand and 1 faith are taken off
 * beforehand, so the outcome texts list only what is particular to a card.
 */
namespace Cinderkeep.Tests;

public sealed class UsualCardTests
{
    /// <summary>
    /// BC_K_1 deals the faith held before the play and does not spend it: 16 gives 16 damage, 0
    /// gives none. BC_K_3 turns 5 into 6 and then 12, which is +6 once the usual 1 is left out. The
    /// attack in BC_M_0 drops the Defence stance, and BC_O_0 strengthens a stance that is already
    /// there.
    /// </summary>
    [Theory]
    [InlineData("BC_K_0", "", "faith +2")]
    [InlineData("BC_K_1", "", "A.health -16")]
    [InlineData("BC_K_1", "faith 0", "")]
    [InlineData("BC_K_2", "A.Dodge 1", "A.Shocked +2")]
    [InlineData("BC_K_3", "faith 5", "faith +6")] // The faith for playing it comes first, and is doubled too.
    [InlineData("BC_M_0", "Defence 1", "A.health -4, Defence -1")]
    [InlineData("BC_M_1", "", "A.health -4, A.BrokenArmor +1")]
    [InlineData("BC_M_1", "A.Dodge 1", "A.Dodge -1")]
    [InlineData("BC_M_2", "", "A.health -2, A.Shocked +1")]
    [InlineData("BC_M_3", "", "A.health -2, off +1")]
    [InlineData("BC_M_3", "A.Dodge 1", "A.Dodge -1, off +1")]
    [InlineData("BC_M_4", "", "main +2")]
    [InlineData("BC_M_5", "Power 1", "A.health -13")]
    [InlineData("BC_O_0", "", "Defence +1")]
    [InlineData("BC_O_0", "Defence 1", "Stable +1, block +1")]
    [InlineData("BC_O_1", "Defence 1", "DefenceRestrik +1")]
    [InlineData("BC_O_2", "Defence 1", "main +1, off +1, Defence -1")]
    [InlineData("BC_O_3", "", "A.health -2, A.BrokenArmor +1")]
    [InlineData("BC_O_4", "Defence 1", "Stable +1, block +1")]
    [InlineData("BC_O_5", "Defence 1, Stable 2", "Stable -2, JianShou +2")]
    [InlineData("BC_O_5", "Defence 1", "")]
    public void BaseCardDoesWhatItSays(string card, string given, string outcome)
    {
        using var bout = Sparring.WithCards(given, [card]);
        bout.AssertPlay(card, outcome);
    }

    /// <summary>
    /// The weapon gives 4, and the colour compares the result with that. Power 3 makes 7, which
    /// Shocked halves to 3, rounded down; Power 4 makes 8 and so 4 again, in the normal colour.
    /// Freeze holds the hit to 1, and a negative sum ends at 0.
    /// </summary>
    [Theory]
    [InlineData("", BaseCard.NormalColor, 4)]
    [InlineData("Power 2", BaseCard.ReinforcedColor, 6)]
    [InlineData("Power 3, Shocked 1", BaseCard.WeakenedColor, 3)]
    [InlineData("Power 4, Shocked 1", BaseCard.NormalColor, 4)]
    [InlineData("Power 2, Freeze 1", BaseCard.WeakenedColor, 1)]
    [InlineData("Power -5, Freeze 1", BaseCard.WeakenedColor, 0)]
    public void SlashShowsTheDamageItThenDeals(string given, string colour, int damage)
    {
        using var bout = Sparring.WithCards(given, ["BC_M_0"]);
        var shown = bout.Game.Card("BC_M_0").Child<Text>("Description").Value;
        Assert.Contains($"{colour}{damage}</color>", shown);
        bout.AssertPlay("BC_M_0", $"A.health {-damage}");
    }

    [Fact]
    public void EndlessPowerDoesNotWrapRoundToNothing()
    {
        using var bout = Sparring.WithCards($"Power {int.MaxValue}", []);
        // A plain int sum would overflow into a negative number, so the result must stop at the
        // maximum.
        Assert.Equal(int.MaxValue, BaseCard.GetRealDamage(bout.Game.Player, 4, 3));
    }

    /// <summary>
    /// Without points BC_O_1 lacks Defence as well, yet the missing points are the reason given, so
    /// that check comes first.
    /// </summary>
    [Theory]
    [InlineData("BC_M_0", "ap 0", BaseCard.LackOfApKey)]
    [InlineData("BC_O_1", "ap 0", BaseCard.LackOfApKey)]
    [InlineData("BC_O_1", "", BaseCard.LackOfDefenceBuffKey)]
    [InlineData("BC_O_4", "", BaseCard.LackOfDefenceBuffKey)]
    [InlineData("BC_O_5", "", BaseCard.LackOfDefenceBuffKey)]
    [InlineData("BC_O_0", "ThrowShield 1", BaseCard.PlayerImmueDefenceBuffKey)]
    public void CardThatCannotBePlayedSaysWhyAndStaysInHand(string card, string given, string reason)
    {
        using var bout = Sparring.WithCards(given, [card]);
        FactoryManager.GetUsualCard(card)!.IsCanCast(bout.Game.Player, out _, out var said);
        Assert.Equal(reason.LocalizeText(), said);
        Assert.False(bout.Game.TryPlay(card));
        Assert.Equal([card], bout.Game.Hand);
    }

    [Fact]
    public void HitIsFixedAtTheReleaseAndTheStanceFallsOnlyWhenItLands()
    {
        using var bout = Sparring.WithCards("Defence 1", ["BC_M_5"]);
        var game = bout.Game;
        game.Drag(game.Card("BC_M_5"), onto: game.Monster(1));
        game.Step();
        // One step after the release the 2 points are paid, but neither the damage nor the loss of
        // the stance has happened.
        Assert.Equal((7, 200, true), (game.Ap, game.Monster(1).Health, game.Player.HasBuff(BuffType.Buff_Defence)));

        // Power gained in flight must not count: the hit stays at 12 and leaves 188 of 200.
        game.Player.Give(BuffType.Buff_Power, 5);
        game.Settle();
        Assert.Equal((188, false), (game.Monster(1).Health, game.Player.HasBuff(BuffType.Buff_Defence)));
    }
}
