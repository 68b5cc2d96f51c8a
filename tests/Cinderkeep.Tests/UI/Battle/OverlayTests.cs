/*
 * Each test opens one overlay from the menu and moves simulated time on to the moments where its
 * timing shows.
 */
namespace Cinderkeep.Tests;

public sealed class OverlayTests
{
    [Fact]
    public void ACutReportsItsHitOnceAndIsThenReused()
    {
        using var game = TestGame.AtMenu();
        var screen = UIManager.Show<AttackEffectUI>();
        var hits = 0;
        for (var cut = 1; cut <= 2; cut++)
        {
            // The hit is due later, not inside the call. The second cut finds a single child, so
            // it took over the first one's node.
            screen.ShowNormalAttackEffect_WorldPos(new Vector2(cut, 2), () => hits++);
            Assert.Equal(cut - 1, hits);
            game.Run(1);
            var effect = Assert.Single(screen.Node.Children);
            Assert.Equal((cut, false), (hits, effect.Active));
            Assert.Equal(cut, effect.Position.X, tolerance: 0.001f);
        }
    }

    [Fact]
    public void HintsStayUntilFiveSecondsAfterTheLast()
    {
        using var game = TestGame.AtMenu();
        var hints = UIManager.Show<GameHintUI>();
        Assert.Equal(0, hints.Node.Alpha);
        // Alone, this hint would go at 5 s; the one added at 3 s holds both until 8 s.
        hints.AddHint("甲");
        game.Run(3);
        hints.AddHint("乙");
        game.Run(4.9f);
        Assert.Equal(1, hints.Node.Alpha);
        game.Run(0.2f);
        Assert.Equal((0, "\n甲\n乙"), (hints.Node.Alpha, game.TextOf("GameHintUI/Root/Mask/Content")));
    }
}
