/*
 * Runs the entrance of a spoils screen as a routine whose tweens overlap. OnSpawnUI must have
 * filled the three nodes before a derived screen calls PlayEntrance with its own hint and offers.
 */
namespace Cinderkeep;

/// <summary>A screen that follows the spoils: its title drops in, then its hint appears, then what it offers.</summary>
public abstract class RewardView : UIView
{
    private const float SlideTime = 0.6f;
    private const float FadeTime = 0.4f;
    private const float Stagger = 0.2f;

    private Node titleTrans = null!;
    private Node startPoint = null!;
    private Node endPoint = null!;

    public override string UILayerName => UIManager.UINormalLayer;

    public override void OnSpawnUI()
    {
        titleTrans = Child("Bg/Title");
        startPoint = Child("Bg/StartPoint");
        endPoint = Child("Bg/EndPoint");
    }

    protected void PlayEntrance(Node hint, Node offers, Action? onShown = null) => StartRoutine(Entrance(hint, offers, onShown));

    private IEnumerable<Wait> Entrance(Node hint, Node offers, Action? onShown)
    {
        titleTrans.Position = titleTrans.Position with { Y = startPoint.Position.Y };
        hint.Alpha = offers.Alpha = 0;
        titleTrans.MoveYTo(endPoint.Position.Y, SlideTime).SetEase(Ease.OutBack);
        // The waits are shorter than the tweens, so the parts overlap: the title moves from 0 to
        // 0.6 s, the hint fades from 0.2 to 0.6 s and the offers from 0.4 to 0.8 s.
        yield return Wait.Seconds(Stagger);
        hint.FadeTo(1, FadeTime);
        yield return Wait.Seconds(Stagger);
        offers.FadeTo(1, FadeTime).OnComplete(onShown);
    }
}
