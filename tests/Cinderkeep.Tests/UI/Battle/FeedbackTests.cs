/*
 * Checks the short-lived feedback of the game: health bars, screen blinks, the round banner,
 * floating texts, speech bubbles, tooltips and equipment hints. Most tests start at the menu and
 * call the window directly, since no battle is needed. They advance the time by chosen amounts and
 * look at the state between two phases, so the durations in them are tied to the lengths of the
 * animations. Several also interrupt an effect or reuse its nodes, to show that no old state comes
 * back.
 */
namespace Cinderkeep.Tests;

public sealed class FeedbackTests
{
    [Fact]
    public void DamageDropsTheBarAtOnceAndHealingGrowsIt()
    {
        using var game = TestGame.AtMenu();
        var bar = ResourceManager.Instance.LoadPrefabInstace<UsualHealthBarCtrl>("UsualHealthBar", "Prefabs", null);
        // A hidden layer counts as 0, whatever fill amount it still holds.
        float Level(string name) => bar.Child<Image>($"Background/{name}") is { Node.Active: true } image ? image.FillAmount : 0;
        (float Fill, float Hurt, float Heal) Levels() => (Level("Fill"), Level("Fill_Hurt"), Level("Fill_Heal"));
        bar.LoadHealth(30, 40);

        // From 30 to 20 of 40, the fill drops straight to 0.5 while the hurt layer still marks the
        // old 0.75.
        bar.UpdateHealth(20, 40);
        Assert.Equal((0.5f, 0.75f, 0), Levels());
        game.Run(0.2f);
        // The heal arrives while the hurt layer is still shrinking. That layer must vanish at
        // once, the heal layer jumps to the target of 1, and the fill grows there from 0.5.
        bar.UpdateHealth(40, 40);
        Assert.Equal((0.5f, 0, 1), Levels());
        game.Run(0.5f);
        Assert.Equal((1, 0, 0), Levels());
    }

    [Fact]
    public void AWeakerBlinkReplacesAStrongerOneOnlyIfItDrewBlood()
    {
        using var game = TestGame.AtMenu();
        var effects = UIManager.Show<ScreenEffectUI>();
        var blink = effects.Child<Image>("Root/TakeDmgBlink");

        effects.ShowDmgBlink(0.25f, TakeDmgBlinkCtrl.BlinkType.shield);
        // The weaker shield blink is ignored: the alpha remains the 0.7 of the first one.
        effects.ShowDmgBlink(0.125f, TakeDmgBlinkCtrl.BlinkType.shield);
        Assert.StartsWith("DDDDDD", blink.Color.ToHex());
        Assert.Equal(0.7f, blink.Color.A, 0.001f);

        // Just as weak as the ignored one, but blood takes over, with its own colour and the lower
        // alpha of 0.65.
        effects.ShowDmgBlink(0.125f, TakeDmgBlinkCtrl.BlinkType.blood);
        Assert.StartsWith("FA2C2C", blink.Color.ToHex());
        Assert.Equal(0.65f, blink.Color.A, 0.001f);
        Assert.True(blink.Node.Active);
        game.Run(0.6f);
        Assert.False(blink.Node.Active);
    }

    [Fact]
    public void TheBannerTicksBuffsOnceBeforeItEnds()
    {
        using var game = TestGame.AtMenu();
        var heard = new List<string>();

        // The first callback belongs to the banner's end and the second to the buffs, yet the
        // second has to run first.
        UIManager.Show<SwitchRoundUI>().SwitchToEnemyRound(() => heard.Add("end"), () => heard.Add("buffs"));
        game.Run(1);
        Assert.Equal(["buffs"], heard);
        game.Run(3);

        Assert.Equal(["buffs", "end"], heard);
        Assert.Equal(0, game.Find("SwitchRoundUI/Root/Anim/Board").Alpha);
    }

    [Fact]
    public void FloatingTextsCallBackOnceAtTheirEndUnlessTheScreenHides()
    {
        using var game = TestGame.AtMenu();
        var (texts, ended) = (UIManager.Show<FlowingTextUI>(), new List<string>());
        void Throw(string name, float distance) => texts.AddFlowingText_WorldPos(
            name, Color.Red, Color.Black, Vector2.Zero, new Vector2(distance), Vector2.One, () => ended.Add(name));
        void Raise(string name) =>
            texts.AddFlowingText_WorldPos(name, Color.Red, Color.Black, Vector2.Zero, () => ended.Add(name));

        // A throw over no distance has nothing to animate and calls back before the method
        // returns.
        Throw("on the spot", 0);
        Assert.Equal(["on the spot"], ended);
        Raise("risen");
        Throw("thrown", 1);
        // Long enough for both texts. The throw ends first although it started after the rising
        // one.
        game.Run(2.3f);
        Raise("cut short");
        UIManager.Hide<FlowingTextUI>();
        game.Run(3);

        Assert.Equal(["on the spot", "thrown", "risen"], ended);
        // Two nodes served all the texts, so the third animated one reused a node. Hiding the
        // screen switched it off without its callback.
        Assert.Equal([false, false], texts.Node.Children.Select(text => text.Active));
    }

    [Fact]
    public void TheKnightsNewLineReplacesHisLastAndLivesItsOwnTime()
    {
        using var game = TestGame.AtMenu();
        var bubbles = UIManager.Show<BubbleTalkUI>();
        IEnumerable<string> Lines() => bubbles.Node.Descendants<Text>().Where(text => text.IsRunning).Select(text => text.Value);

        bubbles.ShowPLeftBubble("一", Vector2.Zero);
        game.Run(1);
        bubbles.ShowPLeftBubble("二", Vector2.Zero);
        // The replaced line is still leaving, so both run for a moment.
        Assert.Equal(["一", "二"], Lines());
        // The second line is now 3.3 s old and still there, and gone at 3.5 s. Its time counts
        // from its own start, not from the first line's.
        game.Run(3.3f);
        Assert.Equal(["二"], Lines());
        game.Run(0.2f);
        Assert.Empty(Lines());

        // This reuses the bubble that spun out.
        bubbles.ShowPLeftBubble("三", Vector2.Zero);
        game.Run(1);
        var bubble = Assert.Single(bubbles.Node.Children, child => child.Active);
        Assert.Equal((Vector2.One, 0, 1), (bubble.Scale, bubble.Rotation, bubble.Alpha));
    }

    [Fact]
    public void AMonstersBubbleFollowsItAndStaysBehindWhenItIsGone()
    {
        using var game = TestGame.AtMenu();
        var speaker = new Node("Speaker");
        UIManager.Show<BubbleTalkUI>().ShowMTopBubble("嗷", speaker);
        var bubble = game.Find("BubbleTalkUI/BubbleType_MTop");

        speaker.Position = new Vector2(3, 1);
        game.Step();
        // The bubble must keep the last position it followed and not fail on the destroyed
        // speaker.
        speaker.Destroy();
        game.Run(1);

        Assert.Equal((true, new Vector2(3, 1)), (bubble.Active, bubble.Position));
    }

    [Theory]
    [InlineData(960, 540, 0, 0)]
    [InlineData(1900, 1060, 1, 1)]
    [InlineData(20, 1060, 0, 1)]
    public void TheTooltipAndItsKeywordsOpenTowardsTheMiddle(float x, float y, float cornerX, float cornerY)
    {
        using var game = TestGame.AtMenu();
        var keys = new Dictionary<string, string> { ["甲"] = "一", ["乙"] = "二" };

        UIManager.Show<MessageHintUI>().ShowNormalMessageHint(new Node("Icon"), "说明", new Vector2(x, y), keys, isWorldPos: false);

        var box = game.Find("MessageHintUI/NormalMessage");
        // Turns corner 0 into +1 and corner 1 into -1. For (1900, 1060) both are -1, so the box is
        // expected at (1800, 960), 100 pixels inwards on each axis. The exact middle counts as
        // corner 0.
        var towardsMiddle = new Vector2(1 - 2 * cornerX, 1 - 2 * cornerY);
        Assert.Equal(new Vector2(cornerX, cornerY), box.Pivot);
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y) + 100 * towardsMiddle, Screen.FromWorld(box.Position)), 0.01f);
        // Both keyword boxes must lie on the side of the tooltip that faces the middle: above it
        // in the lower half, below it in the upper.
        Assert.Equal(2, box.Descendants<KeyCtrl>().Count(key => (key.Node.Centre.Y - box.Centre.Y) * towardsMiddle.Y > 0));
    }

    [Fact]
    public void TriggeredPiecesShowOneAfterTheOtherEvenAfterAnInterruption()
    {
        using var game = TestGame.InBattle();
        // This hint is cut off at once. It must neither be shown later nor block the queue for the
        // next two.
        UIManager.Show<PlayerEquipEffectHintUI>().AddHint("E_Shoes_0");
        UIManager.Hide<PlayerEquipEffectHintUI>();

        UIManager.Show<PlayerEquipEffectHintUI>().AddHint("E_Head_0");
        UIManager.Show<PlayerEquipEffectHintUI>().AddHint("E_Armor_0");
        var picture = game.Find("PlayerEquipEffectHintUI/EquipEffectHint").Get<Image>();

        Assert.Equal("E_Head_0", picture.Sprite!.Name);
        // Each piece is shown for about 2.2 s, and the window closes itself after the last.
        Assert.Equal(2.2f, game.RunUntil(() => picture.Sprite.Name == "E_Armor_0"), 0.05f);
        Assert.Equal(2.2f, game.RunUntil(() => !game.IsShowing<PlayerEquipEffectHintUI>()), 0.05f);
    }
}
