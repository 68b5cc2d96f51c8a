/*
 * Drives the look and motion of a card widget, while subclasses decide what a press does and how
 * the card leaves the screen. Scale, movement and rotation each have their own tween field, so a
 * new one replaces the old of its kind without disturbing the others. Size changes go through
 * TurnToSize, which sets currentCardSize at once although the scale takes time to follow. OnCreate
 * must have run before the texts or the picture are touched.
 */
namespace Cinderkeep;

/// <summary>A card on the battle screen: its picture and texts, its three sizes and its movements.</summary>
public abstract class CardController : Component, IPressHandler
{
    public const float BigSizeCardScale = 1;
    public const float MiddleSizeCardScale = 0.5f;
    public const float MiniSizeCardScale = 0.3f;
    public const string CardPath = ResourceManager.CardImagePath;

    protected static readonly Color CanCastApCostColor = Color.Parse("FFFFEBFF");
    protected static readonly Color CannotCastApCostColor = Color.Parse("E63A21FF");

    private const float ResizeTime = 0.3f;

    private Text nameText = null!;
    private Text bigNameText = null!;
    private Text desText = null!;
    /// <summary>
    /// Width of the big name at creation, the upper limit in FitBigName; it is kept because that
    /// method changes the node's own width.
    /// </summary>
    private float fullNameWidth;
    private Tween? cardScaleTween;
    private Tween? cardMoveTween;
    private Tween? cardRotateTween;

    public enum CardSize { Big, Middle, Mini }

    public CardSize currentCardSize { get; private set; }

    public virtual bool isCardMoving => cardMoveTween is { IsPlaying: true };

    protected Image cardImg { get; private set; } = null!;

    protected bool isPointDown { get; set; }

    public void SetCardImg(Sprite? sprite) => cardImg.Sprite = sprite;

    public void SetCardName(string name) => nameText.Value = name;

    public void SetCardBigName(string name) => bigNameText.Value = name;

    public void SetDescription(string description) => desText.Value = description;

    public void ShowBigName() => ShowTexts(bigName: true, normal: false);

    public void ShowNormal() => ShowTexts(bigName: false, normal: true);

    public void SetBigSize() => SetSize(CardSize.Big);

    public void SetMiddleSize()
    {
        SetSize(CardSize.Middle);
        // TurnToSize leaves the texts alone for the middle size, so they are set here;
        // TurnToMiddleSize keeps whatever was showing.
        ShowNormal();
    }

    public void SetMiniSize() => SetSize(CardSize.Mini);

    public void TurnToBigSize() => TurnToSize(CardSize.Big);

    public void TurnToMiddleSize() => TurnToSize(CardSize.Middle);

    public void TurnToMiniSize() => TurnToSize(CardSize.Mini);

    /// <summary>Keeps the big name within the pixels that the next card of the hand leaves uncovered.</summary>
    public void FitBigName(float visibleWidth)
    {
        var name = bigNameText.Node;
        // Dividing by the mini scale turns visible pixels into the card's own units: 30 pixels
        // with the name at X 10 leave 30 / 0.3 - 10 = 90.
        var room = visibleWidth / MiniSizeCardScale - name.AnchoredPosition.X;
        name.Size = name.Size with { X = MathF.Min(fullNameWidth, room) };
    }

    /// <summary>Changes the parent while staying where, and as large as, the card is seen.</summary>
    public void MoveUnder(Node parent)
    {
        // A running scale tween would write over the corrected scale, so it stops first. The
        // correction is old parent scale over new: moving from a parent at 1 to one at 2 halves
        // the card's scale, which then eases to its proper size.
        cardScaleTween?.Kill();
        Node.Scale *= Node.Parent!.Scale / parent.Scale;
        Node.SetParent(parent, keepWorldPosition: true);
        cardScaleTween = Node.ScaleTo(ScaleOf(currentCardSize), ResizeTime);
    }

    public void MoveCard(Vector2 position, float time, Action? callback = null) =>
        ReplaceMove(Node.MoveTo(position, time).OnComplete(callback));

    public void LoadMoveCard(Vector2 localPosition, float time, Action? callback = null) =>
        ReplaceMove(Node.LocalMoveTo(localPosition, time).OnComplete(callback));

    public void MoveRotateCard(float startQua, float endQua, float time, Action? callback = null)
    {
        // The earlier rotation is brought to its end, not cut off as ReplaceMove does with a move,
        // before the start angle is set.
        cardRotateTween?.Complete();
        Node.Rotation = startQua;
        cardRotateTween = Node.RotateTo(endQua, time).OnComplete(callback);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // Set before the handler runs, since a drag begun there lasts only while isPointDown is
        // true.
        isPointDown = true;
        OnPointerDownHandler(pointer);
    }

    public void OnPointerUp(PointerEvent pointer) => isPointDown = false;

    /// <summary>Takes the card off the screen, at once or by burning it away, and then calls back.</summary>
    public abstract void RecycleCard(bool isNeedAnim, Action? callback);

    protected abstract void OnPointerDownHandler(PointerEvent eventData);

    protected override void OnCreate()
    {
        cardImg = Get<Image>();
        nameText = Child<Text>("Name");
        bigNameText = Child<Text>("BigName");
        desText = Child<Text>("Description");
        fullNameWidth = bigNameText.Node.Size.X;
    }

    protected void ShowTexts(bool bigName, bool normal)
    {
        bigNameText.Node.Active = bigName;
        nameText.Node.Active = normal;
        desText.Node.Active = normal;
    }

    protected void Straighten()
    {
        cardRotateTween?.Kill();
        Node.Rotation = 0;
    }

    private static float ScaleOf(CardSize size) => size switch
    {
        CardSize.Big => BigSizeCardScale,
        CardSize.Middle => MiddleSizeCardScale,
        _ => MiniSizeCardScale,
    };

    private void SetSize(CardSize size)
    {
        TurnToSize(size);
        // Finishes the tween just started, so the card has its new size at once.
        cardScaleTween?.Complete();
    }

    private void TurnToSize(CardSize size)
    {
        cardScaleTween?.Kill();
        cardScaleTween = Node.ScaleTo(ScaleOf(size), ResizeTime);
        currentCardSize = size;
        if (size != CardSize.Middle)
        {
            ShowTexts(bigName: size == CardSize.Mini, normal: size == CardSize.Big);
        }
    }

    private void ReplaceMove(Tween move)
    {
        // Two live moves would both write the position, so the old one is killed before the new
        // one is kept.
        cardMoveTween?.Kill();
        cardMoveTween = move;
    }
}
