/*
 * Checks the bag's card panel by working it as a player would: cards are lifted, carried and
 * dropped between the spare list and the two decks, and the outcome is read from the player's
 * data, the screen and the sounds. Owned reads what the player holds, Shown reads what the slots
 * display, and AssertListsMirrorThePlayer compares the two. BagTests calls Owned and the mirror
 * check as well, so a change to either also reaches its random run.
 */
using static Cinderkeep.Tools.CardPlace;

namespace Cinderkeep.Tests;

// A new knight has 挥砍 (BC_M_0) five times in his main deck and three times spare, and both decks at exactly 12.
public sealed class BagCardTests
{
    private const string Panel = "BagUI/CardPanel";
    /// <summary>
    /// The last sound played serves as the verdict on a drop: this one for a card that landed, the
    /// next for one that was refused.
    /// </summary>
    private const string Placed = "卡牌拖动放置";
    private const string Refused = "卡牌拖动取消";

    /// <summary>
    /// The numbers in copies follow the order of CardPlace: spare, main deck, off-hand deck. BC_M_0
    /// starts at "3 5 0", so an accepted drop into the main deck gives "2 6 0", while a refused one
    /// leaves the numbers as they were.
    /// </summary>
    [Theory]
    [InlineData("BC_M_0", Inventory, MainDeck, "2 6 0", Placed)]
    [InlineData("BC_M_0", Inventory, SupDeck, "3 5 0", Refused)]
    [InlineData("BC_M_0", Inventory, Inventory, "3 5 0", Refused)]
    [InlineData("BC_M_0", MainDeck, Inventory, "4 4 0", Placed)]
    [InlineData("BC_M_0", MainDeck, SupDeck, "3 5 0", Refused)]
    [InlineData("BC_O_0", Inventory, SupDeck, "1 0 7", Placed)]
    [InlineData("BC_O_0", Inventory, MainDeck, "2 0 6", Refused)]
    [InlineData("BC_P_0", Inventory, MainDeck, "0 2 0", Placed)]
    [InlineData("BC_P_0", Inventory, SupDeck, "0 1 1", Placed)]
    [InlineData("BC_P_0", MainDeck, SupDeck, "1 0 1", Placed)]
    [InlineData("BC_P_0", MainDeck, MainDeck, "1 1 0", Refused)]
    [InlineData("BC_P_0", MainDeck, Inventory, "2 0 0", Placed)]
    public void ADroppedCopyLandsOnlyWhereItsHandAllows(string code, CardPlace from, CardPlace to, string copies, string sound)
    {
        using var game = TestGame.OnMap();
        // The added copy stays spare and the equipped one goes straight into the main deck, so
        // BC_P_0 starts at "1 1 0". That also raises the main deck to 13, so the rows that take a
        // card out of it still leave 12 and the bag can close.
        game.Player.PlayerInventory.AddSpecialUsualCards("BC_P_0", 1);
        game.Player.PlayerBattleInfo.EquipMainHandCard("BC_P_0", 1);
        // With the old save gone, a save file found at the end must come from the steps below.
        File.Delete(game.SaveFile);

        game.MoveCard(code, from, to);

        Assert.Equal(copies, string.Join(' ', Enum.GetValues<CardPlace>().Select(place => Owned(place).GetValueOrDefault(code))));
        Assert.Equal(sound, game.Sounds.Last());
        AssertListsMirrorThePlayer(game);
        game.CloseBag();
        Assert.Equal(sound == Placed, File.Exists(game.SaveFile));
    }

    /// <summary>
    /// Both decks fall to 11, yet the main deck is named first. The off-hand warning appears only
    /// once the main deck is back at 12.
    /// </summary>
    [Fact]
    public void AShortDeckTurnsRedAndHoldsThePlayerOnThePanel()
    {
        using var game = TestGame.OnMap();
        game.MoveCard("BC_M_0", MainDeck, Inventory);
        game.MoveCard("BC_O_0", SupDeck, Inventory);
        // Value keeps the colour tags, which matter here; TextOf gives the bare number.
        var count = game.Find($"{Panel}/EquipedCardBg/MainHandCards/Title/Amount").Get<Text>();
        Assert.Equal("<color=#ff0000ff>11</color>", count.Value);
        Assert.All(["ReturnBtn", "Skill", "Equip"], button => AssertRefused(button, "主手牌组至少需要12张"));

        game.MoveCard("BC_M_2", Inventory, MainDeck);
        Assert.Equal("<color=#ffffffff>12</color>", count.Value);
        AssertRefused("ReturnBtn", "副手牌组至少需要12张");

        game.LiftCard("BC_O_0", Inventory);
        game.DropAt(TestGame.PointOf(game.Find($"{Panel}/EquipedCardBg/SupHandCards/Title")));
        game.CloseBag();
        Assert.True(game.IsShowing<RoomUI>());

        void AssertRefused(string button, string message)
        {
            game.Click($"BagUI/Bg/ButtonList/{button}");
            Assert.StartsWith(message, game.TextOf("SystemHintUI/Mask/Content"));
            game.Answer();
            Assert.True(game.Find(Panel).ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Without movement, a release after 0.3 seconds opens the big card and one after 0.6 does not.
    /// With movement the slope decides: 26 over 97 is about 15.0 degrees and lifts the card, 24
    /// over 97 is about 13.9 and scrolls the list.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.3f, "big card")]
    [InlineData(0, 0, 0.6f, "nothing")]
    [InlineData(-97, 26, 0, "pick-up")]
    [InlineData(-97, 24, 0, "scroll")]
    public void ThePressDecidesBetweenTapPickUpAndScroll(float x, float y, float seconds, string outcome)
    {
        using var game = TestGame.OnMap();
        game.OpenBag(BagPanel.Cards);
        game.Press(game.BagCard("BC_M_2", Inventory).Node);
        game.MoveTo(Input.PointerPosition + new Vector2(x, y));
        game.Run(seconds);
        Assert.Equal(outcome == "pick-up", game.Find("BagUI/BagCard").Active);
        game.Release();

        Assert.Equal(outcome == "scroll", game.Find($"{Panel}/CardRoot").Get<ScrollView>().Offset > 0);
        Assert.Equal(outcome == "big card", game.IsShowing<BagCardDesUI>());
    }

    [Fact]
    public void ACarriedCardFollowsThePointerAndLightsTheDeckThatTakesIt()
    {
        using var game = TestGame.OnMap();
        game.LiftCard("BC_O_0", Inventory);
        game.GlideTo(new Vector2(700, 800));

        Assert.True(Vector2.Distance(new Vector2(700, 800), TestGame.PointOf(game.Find("BagUI/BagCard"))) < 1);
        Assert.Equal((false, true), (IsLit("Main"), IsLit("Sup")));
        game.Release();
        Assert.False(IsLit("Sup"));

        bool IsLit(string hand) =>
            game.Find($"{Panel}/EquipedCardBg/{hand}HandCards/Bg").Get<Image>().Sprite
            == game.View<BagUI>().cardBgHighlightSprite;
    }

    [Fact]
    public void AnEntryWithoutCopiesIsGreyCannotBeLiftedAndHidesUnderTheFilter()
    {
        using var game = TestGame.OnMap();
        game.MoveCard("BC_M_1", Inventory, MainDeck);
        // The main deck starts with two copies and only one is spare, so this second move finds
        // nothing to lift and the count stays at 3.
        game.MoveCard("BC_M_1", Inventory, MainDeck);
        Assert.Equal(3, Owned(MainDeck)["BC_M_1"]);
        Assert.True(IsGrey());

        game.Click($"{Panel}/HideCannotUseBtn");
        Assert.DoesNotContain("BC_M_1", Shown(game, Inventory).Keys);
        game.MoveCard("BC_M_1", MainDeck, Inventory);
        Assert.False(IsGrey());
        game.MoveCard("BC_M_1", Inventory, MainDeck);
        Assert.DoesNotContain("BC_M_1", Shown(game, Inventory).Keys);

        game.CloseBag();
        game.OpenBag(BagPanel.Cards);
        Assert.DoesNotContain("BC_M_1", Shown(game, Inventory).Keys);

        bool IsGrey() => game.BagCard("BC_M_1", Inventory).Card.Child<ImageExtent>("UsualNoDesCard").toggleTint;
    }

    [Theory]
    [InlineData("MainHand", "BC_K_1 BC_M_0 BC_M_1 BC_M_2", "主手")]
    [InlineData("SupHand", "BC_K_0 BC_O_0 BC_O_1 BC_O_4", "副手")]
    [InlineData("Special", "BC_P_3", "特殊")]
    public void ATabListsItsOwnCards(string tab, string codes, string label)
    {
        using var game = TestGame.OnMap();
        game.Player.PlayerInventory.AddSpecialUsualCards("BC_P_3", 1);
        game.OpenBag(BagPanel.Cards);
        game.Click($"{Panel}/CardBtn/{tab}");
        // Clicking the tab that is already open must not turn the page again, so its sound is
        // expected just once.
        game.Click($"{Panel}/CardBtn/{tab}");

        Assert.Equal(codes, string.Join(' ', Shown(game, Inventory).Keys));
        Assert.All(game.BagCards(Inventory), slot => Assert.Equal(label, slot.Child<Text>("HandFlagImg/HandText").Value));
        Assert.Single(game.Sounds, "翻页_点击标签_通用");
    }

    [Theory]
    [InlineData("BC_M_1", MainDeck)]
    [InlineData("BC_O_1", SupDeck)]
    [InlineData("BC_M_1", Inventory)]
    public void ACardCarriedWhenTheBagHidesGoesBackBeforeTheSave(string code, CardPlace from)
    {
        using var game = TestGame.OnMap();
        game.MoveCard("BC_M_0", Inventory, MainDeck);
        var copies = Owned(from)[code];
        game.LiftCard(code, from);

        // The key arrives while the card is still held, and the release comes only afterwards. If
        // the card were not put back first, the save would be one copy short.
        game.PressKey(Key.Space);
        game.Release();
        game.QuitAndContinue();

        Assert.Equal(6, Owned(MainDeck)["BC_M_0"]);
        Assert.Equal(copies, Owned(from)[code]);
    }

    /// <summary>
    /// Builds a new dictionary from Current.Player on each call, so it also works after quitting
    /// and continuing, and a kept result does not change with later drops. A code present in two of
    /// the three spare lists would make the constructor throw.
    /// </summary>
    internal static Dictionary<string, int> Owned(CardPlace place)
    {
        var (bag, loadout) = (Current.Player.PlayerInventory, Current.Player.PlayerBattleInfo);
        return new(place switch
        {
            MainDeck => loadout.AllEquipedMainHandCards,
            SupDeck => loadout.AllEquipedSupHandCards,
            _ => bag.AllMainHandCards.Concat(bag.AllSupHandCards).Concat(bag.AllSpecialUsualCards),
        });
    }

    internal static void AssertListsMirrorThePlayer(TestGame game)
    {
        Assert.Equal(Owned(MainDeck), Shown(game, MainDeck));
        Assert.Equal(Owned(SupDeck), Shown(game, SupDeck));
        // The spare list shows one tab and may be filtered, so only the entries on show are
        // compared, whereas the decks above must match completely.
        Assert.All(Shown(game, Inventory), entry => Assert.Equal(Owned(Inventory)[entry.Key], entry.Value));
        Assert.Equal($"{Owned(MainDeck).Values.Sum()}", game.TextOf($"{Panel}/EquipedCardBg/MainHandCards/Title/Amount"));
        Assert.Equal($"{Owned(SupDeck).Values.Sum()}", game.TextOf($"{Panel}/EquipedCardBg/SupHandCards/Title/Amount"));
    }

    /// <summary>
    /// An amount such as "×3" is read as 3. Two slots with the same code make ToDictionary throw,
    /// so a doubled entry fails the test too.
    /// </summary>
    private static Dictionary<string, int> Shown(TestGame game, CardPlace place) => game.BagCards(place)
        .ToDictionary(slot => slot.Card.currentCardCode, slot => int.Parse(slot.Child<Text>("Amount").Value.TrimStart('×')));
}
