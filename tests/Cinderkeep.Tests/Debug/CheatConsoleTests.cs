/*
 * Tests the cheat console by working its buttons, fields and dropdowns, then reading the state of
 * the game. Each test starts its own TestGame in the state it needs (map, battle, menu or
 * tutorial) and ends it through using. Commands go in through Cheat, or through Fill, Pick and
 * Click where a command has more than one input, and Settle comes before results that take time
 * are read. Together the tests cover what commands change, what they refuse and where they do
 * nothing.
 */
namespace Cinderkeep.Tests;

public sealed class CheatConsoleTests
{
    [Fact]
    public void KeysWorkTheConsoleUnlessAFieldHasThem()
    {
        using var game = TestGame.OnMap();
        var field = game.CheatButton("AddMoney").Child("InputField");
        var (panel, button) = (game.Find("CheatUI/Bg"), game.Find("CheatUI/CheatBtn"));
        var coins = game.Player.PlayerInventory.PlayerMoney;
        game.Fill(field, "12𠀀");
        game.Click(field);
        // While the field has the focus these keys must not reach the console or the map.
        // Backspace alone alters the text, and removes the last character whole although it takes
        // two UTF-16 units, leaving 12.
        Array.ForEach([Key.Q, Key.E, Key.G, Key.Space, Key.Backspace], game.PressKey);
        Assert.Equal(("12", coins), (field.Get<TextField>().Value, game.Player.PlayerInventory.PlayerMoney));
        Assert.True(panel.Active && button.Active && game.IsShowing<RoomUI>() && !game.IsShowing<GameReportUI>());

        game.PressKey(Key.Enter);
        game.Click(button);
        // Enter and a click elsewhere have released the field, so E acts on the console again.
        game.PressKey(Key.E);
        Assert.False(panel.Active || button.Active);

        game.PressKey(Key.Space);
        game.PressKey(Key.Q);
        Assert.True(panel.ActiveInHierarchy);
    }

    [Fact]
    public void NumbersChangeThePurseAndTheHealth()
    {
        using var game = TestGame.OnMap();
        var (bag, attr) = (game.Player.PlayerInventory, game.Player.PlayerAttr);
        bag.PlayerMoney = 10;
        // 10 + 100 - 30 leaves 80. The last two would push the purse below zero and change
        // nothing; the very last is the smallest int, whose negation overflows.
        Array.ForEach(["100", "-30", "-500", "-2147483648"], amount => game.Cheat("AddMoney", amount));
        game.Cheat("VarifyPlayerHealth", "-20");
        game.Cheat("VarifyPlayerHealth", "5");
        // The figures fit a start of 50 out of 50: 50 - 20 + 5 is 35, and raising the maximum by
        // 10 lifts the health too, to 45 of 60.
        game.Cheat("VarifyPlayerMaxHealth", "10");
        Assert.Equal((80, 45, 60), (bag.PlayerMoney, attr.Health, attr.MaxHealth));

        game.Cheat("SaveGame");
        game.QuitAndContinue();
        game.Cheat("AddMoney", "");
        game.ExpectProblem("Str can not translate to Int type!");
        Assert.Equal(80, game.Player.PlayerInventory.PlayerMoney);
    }

    [Fact]
    public void CommandsFillTheBag()
    {
        using var game = TestGame.OnMap();
        var bag = game.Player.PlayerInventory;
        game.Cheat("GetEquipment", "E_Head_1");
        game.Cheat("GetSkill", "30");
        game.Cheat("GetSpecialUsualCard", "BC_P_0");
        // The enum value serves as the index of the entry, so the dropdown has to list the gifts
        // in the order of their values.
        game.Pick(game.CheatButton("GetGift").Child("Dropdown"), (int)BaseGift.GiftName.OldDamnation);
        game.Cheat("GetGift");
        Assert.Equal(["E_Head_1"], bag.AllEquipments);
        Assert.Contains("S_K_30", bag.AllSkills);
        Assert.Equal(BaseGift.GiftName.OldDamnation, game.Player.PlayerBattleInfo.allGifts.Single().giftName);

        // Taken before the command runs, which must append these pieces in this order after the
        // one already owned.
        var shopStock = game.Player.AllStatisfiedEquips(4);
        game.Cheat("GetEquipmentByType", "4");
        Assert.Equal(["E_Head_1", .. shopStock], bag.AllEquipments);

        Array.ForEach(["GetAllEquips", "GetAllSkills", "GetAllSpecialUsualCard"], command => game.Cheat(command));
        Assert.Empty(game.Player.AllHaventGetEquips());
        Assert.Empty(game.Player.AllStatisfiedConditionSkills(3));
        // BC_P_0 counts 2 because it was granted once by itself and once more with all the others.
        Assert.Equal((2, 1), (bag.AllSpecialUsualCards["BC_P_0"], bag.AllSpecialUsualCards["BC_P_3"]));
    }

    [Theory]
    [InlineData("StartBattle", "0", UIStatic.BattleUI)]
    [InlineData("TriggerEvent", "1", UIStatic.GameEventUI)]
    [InlineData("OpenShop", null, UIStatic.ShopUI)]
    [InlineData("OpenCardShop", null, UIStatic.CardShopUI)]
    [InlineData("ShowPlayerSummaryInfo", null, UIStatic.GameSummaryUI)]
    public void ACommandOpensItsScreenAndTheMapCommandsThenWait(string command, string? input, string screen)
    {
        using var game = TestGame.OnMap();
        game.Cheat(command, input);
        game.Settle();
        Assert.NotNull(UIManager.Instance.GetView(screen));

        // With a screen open both commands must be ignored: the floor stays (1, 1) and heap 1 is
        // not started. CurrentHeapData may be null where no battle runs.
        game.Cheat("SwitchMap");
        game.Cheat("StartBattle", "1");
        game.Settle();
        Assert.Equal((1, 1), game.Floor);
        Assert.NotEqual("MHeap_1", game.Battle.CurrentHeapData?.EnemyHeapCode);
    }

    [Fact]
    public void MapCommandsWaitWhileAnUncoveredMonsterIsAboutToAttack()
    {
        using var game = TestGame.OnMap();
        game.LayFloor("0000003", "0000000", "0000000", "0000000", "2500000");
        game.OpenCell(new(1, 0));
        // Comes before Settle, while the uncovered monster's attack is still pending. The command
        // is ignored, and the attack then starts the battle on the same floor.
        game.Cheat("SwitchMap");
        game.Settle();
        Assert.Equal(((1, 1), true), (game.Floor, game.Battle.IsInBattle));
    }

    [Fact]
    public void MapCommandsMoveOnAndUncoverTheFloor()
    {
        using var game = TestGame.OnMap();
        game.Cheat("SwitchMap");
        game.Cheat("OpenAllRoomBlock");
        game.Settle();
        Assert.Equal((1, 2), game.Floor);
        Assert.Single(game.Map.Blocks.OfType<EliteMonsterBlock>());
        Assert.Empty(game.ClickableCells);
    }

    [Fact]
    public void BattleCommandsDealGrantAndKill()
    {
        using var game = TestGame.InBattle(hand: [], offHand: []);
        game.Cheat("DrawMainHand", "5");
        game.Cheat("DrawSupHand", "2");
        game.Cheat("MainHandDrawSpecificCard", "BC_P_0");
        game.Cheat("SupHandDrawSpecificCard", "BC_P_3");
        game.Cheat("GetAp");
        game.Cheat("GetFaith");
        game.Cheat("ChangeSkills", "7/404/0");
        game.Cheat("AddMonster", "997");
        game.Cheat("SaveGame");
        game.Settle();
        // The 16 shown cards are the 5 and 2 from the plain draws plus 3 copies of one code and 6
        // of the other.
        Assert.Equal((3, 6), (game.Hand.Count(card => card == "BC_P_0"), game.OffHand.Count(card => card == "BC_P_3")));
        Assert.Equal((16, 13, 10), (game.ShownCards.Count, game.Ap, game.Faith));
        // The input is split at the slashes, and 404, which yields no skill, leaves no slot.
        Assert.Equal(["S_K_7", "S_K_0"], game.View<BattleUI>().SkillSlots.Select(slot => slot.SkillCode));
        Assert.Equal(["Monster_998", "Monster_997"], game.Monsters.Select(monster => monster.EnemyCode));

        game.Cheat("KillAllEnemies");
        game.Settle();
        Assert.True(game.IsShowing<SpoilsUI>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryBuffCanBeGiven(bool toPlayer)
    {
        using var game = TestGame.InBattle(monsters: ["Monster_998", "Monster_997"]);
        EntityBase target = toPlayer ? game.Player : game.Monster(1);
        var command = game.CheatButton("GetBuff");
        game.Fill(command.Child("Index"), "1");
        game.Fill(command.Child("Amount"), "3");
        if (toPlayer)
        {
            game.Click(command.Child("Toggle"));
        }

        BuffType[] classless =
            [BuffType.Hidden, BuffType.Buff_KnightProtect, BuffType.Buff_MagicProtect, BuffType.Buff_HolyDefence];
        Assert.All(Enum.GetValues<BuffType>(), type =>
        {
            // Clears what the last round left, so that HasBuff tells of this type only.
            EntityBase.RemoveAllBuff(target);
            game.Pick(command.Child("Dropdown"), (int)type);
            game.Click(command);
            Assert.Equal(!classless.Contains(type), target.HasBuff(type));
        });

        game.Pick(command.Child("Dropdown"), (int)BuffType.Buff_Power);
        game.Click(command);
        game.Fill(command.Child("Index"), "2");
        game.Click(command);
        // Index 2 lies past the two monsters, so the second click gives a monster nothing and it
        // keeps 3. For the player the index plays no part, and 3 + 3 makes 6.
        Assert.Equal((toPlayer ? 6 : 3, 0), (target.PowerBuff, game.Monster(0).PowerBuff));

        // A buff on the side that never holds it in play has no effect asset, and goes without.
        Assert.All(game.TakeProblems(), problem => Assert.StartsWith("Missing: EffectConfigScriObj/Buff/", problem));
    }

    [Theory]
    [InlineData("GetEquipment")]
    [InlineData("GetSkill")]
    [InlineData("GetSpecialUsualCard")]
    [InlineData("AddMonster")]
    [InlineData("MainHandDrawSpecificCard")]
    public void AnUnknownCodeIsReportedAndAddsNothing(string command)
    {
        using var game = TestGame.InBattle();
        var bag = game.Player.PlayerInventory;
        var before = Belongings();
        game.Cheat(command, "nonsense");
        Assert.NotEmpty(game.TakeProblems());
        Assert.Equal(before, Belongings());

        int[] Belongings() =>
            [bag.AllEquipments.Count, bag.AllSkills.Count, bag.AllSpecialUsualCards.Count, game.Hand.Count, game.Monsters.Length];
    }

    [Theory]
    [InlineData("menu", "List1", "List2", "List3")]
    [InlineData("tutorial", "List1", "List2", "List3")]
    [InlineData("map", "List2")]
    public void CommandsDoNothingOutsideTheirState(string state, params string[] columns)
    {
        using var game = state switch
        {
            "menu" => TestGame.AtMenu(),
            "tutorial" => TestGame.InTutorial(),
            _ => TestGame.OnMap(),
        };
        var console = UIManager.Show<CheatUI>();
        // Taken after the console is shown, which is itself one of the views counted.
        var before = Standing();
        foreach (var command in columns.SelectMany(column => console.Child($"Bg/{column}").Children))
        {
            game.Cheat(command.Name, command.Find("InputField") is null ? null : "1");
        }

        // Null counts as a value here, so a GameManager or EnemyController that a command brings
        // into being also breaks the match.
        Assert.Equal(before, Standing());

        (int, bool, int?, int?) Standing() => (
            UIManager.Instance.ShowingViews.Count(), File.Exists(game.SaveFile),
            GameManager.Existing?.Player.PlayerAttr.ApAmount, EnemyController.Existing?.AllEnemies.Count);
    }
}
