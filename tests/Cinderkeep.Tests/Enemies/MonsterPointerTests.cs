namespace Cinderkeep.Tests;

/// <summary>Pointing at monsters: which one is chosen, and where its intents are spelled out.</summary>
public sealed class MonsterPointerTests
{
    private static EnemyBase? Chosen => Current.Battle.EnemyPlayerChoose;

    [Fact]
    public void APointerThatCameDuringTheOpeningFadeChoosesNothingUntilItComesBack()
    {
        using var game = TestGame.OnMap();
        GameManager.Instance.StartBattle(TestGame.GroupOf("Monster_1", "Monster_3"), new Vector2(0.5f));
        game.RunUntil(() => Current.Battle.IsInBattle);
        game.Run(0.5f);
        var skeleton = game.Monster(0);
        var mask = UIManager.Get<MaskUI>()!;

        // The fade has nearly gone, but it still takes the pointer.
        game.MoveTo(PointOf(skeleton));
        game.Step(2);
        Assert.True(mask.IsBlocking);

        game.RunUntil(() => !mask.IsBlocking);
        game.Run(0.5f);
        Assert.Equal((null, false), (Chosen, game.IsShowing<EnemyMeanHintUI>()));

        game.PointAt(null);
        game.PointAt(skeleton);
        Assert.Same(skeleton, Chosen);
        Assert.Equal(skeleton.enemyCtrl.allMeans.Count, IntentRows(game).Count);
    }

    [Fact]
    public void ASummonPointedAtInItsFirstMomentIsChosenOnlyWhenThePointerComesBack()
    {
        using var fight = new Fight([998]);
        var summon = EnemyController.Instance.SummorMonster(["Monster_3"], [false], null)[0];
        fight.Game.RunUntil(() => summon.enemyCtrl.Node.Active);
        fight.Game.MoveTo(PointOf(summon));
        fight.Game.Run(0.2f);
        Assert.Null(Chosen);

        fight.Game.PointAt(null);
        fight.Game.PointAt(summon);
        Assert.Same(summon, Chosen);
        Assert.Single(IntentRows(fight.Game));
    }

    [Fact]
    public void APlayedCardEndsTheChoiceUntilThePointerComesBack()
    {
        using var game = TestGame.InBattle(hand: ["BC_M_0", "BC_M_0"], monsters: ["Monster_997"]);
        game.Drag(game.Card("BC_M_0"), game.Monster(0));
        game.Settle();
        Assert.Null(Chosen);

        game.PointAt(game.Monster(0));
        Assert.Same(game.Monster(0), Chosen);
    }

    // Four abreast, the lists of the inner ones reach over their neighbours' icons and stay where they are.
    [Fact]
    public void TheIntentListHangsFromTheTopCornerOfTheMonstersBoxThatFacesTheMiddle()
    {
        using var game = TestGame.InBattle(group: TestGame.GroupOf("Monster_0", "Monster_1", "Monster_3", "Monster_3"));
        var sides = new List<string>();
        foreach (var monster in game.Monsters)
        {
            game.PointAt(monster);
            var box = monster.enemyCtrl.boxCollider2D;
            var onLeft = Screen.WorldToViewport(monster.enemyCtrl.Node.Position).X < 0.5f;
            var corner = box.Node.LocalToWorld(box.Offset + box.Size / 2 * new Vector2(onLeft ? 1 : -1, 1));
            var root = game.Find(onLeft ? "EnemyMeanHintUI/Root/LeftRoot" : "EnemyMeanHintUI/Root/RightRoot");
            Assert.Equal(monster.enemyCtrl.allMeans.Count, root.Children.Count(row => row.Active));
            Assert.True(Vector2.Distance(corner, root.Position) < 1e-3f, $"{monster.EnemyCode}: {root.Position}, not {corner}");
            sides.Add(onLeft ? "left" : "right");
        }

        Assert.Equal(["left", "left", "right", "right"], sides);
    }

    // The pointer comes onto the apothecary as the monsters' round begins and rests there. He strikes, and then
    // announces his spray, a gain for himself and a harm for the knight: the list spells that out, not the blow he
    // struck, and the skeleton acting after him leaves it alone.
    [Fact]
    public void AListLeftOpenOverAMonstersTurnSpellsOutWhatItAnnouncesNext()
    {
        using var game = TestGame.InBattle(group: TestGame.GroupOf("Monster_14", "Monster_3"), health: 200);
        var boss = game.Monster(0);
        game.ClickEndRound();
        game.MoveTo(PointOf(boss));
        game.Step(2);
        Assert.Equal(["Mean_Attack".LocalizeText(12, 1)], IntentTexts(game));

        game.RunUntil(() => Current.Battle.IsPlayerRound);
        game.Run(1);
        Assert.Equal(["Mean_Buff".LocalizeText(), "Mean_DeBuff".LocalizeText()], IntentTexts(game));
    }

    // The knight holds a card up over the skeleton, so the list he opens shows nothing; the card is then taken back into
    // his hand while the pointer rests there. Strength that the skeleton gains makes it announce a harder blow: the
    // list still shows nothing, until the pointer leaves and comes back.
    [Fact]
    public void AListOpenedWhileACardIsHeldStaysEmptyWhenTheMonsterAnnouncesAgain()
    {
        using var game = TestGame.InBattle(hand: ["BC_M_0"], monsters: ["Monster_3"]);
        var (skeleton, card) = (game.Monster(0), game.Card("BC_M_0"));
        game.PickUp(card);
        game.PointAt(skeleton);
        Assert.Equal((true, true), (Current.Player.IsPlayerCastingCard, game.IsShowing<EnemyMeanHintUI>()));
        Assert.Empty(IntentRows(game));

        game.View<BattleUI>().PlayerCancelCardCast(card);
        game.Step(2);
        Assert.Equal((false, true), (Current.Player.IsPlayerCastingCard, game.IsShowing<EnemyMeanHintUI>()));
        var announced = IntentOf(skeleton);
        skeleton.GetBuff(new Buff_Power(skeleton, 3));
        game.Step(2);
        Assert.NotEqual(announced, IntentOf(skeleton));
        Assert.Empty(IntentRows(game));

        game.Release();
        game.PointAt(null);
        game.PointAt(skeleton);
        Assert.Equal([IntentOf(skeleton)], IntentTexts(game));
    }

    // Points of the apothecary's picture, from the middle of his body: the flask he raises and the one hanging from his still.
    [Theory]
    [InlineData(-210, 222)]
    [InlineData(240, 22)]
    public void PointingAnywhereAtABossFigureChoosesIt(float x, float y)
    {
        using var game = TestGame.InBattle(monsters: ["Monster_14"]);
        var boss = game.Monster(0);
        game.MoveTo(Screen.FromWorld(boss.enemyCtrl.Node.LocalToWorld(new Vector2(x, y))));
        game.Step(2);
        Assert.Same(boss, Chosen);
    }

    private static Vector2 PointOf(EnemyBase monster) => Screen.FromWorld(monster.enemyCtrl.boxCollider2D.Centre);

    private static string IntentOf(EnemyBase monster) => monster.enemyCtrl.allMeans.Single().GetDetailDesStr();

    private static List<string> IntentTexts(TestGame game) => [.. IntentRows(game).Select(row => row.Get<Text>().Value)];

    private static List<Node> IntentRows(TestGame game) =>
        [.. game.View<EnemyMeanHintUI>().Node.Descendants<MeanCtrl>().Where(row => row.IsRunning).Select(row => row.Node)];
}
