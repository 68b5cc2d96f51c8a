namespace Cinderkeep;

/// <summary>A card of a hand. Held, it is read over the card panel and aims above it; let go, it is played or returns.</summary>
public sealed class UsualCardController : CardController, IHoverHandler
{
    private const float PickUpTime = 0.3f;
    private const float LiftHeight = 48;
    private const float LiftTime = 0.2f;
    private const float GlowTime = 0.4f;
    private const float BurnTime = 0.5f;
    private const float HoverBrightness = 1.16f;

    private BattleUI battleUI = null!;
    private Material material = null!;
    private Text apCostText = null!;
    private Node outline = null!;
    private Routine? drag;
    private Tween? highlightMoveTween;
    private bool isThisCardCasting;
    private string failResult = "";

    /// <summary>None while the widget is pooled or dissolving.</summary>
    public UsualCard? CurrentCard { get; private set; }

    public string CardCode { get; private set; } = "";

    public bool IsMainHandCard { get; private set; }

    public bool IsHeld => drag is not null;

    /// <summary>Whether it stands out of the hand as the cost of a pressed skill.</summary>
    public bool IsLifted { get; private set; }

    public override bool IsCardMoving => base.IsCardMoving || highlightMoveTween is { IsPlaying: true };

    /// <summary>The place in its hand that it has last been sent to.</summary>
    internal Vector2 Place { get; set; }

    private static Player Player => Current.Player;

    public void LoadCard(string cardCode, bool isMainHand, BattleUI screen)
    {
        var card = FactoryManager.GetUsualCard(cardCode)!;
        (CurrentCard, CardCode, IsMainHandCard, battleUI) = (card, cardCode, isMainHand, screen);
        isThisCardCasting = false;
        SetCardImg(card.Picture);
        SetCardName(card.CardName);
        SetCardBigName(card.CardName);
        material.HighlightLerpValue = 0;
        material.AlphaThreshold = 1;
        apCostText.Node.Active = true;
        Node.PassThrough = false;
        OnPlayerApAmountUpdate(null);
        CardDiscriptionUpdate(null);
        EventManager.RegisterEvent(EventEnum.E_UpdateApAmount, OnPlayerApAmountUpdate);
        EventManager.RegisterEvent(EventEnum.E_CardDescriptionUpdate, CardDiscriptionUpdate);
    }

    public override void RecycleCard(bool isNeedAnim, Action? callback)
    {
        if (IsHeld)
        {
            EndDrag(PutBack, PutBack);
        }

        CurrentCard = null;
        IsLifted = false;
        EventManager.UnregisterEvent(EventEnum.E_UpdateApAmount, OnPlayerApAmountUpdate);
        EventManager.UnregisterEvent(EventEnum.E_CardDescriptionUpdate, CardDiscriptionUpdate);
        CancelHighlightCard();
        Straighten();
        if (!isNeedAnim)
        {
            Finish();
            return;
        }

        ShowTexts(bigName: false, normal: false);
        apCostText.Node.Active = false;
        Node.PassThrough = true;
        new Sequence(Node)
            .Append(Tween.To(Node, () => material.HighlightLerpValue, value => material.HighlightLerpValue = value, 1, GlowTime))
            .Append(Tween.To(Node, () => material.AlphaThreshold, value => material.AlphaThreshold = value, 0, BurnTime))
            .OnComplete(Finish);

        void Finish()
        {
            Node.Active = false;
            callback?.Invoke();
        }
    }

    public void HighlightCard() => outline.Active = true;

    public void CancelHighlightCard() => outline.Active = false;

    public void OnPointerEnter() => material.Brightness = IsHeld ? 1 : HoverBrightness;

    public void OnPointerExit() => material.Brightness = 1;

    public void SetSkillHighLight() => SetLifted(true);

    public void SetSkillNormal() => SetLifted(false);

    public void OnReadyCastCard()
    {
        // Some descriptions count the cards held, which no refresh event follows.
        CardDiscriptionUpdate(null);
        material.Brightness = 1;
        TurnToBigSize();
        ShowKeywords();
        SetCasting(true);
        drag = StartRoutine(FollowPointer(CurrentCard!));
    }

    public void OnCancelCastCard()
    {
        TurnToMiniSize();
        battleUI.HideAllKeyCtrl();
        SetCasting(false);
    }

    public void TryUseCard()
    {
        if (!Current.Battle.IsPlayerRound || !CurrentCard!.IsCanCast(Player, out _, out _))
        {
            PutBack();
            return;
        }

        battleUI.PlayerUseCard(this, () => isThisCardCasting = false);
        battleUI.HideAllKeyCtrl();
        Player.IsPlayerCastingCard = false;
    }

    public void TryCancelUseCard()
    {
        PutBack();
        AudioManager.Instance.PlaySound(SoundStatic.CancelDragCardSoundName);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        apCostText = Child<Text>("ApCost");
        outline = Child("OutLight");
        CardImg.Material = material = CardImg.Material! with { };
    }

    protected override void OnPointerDownHandler()
    {
        if (CurrentCard is null || IsCardMoving || isThisCardCasting
            || BattleUI.IsCastingUsualCard || !Current.Battle.IsPlayerRound || battleUI.IsHolding)
        {
            return;
        }

        CurrentCard.IsCanCast(Player, out _, out failResult);
        battleUI.PlayerChooseACardReadyCast(this);
        AudioManager.Instance.PlaySound(SoundStatic.CardPickSoundName);
    }

    private IEnumerable<Wait> FollowPointer(UsualCard card)
    {
        Straighten();
        MoveCard((IsMainHandCard ? battleUI.ReadyCastRightPoint : battleUI.ReadyCastLeftPoint).Position, PickUpTime);
        while (IsPointDown)
        {
            var point = Input.PointerViewport;
            if (point.Y <= BattleUI.CardPanelRectY && CurrentCardSize != CardSize.Big)
            {
                StopAiming(card);
            }
            else if (point.Y > BattleUI.CardPanelRectY && CurrentCardSize != CardSize.Middle)
            {
                StartAiming(card);
            }

            card.HandlePointDown(point);
            yield return Wait.Frame;
        }

        EndDrag(TryUseCard, TryCancelUseCard);
    }

    private void StartAiming(UsualCard card)
    {
        TurnToMiddleSize();
        battleUI.HideAllKeyCtrl();
        card.HandleShowCastHint(Node);
        HighlightCard();
        if (failResult != "")
        {
            battleUI.Say(failResult);
        }

        AudioManager.Instance.PlaySound(SoundStatic.CardDragPlaceSoundName);
    }

    private void StopAiming(UsualCard card)
    {
        TurnToBigSize();
        ShowKeywords();
        card.HandleEndCastHint();
        CancelHighlightCard();
    }

    private void EndDrag(Action use, Action cancel)
    {
        drag?.Stop();
        drag = null;
        IsPointDown = false;
        CurrentCard!.HandleEndCastHint();
        CancelHighlightCard();
        CurrentCard.HandPointUp(Input.PointerViewport, use, cancel);
    }

    private void PutBack() => battleUI.PlayerCancelCardCast(this);

    private void SetCasting(bool isCasting) => Player.IsPlayerCastingCard = isThisCardCasting = isCasting;

    private void ShowKeywords() => battleUI.AddKeyDescription(
        CurrentCard!.GetKeyDescription(), IsMainHandCard ? BattleUI.KeyDesType.Right : BattleUI.KeyDesType.Left);

    private void SetLifted(bool isLifted)
    {
        IsLifted = outline.Active = isLifted;
        highlightMoveTween?.Kill();
        highlightMoveTween = Node.LocalMoveYTo(Place.Y + (isLifted ? LiftHeight : 0), LiftTime);
    }

    private void OnPlayerApAmountUpdate(EventData? data)
    {
        if (CurrentCard is { } card)
        {
            apCostText.Color = card.IsSatisfiedAp(Player, out var cost) ? CanCastApCostColor : CannotCastApCostColor;
            apCostText.Value = cost.ToString();
        }
    }

    private void CardDiscriptionUpdate(EventData? data) =>
        SetDescription(CurrentCard?.GetOnBattleDes(Player, IsMainHandCard) ?? "");
}
