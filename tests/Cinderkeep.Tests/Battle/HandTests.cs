/*
 * Covers the life of a card: dealing, drawing, dropping, redealing through StoringForce, and
 * paying for cards and skills. Each test starts a battle with a chosen hand or deck, acts through
 * TestGame or PlayerBattleInfo, and compares hands, piles, faith and action points. Where
 * ShownCards is compared, the screen must agree with the model, main hand first and off hand after
 * it. Expected values depend on the starting decks of twelve cards and three action points.
 */
namespace Cinderkeep.Tests;

public sealed class HandTests
{
    private const string Slash = "BC_M_0";
    private const string Sunder = "BC_M_1";
    private const string Smite = "BC_K_1";
    private const string Defend = "BC_O_0";

    [Fact]
    public void ABattleDealsFourToEachHandAndNoLaterRoundDrawsOrDiscards()
    {
        using var game = TestGame.InBattle();
        List<string> dealt = [.. game.Hand, .. game.OffHand];
        Assert.Equal((4, 4, 8), (game.Hand.Count, game.OffHand.Count, game.Player.PlayerBattleInfo.mainHandCardsPile.Count));
        Assert.Equal((Slash, "BC_K_0"), (game.Hand[0], game.OffHand[0]));

        game.EndRound();
        Assert.Equal(dealt, game.ShownCards);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 4)]
    public void ADeckUnderEightCardsDealsNothing(int deck, int dealt)
    {
        // The deck is replaced in setUp because the cards are dealt before InBattle returns, and
        // it goes through Current.Player because game is not assigned yet.
        using var game = TestGame.InBattle(
            setUp: _ => Current.Player.PlayerBattleInfo.AllEquipedMainHandCards = new() { [Slash] = deck });
        Assert.Equal(dealt, game.Hand.Count);
    }

    [Fact]
    public void AShortPileIsDrawnBottomFirstAndTheDiscardsMakeUpTheRest()
    {
        using var game = TestGame.InBattle(hand: []);
        var cards = game.Player.PlayerBattleInfo;
        cards.ClearMainHandAllPiles();
        cards.mainHandCardsPile.AddRange([Sunder, Smite]);
        // Six equal cards make the result independent of the order in which discards return to the
        // pile. Drawing 5 takes the two pile cards and three of these, leaving 3.
        cards.mainHandDisacardsPile.AddRange(Enumerable.Repeat(Slash, 6));

        cards.DrawMainHandCards(5);
        Assert.Equal([Sunder, Smite, Slash, Slash, Slash], game.Hand);
        Assert.Equal([new(Slash, 3)], cards.GetMainHandRemainCardsWithAmount()!);
        Assert.Null(cards.GetMainHandDiscardCardsWithAmount());

        // Asking for more than exists draws the last three and stops, without an error.
        cards.DrawMainHandCards(99);
        Assert.Equal(8, game.Hand.Count);
    }

    /// <summary>
    /// TryDrawMainHandCards fills 4 cards up to 8 although 6 were asked for, and adds nothing at
    /// 10. DrawMainHandCards ignores that limit.
    /// </summary>
    [Fact]
    public void EffectsDrawOnlyUpToEightButPlainDrawsGoOn()
    {
        using var game = TestGame.InBattle();
        game.Player.PlayerBattleInfo.TryDrawMainHandCards(6);
        Assert.Equal(8, game.Hand.Count);

        game.Player.PlayerBattleInfo.DrawMainHandCards(2);
        game.Player.PlayerBattleInfo.TryDrawMainHandCards(1);
        Assert.Equal(10, game.Hand.Count);
    }

    /// <summary>
    /// A toss below 0.5 picks the main hand, otherwise the off hand; the scripted integer is then
    /// the index within it. Index 1 drops Sunder, and index 0 drops Defend, the one card in the off
    /// hand.
    /// </summary>
    [Theory]
    [InlineData(0.49f, new[] { Slash, Defend })]
    [InlineData(0.5f, new[] { Slash, Sunder })]
    public void ARandomDropTossesForTheHandAndDropsTheSameCardOnScreen(float toss, string[] left)
    {
        using var game = TestGame.InBattle(hand: [Slash, Sunder], offHand: [Defend]);
        Rng.ScriptValues(toss);
        Rng.ScriptInts(toss < 0.5f ? 1 : 0);
        game.Player.PlayerBattleInfo.RandomDropHandCard();
        Assert.Equal(left, game.Hand.Concat(game.OffHand));
        Assert.Equal(left, game.ShownCards);
    }

    [Fact]
    public void StoringForceRedealsOnceARoundAtThePriceOfFaithAndStance()
    {
        using var game = TestGame.InBattle(hand: [Sunder, Slash, Sunder], offHand: [Defend, Defend], faith: 4);
        game.Player.PlayerAttr.AddStoringForceSpecificCardKeep(Sunder);
        // Playing Defend supplies the Buff_Defence that the redeal must strip, and a faith point
        // on top of the 4.
        game.Play(Defend);

        game.StoreForce();
        // Kept copies move to the front and do not count against the four new cards: 2 + 4 = 6.
        Assert.Equal([Sunder, Sunder], game.Hand[..2]);
        Assert.Equal((6, 4, 0), (game.Hand.Count, game.OffHand.Count, game.Faith));
        Assert.Equal([Slash], game.Player.PlayerBattleInfo.mainHandDisacardsPile);
        Assert.False(game.Player.HasBuff(BuffType.Buff_Defence));

        List<string> hands = [.. game.Hand, .. game.OffHand];
        // A second call in the same round must change nothing.
        game.Player.StoringForce();
        Assert.Equal(hands, game.ShownCards);

        game.EndRound();
        game.Player.PlayerAttr.AddFaith(2);
        // One layer of Buff_FaithProtect lets the next redeal leave faith untouched.
        game.Player.Give(BuffType.Buff_FaithProtect, 1);
        game.StoreForce();
        Assert.Equal(2, game.Faith);
    }

    /// <summary>
    /// While the choice is open the main hand stays whole, but the off hand is already empty. Each
    /// picked entry keeps one copy, so the other Sunder is discarded with Slash, and four draws
    /// make five cards.
    /// </summary>
    [Fact]
    public void WithAnAllowanceTheDrawWaitsForThePickedCopies()
    {
        using var game = TestGame.InBattle(hand: [Sunder, Sunder, Slash], offHand: [Defend]);
        game.Player.PlayerAttr.StoringForceMainCardKeep = 1;

        game.StoreForce();
        Assert.NotNull(UIManager.Get<ChooseCardUI>());
        Assert.Equal((3, 0), (game.Hand.Count, game.OffHand.Count));

        game.Player.OnComfirmKeepMainCard([Sunder]);
        Assert.Equal([Sunder, Slash], game.Player.PlayerBattleInfo.mainHandDisacardsPile);
        Assert.Equal((Sunder, 5, 4), (game.Hand[0], game.Hand.Count, game.OffHand.Count));
    }

    [Fact]
    public void APlayedCardIsDiscardedPaidForAndWorthOneFaith()
    {
        using var game = TestGame.InBattle(hand: [Slash, Sunder], monsters: ["Monster_998", "Monster_998"], monsterHealth: 20);
        game.Play(Slash, on: 1);
        Assert.Equal((20, 16, 2, 1), (game.Monster(0).Health, game.Monster(1).Health, game.Ap, game.Faith));
        Assert.Equal([Sunder], game.Hand);
        Assert.Equal([Slash], game.Player.PlayerBattleInfo.mainHandDisacardsPile);
    }

    [Fact]
    public void ACardThatRaisesItsOwnCostIsPaidAtThePriceItShowed()
    {
        using var game = TestGame.InBattle(hand: ["BC_P_12"], ap: 9);
        var card = FactoryManager.GetUsualCard("BC_P_12")!;
        // Read before playing, since ApCost is live and the card's own effect raises it by one.
        var shown = card.ApCost;

        // Without an asset the effect lands before the payment.
        DataManager.Instance.GetUsualCardAttr(card.CardCode)!.EffectConfigName = "";
        game.Play(card.CardCode);

        Assert.Equal((9 - shown, shown + 1), (game.Ap, card.ApCost));
    }

    /// <summary>
    /// The single Buff_Agile layer covers the first cast, so points stay at 3 and drop to 2 on the
    /// second. The skill takes the first matching Slash and leaves the later one in place.
    /// </summary>
    [Fact]
    public void ASkillTakesItsCardsFaithAndPointsAndAgilityPaysForOne()
    {
        using var game = TestGame.InBattle(hand: [Slash, Sunder, Slash], skills: ["S_K_0"], faith: 9, monsterHealth: 99);
        var skill = FactoryManager.GetSkillCard("S_K_0")!;
        game.Player.Give(BuffType.Buff_Agile, 1);

        game.Cast("S_K_0");
        Assert.Equal((3, 9 - skill.FaithCost), (game.Ap, game.Faith));
        Assert.Equal([Sunder, Slash], game.ShownCards);

        game.Cast("S_K_0");
        Assert.Equal(2, game.Ap);
    }

    /// <summary>
    /// Reductions of 5 exceed both costs, so the price must stop at zero in the payment as well as
    /// in the displayed text.
    /// </summary>
    [Fact]
    public void ReductionsBeyondTheCostRefundNothing()
    {
        using var game = TestGame.InBattle(hand: [Slash, Slash], skills: ["S_K_0"], faith: 9, monsterHealth: 99);
        game.Player.PlayerEffectContainer.AddBattleEffect(new FixedEffect(BattleEffectType.UponUsingUsualCardApCostReduce, 5));
        game.Player.PlayerEffectContainer.AddBattleEffect(new FixedEffect(BattleEffectType.UponUsingSkillCardApCostReduce, 5));
        game.Play(Slash);
        game.Cast("S_K_0");
        Assert.Equal(3, game.Ap);

        game.PickUp(game.Skill("S_K_0"));
        Assert.Equal("× 0", game.TextOf("SkillDescriptionUI/SkillDesPanel/Content/Bg/ApCost/Amount"));
    }
}
