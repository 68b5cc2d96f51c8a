/*
 * Takes a speech bubble from popping open to its return to the pool. Show starts it and stores the
 * screen it belongs to, and Follow can then pin it to a speaker. Its timer, SpecialHide and being
 * disabled all lead to Hide, which each subclass directs to the recycle method of its own kind.
 */
namespace Cinderkeep;

/// <summary>One speech bubble: it springs open, its text darkens in, and after a while it goes.</summary>
public abstract class BubbleTalkCtrl(Vector2 collapsedScale) : Component
{
    /// <summary>
    /// Equal to (1, 0): the bubble starts at full width and opens vertically. NoWidth does the
    /// opposite.
    /// </summary>
    protected static readonly Vector2 NoHeight = Vector2.UnitX;
    protected static readonly Vector2 NoWidth = Vector2.UnitY;

    private const float PopTime = 0.6f;
    private const float DarkenTime = 0.4f;
    /// <summary>
    /// Counted from Show, so it includes 0.6 s of popping and 0.4 s of darkening, which leaves 2.4
    /// s of fully dark text.
    /// </summary>
    private const float Lifetime = 3.4f;
    private const float SpinTime = 0.4f;
    private const float FadeTime = 0.2f;

    protected BubbleTalkUI? _bubbleTalkUi;

    private Text text = null!;
    /// <summary>
    /// Read in OnCreate, before Show first shrinks the box to its text.
    /// </summary>
    private float fullWidth;

    public void Show(string content, BubbleTalkUI screen)
    {
        _bubbleTalkUi = screen;
        // The previous line left the box as narrow as its text; without this a longer line would
        // be measured in that narrow box.
        text.Node.Size = text.Node.Size with { X = fullWidth };
        (text.Value, text.Color) = (content, Color.Clear);
        text.Node.Size = text.ContentSize;
        (Node.Scale, Node.Alpha) = (collapsedScale, 1);
        new Sequence(Node)
            .Append(Node.ScaleTo(1, PopTime).SetEase(Ease.OutElastic))
            .Append(text.ColorTo(Color.Black, DarkenTime));
        After(Lifetime, Hide);
        AudioManager.Instance.PlaySound(SoundStatic.BubbleTalkSoundName);
    }

    /// <summary>Keeps the bubble on a speaker for as long as the speaker is there.</summary>
    public void Follow(Node root)
    {
        Node.Position = root.Position;
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            // When the speaker goes inactive the bubble stays at the last position until something
            // hides it.
            while (root.ActiveInHierarchy)
            {
                Node.Position = root.Position;
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>Makes way for the speaker's next line by spinning out.</summary>
    public virtual void SpecialHide()
    {
        // Following and opening must stop first, or they would go on setting the position and
        // scale during the exit.
        StopAllRoutines();
        Node.KillTweens();
        Node.RotateTo(90, SpinTime);
        Node.FadeTo(0, FadeTime);
        // The fade is over at 0.2 s, so the bubble is already invisible when the spin ends at 0.4
        // s and returns it.
        Node.ScaleTo(0, SpinTime).OnComplete(Hide);
    }

    /// <summary>Goes back to the screen's pool of its kind. Doing so twice is harmless.</summary>
    protected abstract void Hide();

    protected override void OnCreate()
    {
        text = Child<Text>("Content");
        fullWidth = text.Node.Size.X;
    }

    protected override void OnDisable() => Hide();
}

public sealed class BubbleMTopTalkCtrl() : BubbleTalkCtrl(NoHeight)
{
    protected override void Hide() => _bubbleTalkUi?.RecycleMTopBubble(this);
}

public sealed class BubbleMRightTalkCtrl() : BubbleTalkCtrl(NoHeight)
{
    protected override void Hide() => _bubbleTalkUi?.RecycleMRightBubble(this);
}

public sealed class BubblePLeftTalkCtrl() : BubbleTalkCtrl(NoHeight)
{
    protected override void Hide() => _bubbleTalkUi?.RecyclePLeftBubble(this);
}

public sealed class BubbleWitchTalkCtrl() : BubbleTalkCtrl(NoWidth)
{
    protected override void Hide() => _bubbleTalkUi?.RecycleWitchBubble(this);
}

public sealed class BubbleShopTalkCtrl() : BubbleTalkCtrl(NoWidth)
{
    /// <summary>
    /// Skips the spin, so the bubble is back in its pool before the next line takes one.
    /// </summary>
    public override void SpecialHide() => Hide();

    protected override void Hide() => _bubbleTalkUi?.RecycleShopBubble(this);
}
