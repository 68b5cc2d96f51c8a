namespace Cinderkeep.Tests;

/// <summary>Keyword boxes and tooltips are read in the middle of play: their type stays large, on screen and apart.</summary>
public sealed class KeywordReadingTests
{
    private const float SmallestType = 24;

    [Theory]
    [InlineData("BattleUI_HeldCard", 4)]
    [InlineData("BagCardDesUI", 4)]
    [InlineData("SkillDescriptionUI_Battle", 1)]
    [InlineData("EventResultUI_Piece", 1)]
    [InlineData("MessageHintUI", 1)]
    [InlineData("EquipDesUI_Sets", 9)]
    [InlineData("EquipedMessageHintUI", 9)]
    public void KeywordsAreLargeEnoughToReadAndStayInSight(string shot, int texts)
    {
        using var game = Assert.Single(Gallery.AllShots, each => each.Name == shot).Stage();
        AssertReadable(texts);
    }

    // This card brings the most keywords of any, and its boxes stand in the narrow room beside it.
    [Fact]
    public void TheCardWithTheMostKeywordsIsReadFromEitherHand()
    {
        using var game = TestGame.InBattle(hand: ["BC_O_1"], offHand: ["BC_O_1"]);
        var screen = game.View<BattleUI>();
        foreach (var card in new[] { screen.AllShowingMainHandCards[0], screen.AllShowingSupHandCards[0] })
        {
            game.PickUp(card);
            game.Step(2);
            AssertReadable(atLeast: 4);
            game.Release();
            game.Run(0.5f);
        }
    }

    private static void AssertReadable(int atLeast)
    {
        var frames = Stage.FindAll<KeyCtrl>().Where(key => key.IsRunning).Select(key => key.Node.Child("Bg")).ToList();
        var texts = frames.Select(frame => frame.Child<Text>("Content"))
            .Concat(Stage.FindAll<MessageHintUI>().Where(tip => tip.IsRunning)
                .Select(tip => tip.Child<Text>("NormalMessage/Bg/Content")))
            .ToList();

        Assert.True(texts.Count >= atLeast, $"{texts.Count} texts");
        Assert.All(texts, text => Assert.InRange(ShownSize(text), SmallestType, 100));
        Assert.All(frames, frame => Assert.InRange(ScreenBox.Of(frame).Margin, 0, Screen.Width));
        foreach (var (frame, index) in frames.Select((frame, index) => (frame, index)))
        {
            Assert.DoesNotContain(frames.Skip(index + 1), other => ScreenBox.Of(frame).Overlaps(ScreenBox.Of(other)));
        }
    }

    /// <summary>The type size as it reaches the screen, after every scale above the text.</summary>
    private static float ShownSize(Text text) => text.FontSize * Screen.PixelsPerUnit
        * (text.Node.LocalToWorld(Vector2.UnitX) - text.Node.LocalToWorld(Vector2.Zero)).Length();
}
