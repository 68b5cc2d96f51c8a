/*
 * Checks the special cards, first one play at a time and then in longer stories. The theories go
 * through Sparring, which measures the battle before and after a play, takes off the price common
 * to all cards and compares what is left with the outcome text, so an unlisted change fails too.
 * The stories drive TestGame directly where timing, screens or several battles matter. Some cards
 * remember things in the object the factory hands out, so several tests check when that memory is
 * kept and when it is dropped.
 */
namespace Cinderkeep.Tests;

public sealed class SpecialCardTests
{
    /// <summary>
    /// BC_P_16 deals the player 5 damage: 3 armour absorbs 3 and health loses 2, while a dodge
    /// takes the whole hit. BC_P_22 and BC_P_24 remove only harmful layers, so Power stays and is
    /// absent from the outcome.
    /// </summary>
    [Theory]
    [InlineData("BC_P_1", "Defence 1", "armor +10, Defence -1")]
    [InlineData("BC_P_7", "", "Power +2, DeadPoison +1")]
    [InlineData("BC_P_8", "", "Agile +2, DeadPoison +1")]
    [InlineData("BC_P_9", "", "DamageRestrik +2, DeadPoison +1")]
    [InlineData("BC_P_10", "", "HoldPosition +2, DeadPoison +1")]
    [InlineData("BC_P_11", "", "Dodge +2, DeadPoison +1")]
    [InlineData("BC_P_15", "", "ap +1")]
    [InlineData("BC_P_16", "", "ap +2, armor -3, health -2")]
    [InlineData("BC_P_16", "Dodge 1", "ap +2, Dodge -1")]
    [InlineData("BC_P_22", "Shocked 1, Bleeding 3, Power 2", "Shocked -1, Bleeding -3")]
    [InlineData("BC_P_24", "Bleeding 3, Power 2", "Bleeding -3")]
    [InlineData("BC_P_32", "", "ap +2, Shocked +2")]
    public void SelfCardDoesWhatItSays(string card, string given, string outcome)
    {
        using var bout = Sparring.WithCards(given, [card]);
        bout.AssertPlay(card, outcome);
    }

    /// <summary>
    /// Lost health is counted down to 0 only, so BC_P_35 shows -5 on a monster with 5 health and
    /// -10 on the other. The rows with exactly lethal health, 7 for BC_P_31 and 20 for BC_P_34,
    /// trigger the reward for a kill.
    /// </summary>
    [Theory]
    [InlineData("BC_P_13", "Power 5, B.Dodge 1", "A.health -20, B.Dodge -1")]
    [InlineData("BC_P_17", "", "A.health -2, A.Shocked +2")]
    [InlineData("BC_P_17", "A.Dodge 1", "A.Dodge -1")]
    [InlineData("BC_P_20", "A.Dodge 1", "A.health -12")]
    [InlineData("BC_P_26", "Power 2", "A.health -3, A.Bleeding +2")]
    [InlineData("BC_P_28", "", "armor -3, health -7, A.health -10, B.health -10")]
    [InlineData("BC_P_28", "Dodge 1", "Dodge -1, A.health -10, B.health -10")]
    [InlineData("BC_P_29", "A.BrokenArmor 1, A.armor 4, Shocked 1", "A.armor -4, A.health -6")]
    [InlineData("BC_P_30", "Power 3", "A.health -6")]
    [InlineData("BC_P_31", "", "A.health -7")]
    [InlineData("BC_P_31", "A.health 7", "A.health -7, maxHealth +3, health +3")]
    [InlineData("BC_P_34", "", "A.health -20")]
    [InlineData("BC_P_34", "A.health 20", "A.health -20, ap +3")]
    [InlineData("BC_P_35", "A.health 5", "A.health -5, B.health -10, Silence +1")]
    public void AttackCardDoesWhatItSays(string card, string given, string outcome)
    {
        using var bout = Sparring.WithCards(given, [card]);
        bout.AssertPlay(card, outcome);
    }

    /// <summary>
    /// The dodge is given but missing from the outcomes, which means it was neither used up nor
    /// able to stop the debuff. BC_P_27 doubles Bleeding, 3 becoming 6, and so does nothing where
    /// there is none.
    /// </summary>
    [Theory]
    [InlineData("BC_P_3", "A.Dodge 1", "Freeze +1, A.Freeze +1, B.Freeze +1")]
    [InlineData("BC_P_4", "A.Dodge 1", "A.DeadPoison +2")]
    [InlineData("BC_P_18", "A.Dodge 1, A.armor 9", "A.armor -9, A.BrokenArmor +2")]
    [InlineData("BC_P_23", "A.Dodge 1", "A.DeadPoison +3, B.DeadPoison +3")]
    [InlineData("BC_P_27", "A.Dodge 1, A.Bleeding 3", "A.Bleeding +3")]
    [InlineData("BC_P_27", "A.Dodge 1", "")]
    public void DebuffCardIgnoresDodges(string card, string given, string outcome)
    {
        using var bout = Sparring.WithCards(given, [card]);
        bout.AssertPlay(card, outcome);
    }

    /// <summary>
    /// A draw is an index among living monsters. In the second row the first 0 kills A, after which
    /// 0 means B, so the other two hits of 2 land there. For BC_P_25 the first two of five hits are
    /// dodged; the remaining three deal 6 and leave 3 Bleeding.
    /// </summary>
    [Theory]
    [InlineData("BC_P_2", "", new[] { 1, 0, 1 }, "A.health -2, B.health -4")]
    [InlineData("BC_P_2", "A.health 2", new[] { 0, 0, 0 }, "A.health -2, B.health -4")]
    [InlineData("BC_P_25", "B.Dodge 2", new[] { 1, 1, 1, 1, 1 }, "B.Dodge -2, B.health -6, B.Bleeding +3")]
    [InlineData("BC_P_33", "B.Dodge 1", new[] { 1 }, "B.Freeze +1")]
    public void RandomCardDrawsItsTargetsAmongTheLiving(string card, string given, int[] draws, string outcome)
    {
        using var bout = Sparring.WithCards(given, [card]);
        Rng.ScriptInts(draws);
        bout.AssertPlay(card, outcome);
    }

    [Theory]
    [InlineData("BC_P_5", false, "")]
    [InlineData("BC_P_5", true, "")]
    [InlineData("BC_P_14", false, "main +3")]
    [InlineData("BC_P_14", true, "off +3")]
    [InlineData("BC_P_20", true, "A.Freeze +1")]
    public void HandThatPlaysTheCardDecides(string card, bool offHand, string outcome)
    {
        using var bout = Sparring.WithCards("", [card, "BC_M_5", "BC_M_5"], [card, "BC_O_5"]);
        bout.AssertPlay(card, outcome, offHand);
        // BC_P_5 leaves the hand sizes as they were, so only the missing BC_M_5 pair shows that
        // cards were exchanged, from whichever hand it is played.
        Assert.Equal(card != "BC_P_5", bout.Game.Player.PlayerBattleInfo.EnoughMainCards("BC_M_5", 2));
    }

    /// <summary>
    /// Damage grows by 2 with each play, and all copies in both hands share the count. The dodged
    /// first play still counts, so the second deals 4 and the third 6.
    /// </summary>
    [Fact]
    public void BattleFeverGrowsInBothHandsEvenWhenDodged()
    {
        using var bout = Sparring.WithCards("A.Dodge 1", ["BC_P_0", "BC_P_0"], ["BC_P_0"]);
        bout.AssertPlay("BC_P_0", "A.Dodge -1");
        bout.AssertPlay("BC_P_0", "A.health -4", offHand: true);
        bout.AssertPlay("BC_P_0", "A.health -6");
    }

    [Fact]
    public void CrossbowGainsAShotForEachVolleyItFinishes()
    {
        // The first volley is one shot of 2. The second kills A with its first shot and is cut
        // short, so it adds nothing. The third therefore has two shots for 4, and the fourth three
        // for 6.
        using var bout = Sparring.WithCards("A.health 4", ["BC_P_21", "BC_P_21", "BC_P_21", "BC_P_21"]);
        Rng.ScriptInts(0, 0, 0, 0);
        bout.AssertPlay("BC_P_21", "A.health -2");
        bout.AssertPlay("BC_P_21", "A.health -2");
        bout.AssertPlay("BC_P_21", "B.health -4");
        bout.AssertPlay("BC_P_21", "B.health -6");
    }

    [Fact]
    public void SoulDrinkerRewardsOneKillABattle()
    {
        using var bout = Sparring.WithCards("A.health 7, B.health 7", ["BC_P_31", "BC_P_31"]);
        var game = bout.Game;
        game.Play("BC_P_31", on: 0);
        game.Play("BC_P_31", on: 1);
        // Two kills raise the starting 50 by 3 only once. The next battle allows the reward again,
        // giving 56.
        Assert.Equal(53, game.Player.PlayerAttr.MaxHealth);

        game.LeaveSpoils();
        game.Fight(TestGame.GroupOf("Monster_998"), monsterHealth: 7);
        game.Player.PlayerBattleInfo.PutSpecificCardsIntoMainHand("BC_P_31", 1);
        game.Play("BC_P_31");
        Assert.Equal(56, game.Player.PlayerAttr.MaxHealth);
    }

    [Fact]
    public void LayeredPlateChargesTheCostItShowedAndForgetsItWithTheRun()
    {
        using var game = TestGame.InBattle(["BC_P_12", "BC_P_12", "BC_P_12"], ap: 5);
        game.Play("BC_P_12");
        game.Play("BC_P_12");
        // The plays cost 1 and then 2, leaving 2 of 5 points. The third copy shows a cost of 3,
        // which is out of reach.
        Assert.Equal((2, 15), (game.Ap, game.Player.Armor));
        Assert.Equal("3", game.Card("BC_P_12").Child<Text>("ApCost").Value);
        Assert.False(game.TryPlay("BC_P_12"));

        game.PressKey(Key.Space);
        game.Run(2);
        game.StartRun();
        Assert.Equal(1, FactoryManager.GetUsualCard("BC_P_12")!.ApCost);
    }

    [Fact]
    public void LoadingARunForgetsWhatTheCardsRememberedOfTheAbandonedBattle()
    {
        string[] cards = ["BC_P_0", "BC_P_12", "BC_P_21", "BC_P_31"];
        // The save is written during setup, before the battle, so that there is a run to continue
        // after leaving this one.
        using var game = TestGame.InBattle(
            cards, monsters: ["Monster_998", "Monster_998"], ap: 9, monsterHealth: 7, setUp: _ => GameSave.SaveGame(false));
        var fresh = Descriptions();
        // The killing blow goes to the second monster, and the other must outlive the three cards
        // that follow, since their memory is to be read in mid-battle.
        game.Play("BC_P_31", on: 1);
        Array.ForEach(cards[..3], card => game.Play(card));
        // An empty intersection means that all four descriptions have changed; otherwise the
        // comparison after loading would prove little.
        Assert.Empty(fresh.Intersect(Descriptions()));

        game.PressKey(Key.Space);
        game.Run(2);
        game.ContinueRun();
        Assert.Equal(fresh, Descriptions());

        string[] Descriptions() =>
            [.. cards.Select(card => FactoryManager.GetUsualCard(card)!.GetOnBattleDes(game.Player, true))];
    }

    [Fact]
    public void RallyWithoutAnEffectKeepsTheCopyOfItselfThatItDraws()
    {
        using var game = TestGame.InBattle(["BC_P_5", "BC_M_5"]);
        FactoryManager.GetUsualCard("BC_P_5")!.usualCardAttr.EffectConfigName = "";
        // The card drawn has the same code as the one being played, so removing the played card by
        // code at the wrong moment would take the new copy away.
        game.Player.PlayerBattleInfo.mainHandCardsPile.Add("BC_P_5");
        game.Play("BC_P_5");
        Assert.Equal(["BC_P_5"], game.Hand);
        Assert.Equal(["BC_P_5"], game.ShownCards);
    }

    [Fact]
    public void OfferingConfirmedAfterTheBattleRefundsNothing()
    {
        // The battle ends while the choice is still open. The confirmation is then called by hand,
        // as a late click would, and must leave the action points at 0.
        using var game = TestGame.InBattle(["BC_P_6", "BC_P_1"]);
        game.Play("BC_P_6");
        game.Monster(0).Kill();
        game.Settle();
        Assert.False(game.IsShowing<ChooseCardUI>());

        ((SpecialUsualCard_BC_P_6)FactoryManager.GetUsualCard("BC_P_6")!).OnComfirm(["BC_P_1"]);
        game.Run(1);
        Assert.Equal(0, game.Ap);
    }

    [Fact]
    public void LayeredPlateThatLandsAfterTheBattleIsNotCounted()
    {
        using var game = TestGame.InBattle(["BC_P_12", "BC_P_12"]);
        game.Play("BC_P_12");
        game.Drag(game.Card("BC_P_12"), onto: null);
        // One step after the release the card is on its way but has not landed, and the monster
        // dies in that gap. Neither the finished play nor the late one may raise the cost
        // afterwards.
        game.Step();
        game.Monster(0).Kill();
        game.Settle();
        Assert.Equal(1, FactoryManager.GetUsualCard("BC_P_12")!.ApCost);
    }

    [Fact]
    public void OfferingRefundsTheCostOfTheCardItDrops()
    {
        using var game = TestGame.InBattle(["BC_M_0"], ["BC_P_1", "BC_P_6"], ap: 1);
        game.Play("BC_P_6");
        var chooser = game.View<ChooseCardUI>().Node;
        // Choosing takes three clicks: a card face, the button on its detail view, then the
        // confirmation. The pauses let each screen settle.
        game.Click(chooser.Descendants<CardFace>().First(face => face.Node.ActiveInHierarchy).Node);
        game.Run(0.5f);
        game.Click("BagCardDesUI/Bg/FunctionBtn");
        game.Run(0.5f);
        game.Click(chooser.Subtree().Single(node => node.Name == "ConfirmBtn"));
        game.Settle();
        Assert.Equal(3, game.Ap);
        Assert.Empty(game.OffHand);
        Assert.Equal(["BC_M_0"], game.ShownCards);
    }

    [Fact]
    public void BarringTheGateTradesTheHandsForParriesAndEndsTheRound()
    {
        using var game = TestGame.InBattle(["BC_P_19", "BC_M_0", "BC_M_0"], ["BC_O_0", "BC_O_0"]);
        // Playing this card first leaves three others beside the gate, one in the main hand and
        // two in the off hand, so the description and the layers must both say 3.
        game.Play("BC_M_0");
        var gate = game.Card("BC_P_19");
        game.Drag(gate, onto: null);
        Assert.Contains("3层", gate.Child<Text>("Description").Value);

        // The layers are read as soon as the player's round is over, before the monsters act.
        game.RunUntil(() => !game.Battle.IsPlayerRound, limit: 1);
        Assert.Equal(3, game.Player.Layers(BuffType.Buff_HoldPosition));
        game.Settle();
        Assert.Empty(game.Hand.Concat(game.OffHand).Concat(game.ShownCards));
    }

    [Fact]
    public void GateThatFallsAfterTheRoundHasEndedDoesNotEndAnother()
    {
        using var game = TestGame.InBattle(["BC_P_19"]);
        var round = game.Battle.BattleRoundAmount;
        game.Drag(game.Card("BC_P_19"), onto: null);
        // The round is ended by hand while the card is still in flight. When it lands it must not
        // end the following round as well, so the count rises by one only.
        game.ClickEndRound();
        game.Settle();
        Assert.Equal(round + 1, game.Battle.BattleRoundAmount);
    }

    /// <summary>
    /// BC_P_5 replaces the two off-hand cards, while BC_P_19 discards them for good.
    /// </summary>
    [Theory]
    [InlineData("BC_P_5", 2)]
    [InlineData("BC_P_19", 0)]
    public void DiscardThatLandsOnAHeldCardLeavesNoGhost(string card, int cardsLeft)
    {
        using var game = TestGame.InBattle([card], ["BC_O_0", "BC_K_0"]);
        game.Drag(game.Card(card), onto: null);
        game.Step();
        game.PickUp(game.Card("BC_K_0"));
        game.PointAt(null);
        // Long enough for the effect to land while BC_K_0 is still held. Faith of 1 then shows
        // that only the first card was played and that the release did nothing.
        game.Run(0.5f);
        game.Release();
        game.Settle();
        Assert.Equal((1, cardsLeft), (game.Faith, game.OffHand.Count));
        Assert.Equal(game.OffHand.Order(), game.ShownCards.Order());
    }

    [Fact]
    public void PowderKegThatKillsBothSidesIsADefeat()
    {
        // The 10 damage is exactly lethal to both: the player has 7 health behind 3 armour, the
        // monster 10 health. Defeat must take precedence.
        using var game = TestGame.InBattle(["BC_P_28"], health: 7, monsterHealth: 10);
        game.Play("BC_P_28");
        game.Answer();
        game.RunUntil(game.IsShowing<GameSummaryUI>);
        Assert.True(game.Player.IsDead);
        Assert.False(game.IsShowing<SpoilsUI>());
    }

    [Fact]
    public void FrostSnareWithNoMonsterLeftOnlyFinishes()
    {
        using var game = TestGame.InBattle();
        game.Monster(0).Kill();
        var finished = 0;
        // The effect is called directly because no target is left. It must still report its end,
        // and only once.
        FactoryManager.GetUsualCard("BC_P_33")!.UsualCardEffect(game.Player, isMain: true, () => finished++);
        game.Settle();
        Assert.Equal(1, finished);
    }
}
