namespace Cinderkeep;

/// <summary>A card on the battle screen: its picture and texts, its three sizes and its movements.</summary>
public abstract class CardController : Component, IPressHandler
{
    public const float BigSizeCardScale = 1;
    public const float MiddleSizeCardScale = 0.5f;
    public const float MiniSizeCardScale = 0.3f;

    protected static readonly Color CanCastApCostColor = Color.Parse("FFFFEBFF");
    protected static readonly Color CannotCastApCostColor = Color.Parse("E63A21FF");

    private const float ResizeTime = 0.3f;

    private Text nameText = null!;
    private Text bigNameText = null!;
    private Text desText = null!;
    private float fullNameWidth;
    private Tween? cardScaleTween;
    private Tween? cardMoveTween;
    private Tween? cardRotateTween;

    public enum CardSize { Big, Middle, Mini }

    public CardSize CurrentCardSize { get; private set; }

    public virtual bool IsCardMoving => cardMoveTween is { IsPlaying: true };

    protected Image CardImg { get; private set; } = null!;

    protected bool IsPointDown { get; set; }

    public void SetCardImg(Sprite? sprite) => CardImg.Sprite = sprite;

    public void SetCardName(string name) => nameText.Value = name;

    public void SetCardBigName(string name) => bigNameText.Value = name;

    public void SetDescription(string description) => desText.Value = description;

    public void ShowBigName() => ShowTexts(bigName: true, normal: false);

    public void ShowNormal() => ShowTexts(bigName: false, normal: true);

    public void SetBigSize() => SetSize(CardSize.Big);

    public void SetMiddleSize()
    {
        SetSize(CardSize.Middle);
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
        var room = visibleWidth / MiniSizeCardScale - name.AnchoredPosition.X;
        name.Size = name.Size with { X = MathF.Min(fullNameWidth, room) };
    }

    /// <summary>Changes the parent while staying where, and as large as, the card is seen.</summary>
    public void MoveUnder(Node parent)
    {
        cardScaleTween?.Kill();
        Node.Scale *= Node.Parent!.Scale / parent.Scale;
        Node.SetParent(parent, keepWorldPosition: true);
        cardScaleTween = Node.ScaleTo(ScaleOf(CurrentCardSize), ResizeTime);
    }

    public void MoveCard(Vector2 position, float time, Action? callback = null) =>
        ReplaceMove(Node.MoveTo(position, time).OnComplete(callback));

    public void LoadMoveCard(Vector2 localPosition, float time, Action? callback = null) =>
        ReplaceMove(Node.LocalMoveTo(localPosition, time).OnComplete(callback));

    public void MoveRotateCard(float startAngle, float endAngle, float time, Action? callback = null)
    {
        cardRotateTween?.Complete();
        Node.Rotation = startAngle;
        cardRotateTween = Node.RotateTo(endAngle, time).OnComplete(callback);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        IsPointDown = true;
        OnPointerDownHandler();
    }

    public void OnPointerUp(PointerEvent pointer) => IsPointDown = false;

    /// <summary>Takes the card off the screen, at once or by burning it away, and then calls back.</summary>
    public abstract void RecycleCard(bool isNeedAnim, Action? callback);

    protected abstract void OnPointerDownHandler();

    protected override void OnCreate()
    {
        CardImg = Get<Image>();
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
        cardScaleTween?.Complete();
    }

    private void TurnToSize(CardSize size)
    {
        cardScaleTween?.Kill();
        cardScaleTween = Node.ScaleTo(ScaleOf(size), ResizeTime);
        CurrentCardSize = size;
        if (size != CardSize.Middle)
        {
            ShowTexts(bigName: size == CardSize.Mini, normal: size == CardSize.Big);
        }
    }

    private void ReplaceMove(Tween move)
    {
        cardMoveTween?.Kill();
        cardMoveTween = move;
    }
}
