/*
 * Checks how the two hands are dealt, laid out, held, played and cleared on the battle screen. The
 * player's battle info holds the cards as codes, while BattleUI shows them as widgets that arrive,
 * move and burn over time. Many tests therefore act in the middle of an animation, call Settle,
 * and compare the shown cards with the hands in the data. Others follow a held card through
 * aiming, cancelling, being discarded or the end of the round. Positions are compared as whole
 * slots through Places.
 */
namespace Cinderkeep.Tests;

public sealed class HandDisplayTests
{
    private const string Slash = "BC_M_0";
    private const string Sunder = "BC_M_1";
    private const string Guard = "BC_O_0";
    private const string Pray = "BC_K_0";
    /// <summary>
    /// The least distance in pixels that a card's box keeps from the left and right edges of the
    /// window.
    /// </summary>
    private const float SideGap = 16;

    [Fact]
    public void BothHandsAreDealtSideBySideAndOnlyTheMainHandTellsOfIt()
    {
        using var game = TestGame.InBattle(hand: []);
        var (screen, told) = (game.View<BattleUI>(), 0);
        // Counts the draw events of the main hand. Six cards are dealt below, but only the three
        // in that hand may raise it.
        EventManager.RegisterEvent(EventEnum.E_OnPlayerDrawMainHandCard, _ => told++);

        game.Player.PlayerBattleInfo.PutSpecificCardsIntoMainHand(Slash, 3);
        game.Player.PlayerBattleInfo.PutSpecificCardsIntoSupHand(Guard, 3);
        // One card of each hand appears at once and the next pair within 0.25 s, so the hands are
        // dealt in parallel and not one after the other.
        Assert.Equal([Slash, Guard], game.ShownCards);
        game.Run(0.25f);
        Assert.Equal([Slash, Slash, Guard, Guard], game.ShownCards);
        game.Settle();

        Assert.Equal(3, told);
        Assert.Equal([0, 1, 2], Places(screen, screen.AllShowingMainHandCards));
        // The off hand grows to the left from its own origin, hence the negative slots.
        Assert.Equal([0, -1, -2], Places(screen, screen.AllShowingSupHandCards));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(13)]
    public void EveryCardOfAFullHandIsOnScreenAndCanBeReached(int count)
    {
        using var game = TestGame.InBattle(
            hand: [.. Enumerable.Repeat(Slash, count)], offHand: [.. Enumerable.Repeat(Guard, count)]);
        var screen = game.View<BattleUI>();

        foreach (var card in screen.AllShowingMainHandCards.Concat(screen.AllShowingSupHandCards).Select(card => card.Node))
        {
            // Takes a point as fractions of the card's size. Subtracting the pivot makes it
            // relative to the node's origin, so rotation and scale are applied by LocalToWorld.
            Vector2 Point(float x, float y) => Screen.FromWorld(card.LocalToWorld((new Vector2(x, y) - card.Pivot) * card.Size));

            // The outermost cards keep clear of the window's sides, or they look cut off.
            var box = ScreenBox.Of(card);
            Assert.InRange(box.Low.X, SideGap, Screen.Width - SideGap);
            Assert.InRange(box.High.X, SideGap, Screen.Width - SideGap);
            Assert.InRange(box.High.Y, 0, Screen.Height * BattleUI.CardPanelRectY);
            // A point near the upper left corner must hit this very card, even when its neighbours
            // overlap the rest of it.
            Assert.Same(card, HitTest.Topmost(Point(0.16f, 0.88f)));
        }
    }

    [Fact]
    public void TheGapOfAPlayedCardClosesOnlyWhenItsEffectHasLanded()
    {
        using var game = TestGame.InBattle(hand: [Slash, Sunder, Slash]);
        var (screen, played) = (game.View<BattleUI>(), game.Card(Sunder));

        game.Drag(played, onto: game.Monster(0));
        game.Step(2);
        // Two frames after the drop the played card has left the list, but the others still stand
        // in slots 0 and 2. They close up to 0 and 1 after the effect.
        Assert.Equal([0, 2], Places(screen, screen.AllShowingMainHandCards));
        game.Run(1.5f);

        Assert.Equal([0, 1], Places(screen, screen.AllShowingMainHandCards));
        Assert.False(played.Node.Active);
    }

    [Fact]
    public void ACardClearedFromTheHandLosesItsWordsAtOnceThenKindlesAndBurns()
    {
        using var game = TestGame.InBattle(hand: [Slash, Sunder]);
        var screen = game.View<BattleUI>();
        var cards = screen.AllShowingMainHandCards.Select(card => card.Node).ToList();
        (float Glow, float Cut) Dissolve(Node card)
        {
            var look = card.Get<Image>().Material!;
            return (look.HighlightLerpValue, look.AlphaThreshold);
        }

        // As when a lesson of the tutorial ends with a monster's fall: the hand is cleared, card by card.
        screen.RecycleMainHandCards(null);
        game.Step();
        // The words go within the first frame, before the glow has got anywhere.
        Assert.All(cards, card => Assert.Equal(
            [false, false, false, false],
            new[] { "Name", "BigName", "Description", "ApCost" }.Select(text => card.Child(text).Active)));

        // 0.4 s of glow, then 0.5 s of burning.
        game.Run(0.2f);
        Assert.All(cards, card => Assert.True(Dissolve(card) is { Glow: > 0 and < 1, Cut: 1 }, $"{Dissolve(card)}"));
        // Brings the time to about 0.65 s, a quarter of a second into the burning. The last wait
        // passes 0.9 s, when both phases are over and the cards are hidden.
        game.Run(0.45f);
        Assert.All(cards, card => Assert.True(Dissolve(card) is { Glow: 1, Cut: > 0 and < 1 }, $"{Dissolve(card)}"));
        Assert.All(cards, card => Assert.True(card.Active));
        game.Run(0.3f);
        Assert.All(cards, card => Assert.False(card.Active));
    }

    [Fact]
    public void AHeldCardShowsItsKeywordsOverTheHandAndAimsAboveIt()
    {
        using var game = TestGame.InBattle(offHand: [Guard]);
        var (card, keywords) = (game.Card(Guard), game.Find("BattleUI/Bg/LeftKeyPanel"));
        var selfHighlight = game.Find("BattleUI/Bg/PlayerInfo/SelfHighlight");

        game.PickUp(card);
        // The border between hand and aiming lies between 367 and 368. Below it the card is big
        // and explains its keywords, and one pixel higher it shrinks and the knight is highlighted
        // as the target.
        game.MoveTo(new Vector2(600, 367));
        var boxes = keywords.Children.Count(box => box.Active);
        Assert.True(boxes > 0);
        Assert.Equal((CardController.CardSize.Big, false), (card.currentCardSize, selfHighlight.Active));

        game.MoveTo(new Vector2(600, 368));
        Assert.DoesNotContain(keywords.Children, box => box.Active);
        Assert.Equal((CardController.CardSize.Middle, true), (card.currentCardSize, selfHighlight.Active));

        // Back over the hand the keywords return, and letting go there cancels: the card goes home
        // with the cancel sound.
        game.MoveTo(new Vector2(600, 100));
        Assert.Equal(boxes, keywords.Children.Count(box => box.Active));
        game.Release();
        game.Settle();

        Assert.Equal([Guard], game.OffHand);
        Assert.Equal((Vector2.Zero, new Vector2(0.3f)), (card.Node.LocalPosition, card.Node.Scale));
        Assert.DoesNotContain(keywords.Children, box => box.Active);
        Assert.Contains(SoundStatic.CancelDragCardSoundName, game.Sounds);
    }

    [Fact]
    public void ACardThatCannotBePaidTurnsRedSaysWhyAndReturnsSilently()
    {
        using var game = TestGame.InBattle(offHand: [Pray, Guard], ap: 1);
        var cost = game.Card(Guard).Child<Text>("ApCost");
        Assert.Equal("FFFFEBFF", cost.Color.ToHex());
        // Uses up the only action point, so the price on the other card turns red without that
        // card being touched.
        game.Play(Pray);
        Assert.Equal("E63A21FF", cost.Color.ToHex());

        game.Drag(game.Card(Guard), onto: null);

        Assert.Equal("LackOfAp".LocalizeText(), game.TextOf("BubbleTalkUI/BubbleType_PLeft/Content"));
        Assert.Equal([Guard], game.OffHand);
        // The refusal has its own bubble, so the sound of a cancelled drag must not play as well.
        Assert.DoesNotContain(SoundStatic.CancelDragCardSoundName, game.Sounds);
    }

    [Fact]
    public void CardsRemovedWhileTheyWaitToBeDealtNeverArrive()
    {
        using var game = TestGame.InBattle(hand: []);
        var (cards, screen) = (game.Player.PlayerBattleInfo, game.View<BattleUI>());
        // Cards are dealt one at a time, so most of these are still waiting when the calls below
        // remove them.
        cards.PutSpecificCardsIntoMainHand(Slash, 3);
        cards.PutSpecificCardsIntoMainHand(Sunder, 3);
        cards.PutSpecificCardsIntoMainHand("BC_K_1", 2);
        cards.PutSpecificCardsIntoSupHand(Guard, 4);

        // Takes three of the four from the hand's data. The screen is told separately in the next
        // call, and both are needed for the two to agree.
        cards.ComsumeSupHandCards(Guard, 3);
        screen.RemoveSupHandCard(Guard, 3);
        // The first list keeps one card per entry, so two of three Slash stay. The second keeps by
        // code, so one entry saves both BC_K_1. Sunder is in neither and goes entirely.
        screen.KeepMainHandCards_KeptByCardList([Slash, Slash], ["BC_K_1"]);
        game.Settle();

        Assert.Equal([Slash, Slash, "BC_K_1", "BC_K_1", Guard], game.ShownCards);
        Assert.Equal([.. game.Hand, .. game.OffHand], game.ShownCards);
    }

    [Fact]
    public void AHeldCardStaysPutWhileItsHandClosesUpAndReturnsToItsNewPlace()
    {
        using var game = TestGame.InBattle(hand: [Slash, Sunder, "BC_K_1"]);
        var (screen, held) = (game.View<BattleUI>(), game.Card(Sunder));
        game.PickUp(held);
        game.Run(0.4f);

        // Removes the card to the left of the held one, so the hand closes up while the held card
        // must stay at its casting point.
        screen.PlayerDropACard(Slash, isMain: true);
        game.Run(0.5f);
        Assert.Equal(screen.ReadyCastRightPoint.Position.X, held.Node.Position.X, 0.01f);
        game.Release();
        game.Settle();

        Assert.Equal([0, 1], Places(screen, screen.AllShowingMainHandCards));
        // The order among siblings has to match the slots as well, since it decides which card is
        // drawn over the other.
        Assert.True(held.Node.SiblingIndex < game.Card("BC_K_1").Node.SiblingIndex);
    }

    [Fact]
    public void DiscardingAHeldCardLetsGoOfIt()
    {
        using var game = TestGame.InBattle(hand: [Slash], monsterHealth: 20);
        game.PickUp(game.Card(Slash));
        game.PointAt(game.Monster(0));

        // The hand has a single card, so the random choice can only be the held one.
        game.Player.PlayerBattleInfo.RandomDropHandCard();
        game.Step();
        game.Release();
        game.Settle();

        // Neither health nor action points changed, so the release over the monster cast nothing.
        Assert.Equal((20, 3), (game.Monster(0).Health, game.Ap));
        Assert.False(game.Player.IsPlayerCastingCard || game.View<BattleUI>().IsHolding);
        Assert.False(game.Find("CastHintUI/HintRoot").Active);
        Assert.DoesNotContain(game.Voices, IsAimingHum);
    }

    [Fact]
    public void OutsideThePlayersRoundAReleaseCancelsAndAPressIsIgnored()
    {
        using var game = TestGame.InBattle(offHand: [Guard]);
        var card = game.Card(Guard);
        game.PickUp(card);
        game.PointAt(null);

        game.Battle.EndPlayerRound();
        // With the points refilled, a lack of them cannot be the reason why the card is not
        // played.
        game.Player.PlayerAttr.RecoveryApAmount(3);
        game.Release();
        game.Run(0.5f);
        game.PickUp(card);

        Assert.False(card.IsHeld);
        Assert.Equal([Guard], game.OffHand);
    }

    [Fact]
    public void LeavingInTheMiddleOfEverythingLeavesNothingForTheNextBattle()
    {
        using var game = TestGame.InBattle(hand: [Slash], offHand: [Guard]);
        game.Player.PlayerBattleInfo.PutSpecificCardsIntoMainHand(Sunder, 6);
        // Everything is left unfinished on purpose: six cards wait to be dealt, a played card's
        // effect is under way, and another card is held and aimed with its hum running.
        game.Drag(game.Card(Slash), onto: game.Monster(0));
        game.PickUp(game.Card(Guard));
        game.PointAt(null);
        Assert.Contains(game.Voices, IsAimingHum);

        game.PressKey(Key.Space);
        game.Release();
        game.Run(1);
        Assert.DoesNotContain(game.Voices, IsAimingHum);
        game.StartRun();
        game.Fight("Monster_998");

        Assert.Equal(8, game.ShownCards.Count);
        Assert.Equal([.. game.Hand, .. game.OffHand], game.ShownCards);
        // Counts the active widgets under the whole screen, which also catches a stray one that
        // belongs to neither hand.
        Assert.Equal(8, game.View<BattleUI>().Node.Descendants<UsualCardController>().Count(card => card.Node.Active));
        Assert.False(game.Find("BattleUI/Bg/PlayerInfo/SelfHighlight").Active);
        game.Play(game.Hand[0]);
    }

    [Fact]
    public void ACardsDescriptionFollowsTheKnightsStrength()
    {
        using var game = TestGame.InBattle(hand: [Slash]);
        // The buff comes after the card was dealt, so the text has to be updated in place.
        game.Player.Give(BuffType.Buff_Power, 13);

        Assert.Contains("17", game.Card(Slash).Child<Text>("Description").Value);
    }

    /// <summary>
    /// Voices stay on record after they end, so a hum counts only while it has not been stopped.
    /// </summary>
    private static bool IsAimingHum(RecordedVoice voice) => voice is { Name: SoundStatic.SkillCastHintLine, Stopped: false };

    /// <summary>
    /// Divides the position by the smallest interval between cards and rounds, so 0, 1, 2 are
    /// neighbouring slots and a missing number is a gap.
    /// </summary>
    private static int[] Places(BattleUI screen, IEnumerable<UsualCardController> hand) =>
        [.. hand.Select(card => (int)MathF.Round(card.Node.LocalPosition.X / screen.CardBaseXMinInterval))];
}
