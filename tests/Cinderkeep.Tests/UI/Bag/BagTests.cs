/*
 * Checks the bag as a whole: how it is drawn, how it opens and closes, its scroll arrows, and
 * whether changes reach the save and the next battle. The last test makes random moves through
 * Fumble and compares Belongings before and after each one, so a lost or doubled card, skill or
 * piece shows up at once. Fumble leaves the bag showing when it returns, which its next call
 * relies on to find something to press.
 */
namespace Cinderkeep.Tests;

public sealed class BagTests
{
    [Theory]
    [InlineData(BagPanel.Equip)]
    [InlineData(BagPanel.Cards)]
    [InlineData(BagPanel.Skill)]
    public void TheBagDrawnFromWhatItKeepsLooksAsDrawnPieceByPiece(BagPanel panel)
    {
        using var game = TestGame.OnMap();
        game.OpenBag(panel);
        var frame = DrawingTests.AssertPlayedFramesLookAsDrawnPieceByPiece(game);

        // At rest, the whole bag is one picture over its backdrop, copied.
        Assert.Equal(0, frame.GraphicsDrawn);
        Assert.True(frame.ScreensCopied > 0.99);
    }

    [Fact]
    public void EveryFrameOfTheBagOpeningLooksAsDrawnPieceByPiece()
    {
        using var game = TestGame.OnMap();
        // Created before the bag opens, so the comparison covers the map at rest, the change and
        // the open bag. Being declared after the game, it is also disposed of before it.
        using var frames = new ComparedFrames(game);
        game.Run(0.5f);
        game.OpenBag();
        game.Run(1);
        frames.AssertAllLookAsDrawnPieceByPiece();
    }

    [Fact]
    public void TheBagAlwaysOpensOnTheEquipmentAndSavesNothingWhenOnlyLookedAt()
    {
        using var game = TestGame.OnMap();
        File.Delete(game.SaveFile);
        game.OpenBag(BagPanel.Skill);
        // Asking for the panel that is already open must not play its sound again.
        game.OpenBag(BagPanel.Skill);
        Assert.Single(game.Sounds, "打开技能面板");
        Assert.False(game.IsShowing<CharacterInfoUI>());
        // The knight starts with 30, and the amount must follow while the bag is open. The money
        // earned must not make the bag save either.
        game.Player.PlayerInventory.PlayerEarnMoney(12);
        Assert.Equal("42G", game.TextOf("BagUI/Bg/CoinAmount"));

        game.CloseBag();
        Assert.True(game.IsShowing<RoomUI>() && game.IsShowing<CharacterInfoUI>());
        Assert.False(File.Exists(game.SaveFile));

        // The real button is clicked because OpenBag can choose a panel, and here the bag's own
        // choice is tested.
        game.Click("RoomUI/Bg/BagBtn");
        var bag = game.View<BagUI>().Node;
        Assert.Equal(["EquipPanel"], bag.Children.Where(child => child.Active && child.Name.EndsWith("Panel")).Select(Name));
        Assert.Equal(["Equip"], bag.Child("Bg/ButtonList").Children.Where(IsLit).Select(Name));
        Assert.True(game.IsShowing<CharacterInfoUI>());

        static string Name(Node node) => node.Name;
        static bool IsLit(Node button) => button.TryGet<ImageExtent>() is { toggleTint: false };
    }

    [Theory]
    [InlineData(BagPanel.Cards, "CardPanel/CardRoot", "LeftMoveBtn", "RightMoveBtn", 6)]
    [InlineData(BagPanel.Skill, "SkillPanel/SkillInventoryRoot", "LeftBtn", "RightBtn", 8)]
    public void AnArrowShowsExactlyWhileThereIsMoreOnItsSide(BagPanel panel, string list, string left, string right, int fitting)
    {
        using var game = TestGame.OnMap();
        Reopen(entries: fitting);
        Assert.Equal((false, false), Arrows());

        Reopen(entries: fitting + 1);
        Assert.Equal((false, true), Arrows());
        // One arrow click moves the list by 0.3 of its range, as the last assertion shows. Three
        // clicks reach 0.9, with more on both sides; the fourth would reach 1.2 and stops at the
        // end.
        Scroll(right, times: 3);
        Assert.Equal((true, true), Arrows());
        Scroll(right, times: 1);
        Assert.Equal((true, false), Arrows());
        Scroll(left, times: 4);
        Assert.Equal((false, true), Arrows());

        // From end to end in one move, and then a reopening.
        var bar = game.Find($"BagUI/{list}/Mask/Scrollbar");
        game.Press(bar.Child("Knob"));
        game.MoveTo(Input.PointerPosition + new Vector2(1000, 0));
        game.Release();
        Assert.Equal((true, false), Arrows());
        // The list was left at its far end, so a right arrow alone shows that reopening starts
        // from the beginning.
        Reopen(entries: 36);
        Assert.Equal((false, true), Arrows());

        Scroll(right, times: 1);
        Assert.Equal(0.3f, game.Find($"BagUI/{list}").Get<ScrollView>().Fraction, 0.001f);

        (bool, bool) Arrows() => (game.Find($"BagUI/{list}/{left}").Active, game.Find($"BagUI/{list}/{right}").Active);

        void Scroll(string arrow, int times)
        {
            for (var i = 0; i < times; i++)
            {
                game.Click($"BagUI/{list}/{arrow}");
            }

            // Gives the list time to come to rest before the arrows are read.
            game.Run(0.4f);
        }

        void Reopen(int entries)
        {
            // Leaving for the equipment panel first means that opening the tested panel afterwards
            // builds its list from the new data.
            game.OpenBag(BagPanel.Equip);
            var bag = game.Player.PlayerInventory;
            (bag.AllMainHandCards, bag.AllSupHandCards) = ([], []);
            bag.AllSpecialUsualCards = new(Enumerable.Range(0, entries).Select(i => KeyValuePair.Create($"BC_P_{i}", 1)));
            // Numbering starts at 3 to keep clear of S_K_0 and S_K_2, which are already slotted.
            bag.AllSkills = [.. Enumerable.Range(3, entries).Select(i => $"S_K_{i}")];
            game.OpenBag(panel);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatWasChangedGoesIntoTheNextBattle(bool afterQuitting)
    {
        using var game = TestGame.OnMap();
        game.Player.PlayerInventory.AddSkill("S_K_3", isNew: true);
        game.Player.PlayerInventory.AddEquipment("E_Head_1", isNew: true);
        // The card goes in before the other comes out, so the main deck passes from 12 to 13 and
        // back and never falls short.
        game.MoveCard("BC_M_2", CardPlace.Inventory, CardPlace.MainDeck);
        game.MoveCard("BC_M_1", CardPlace.MainDeck, CardPlace.Inventory);
        game.SlotSkill("S_K_3");
        game.UnslotSkill("S_K_0");
        game.WearFromBag("E_Head_1");
        game.CloseBag();
        if (afterQuitting)
        {
            game.QuitAndContinue();
        }

        game.Fight("Monster_998");

        // The opening hand has already left the pile, so both are counted together to get the 12
        // cards of the deck.
        var dealt = game.Hand.Concat(game.Player.PlayerBattleInfo.mainHandCardsPile).CountBy(code => code).ToDictionary();
        Assert.Equal(new() { ["BC_M_0"] = 5, ["BC_K_1"] = 5, ["BC_M_1"] = 1, ["BC_M_2"] = 1 }, dealt);
        Assert.Equal(["S_K_2", "S_K_3"], game.View<BattleUI>().SkillSlots.Select(slot => slot.SkillCode));
        Assert.Equal(3 + 2, game.Player.Armor);
    }

    /// <summary>
    /// A seed fixes the sequence of random choices, so a failing row can be run again with the same
    /// moves.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoDragsDropsOrClosingsChangeWhatThePlayerOwns(int seed)
    {
        using var game = TestGame.OnMap();
        var bag = game.Player.PlayerInventory;
        Array.ForEach(["BC_P_0", "BC_P_1", "BC_P_2"], code => bag.AddSpecialUsualCards(code, 2));
        bag.AllSkills.AddRange(Enumerable.Range(3, 8).Select(number => $"S_K_{number}"));
        // The helmets allow different numbers of skills, so changing them at random also pushes
        // skills out of their slots.
        bag.AllEquipments.AddRange(["E_Head_3", "E_Head_7", "E_Armor_1", "E_Hands_1", "E_Shoes_1", "E_Trinket_1", "E_Offhand_1"]);
        var owned = Belongings();
        var random = new Random(seed);
        game.OpenBag(BagPanel.Cards);

        for (var i = 0; i < 1200; i++)
        {
            Fumble(game, random);
            Assert.Equal(owned, Belongings());
            Assert.True(game.Player.PlayerBattleInfo.CurrentSkillList.Count <= game.Player.PlayerAttr.MemoryAmount);
            if (game.Find("BagUI/CardPanel").Active)
            {
                BagCardTests.AssertListsMirrorThePlayer(game);
            }
        }

        // Guards against an empty success: the run must have included accepted and refused card
        // drops as well as skill drags.
        Assert.All(["卡牌拖动放置", "卡牌拖动取消", "技能拖动放置", "技能拖动_摁槽"], sound => Assert.Contains(sound, game.Sounds));
        // Random moves may leave a deck below 12, and then the return button would refuse, so the
        // bag is hidden directly.
        UIManager.Hide<BagUI>();
        game.QuitAndContinue();
        Assert.Equal(owned, Belongings());
    }

    /// <summary>Presses something, mostly drags it somewhere, and ends the press in one of the ways a press can end.</summary>
    private static void Fumble(TestGame game, Random random)
    {
        game.Press(Somewhere());
        // Between zero and two moves, so about a third of the presses stay where they began.
        for (var moves = random.Next(3); moves > 0; moves--)
        {
            game.GlideTo(Somewhere(), frames: random.Next(1, 3));
        }

        switch (random.Next(8))
        {
            // The views vanish under a held pointer and the bag returns. The button's handler is
            // called directly because the pointer is still busy with the first press.
            case 0:
                UIManager.Instance.HideAllShowingView();
                UIManager.Show<BagUI>();
                game.Find($"BagUI/Bg/ButtonList/{(BagPanel)random.Next(3)}").Get<Button>().OnPointerClick(default);
                game.GlideTo(Somewhere());
                break;
            case 1:
                Input.Post(new InputEvent.FocusLost());
                break;
            case 2:
                game.TurnWheel(random.Next(-3, 4));
                break;
        }

        // Sent in all cases, even after the focus was lost, so that no press carries over into the
        // next round.
        game.Release();
        if (!game.IsShowing<BagUI>())
        {
            game.OpenBag(BagPanel.Cards);
        }

        // One of the things that take the pointer on the topmost screen, or any point at all.
        Vector2 Somewhere()
        {
            var screen = UIManager.Instance.ShowingViews
                .Last(view => view is BagUI or SystemHintUI or EquipDesUI or BagCardDesUI or SkillDescriptionUI);
            // Collected anew on each call, since the moves before may have changed what can be
            // pressed.
            var targets = screen.Node.Descendants<Graphic>().Where(graphic => graphic.Blocks && graphic.IsRunning).ToList();
            return random.Next(8) == 0
                ? new Vector2(random.Next(1920), random.Next(1080))
                : TestGame.PointOf(targets[random.Next(targets.Count)].Node);
        }
    }

    /// <summary>
    /// Lists each card once per copy, plus skills and pieces whether in use or spare. Sorting makes
    /// the result independent of where things lie, so only a gain or a loss changes it. Each
    /// equipment slot must be filled.
    /// </summary>
    private static List<string> Belongings()
    {
        var player = Current.Player;
        return
        [
            .. Enum.GetValues<CardPlace>().SelectMany(BagCardTests.Owned)
                .SelectMany(card => Enumerable.Repeat(card.Key, card.Value))
                .Concat(player.PlayerInventory.AllSkills)
                .Concat(player.PlayerBattleInfo.CurrentSkillList)
                .Concat(player.PlayerInventory.AllEquipments)
                .Concat(Enum.GetValues<EquipmentType>().Select(slot => player.PlayerEquipment[slot]!.CardCode))
                .Order(),
        ];
    }
}
