/*
 * Runs a hand card from LoadCard to RecycleCard; the widget is used again, so LoadCard resets what
 * the last card left behind. A press that passes the checks in OnPointerDownHandler goes to the
 * battle screen, and OnReadyCastCard starts the FollowPointer routine, which switches between
 * reading and aiming by pointer position. On release, EndDrag hands TryUseCard and
 * TryCancelUseCard to the card's HandPointUp. OnCancelCastCard lowers the casting flags that
 * OnReadyCastCard raised. Two events keep cost and description current between load and recycle.
 */
using System.Globalization;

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

    private Material material = null!;
    private Text apCoasText = null!;
    private Image cardOutlightImg = null!;
    private Routine? drag;
    private Tween? highlightMoveTween;
    /// <summary>
    /// Blocks a new press on this card from pick-up until it is put back or PlayerUseCard calls
    /// back.
    /// </summary>
    private bool isThisCardCasting;
    /// <summary>
    /// The reason IsCanCast gave when the card was pressed, or empty if there is nothing to say; it
    /// is spoken only when aiming begins.
    /// </summary>
    private string failResult = "";

    /// <summary>None while the widget is pooled or dissolving.</summary>
    public UsualCard? CurrentCard { get; private set; }

    public string CardCode { get; private set; } = "";

    public bool IsMainHandCard { get; private set; }

    public bool IsHeld => drag is not null;

    /// <summary>Whether it stands out of the hand as the cost of a pressed skill.</summary>
    public bool IsLifted { get; private set; }

    public override bool isCardMoving => base.isCardMoving || highlightMoveTween is { IsPlaying: true };

    /// <summary>The place in its hand that it has last been sent to.</summary>
    internal Vector2 Place { get; set; }

    private static Player Player => Current.Player;

    // Also while it is hidden: hiding the screen takes a held card back.
    private static BattleUI BattleScreen => UIManager.ForceGet<BattleUI>()!;

    public void LoadCard(string cardCode, bool isMainHand)
    {
        var card = FactoryManager.GetUsualCard(cardCode)!;
        (CurrentCard, CardCode, IsMainHandCard) = (card, cardCode, isMainHand);
        isThisCardCasting = false;
        SetCardImg(ResourceManager.Instance.LoadSprite(card.IllustrationName, CardPath));
        SetCardName(card.CardName);
        SetCardBigName(card.CardName);
        material.HighlightLerpValue = 0;
        material.AlphaThreshold = 1;
        apCoasText.Node.Active = true;
        Node.PassThrough = false;
        // Both handlers are called by hand because the events only tell of later changes;
        // CurrentCard must be set already, since they read it.
        OnPlayerApAmountUpdate(null);
        CardDiscriptionUpdate(null);
        EventManager.RegisterEvent(EventEnum.E_UpdateApAmount, OnPlayerApAmountUpdate);
        EventManager.RegisterEvent(EventEnum.E_CardDescriptionUpdate, CardDiscriptionUpdate);
    }

    public override void RecycleCard(bool isNeedAnim, Action? callback)
    {
        // A held card must be let go while CurrentCard is still set, because EndDrag uses it; both
        // outcomes passed here put it back, so recycling does not play it.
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
        apCoasText.Node.Active = false;
        Node.PassThrough = true;
        // The glow rises to 1 over GlowTime, then the alpha threshold falls to 0 over BurnTime,
        // and only then is the widget hidden and the callback called. LoadCard puts both values
        // back for the next card.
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

    public void HighlightCard() => cardOutlightImg.Node.Active = true;

    public void CancelHighlightCard() => cardOutlightImg.Node.Active = false;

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
        BattleScreen.HideAllKeyCtrl();
        SetCasting(false);
    }

    public void TryUseCard()
    {
        // Checked again on release, since the round or the action points may have changed during
        // the drag; a card that fails goes back to the hand.
        if (!Current.Battle.IsPlayerRound || !CurrentCard!.IsCanCast(Player, out _, out _))
        {
            PutBack();
            return;
        }

        BattleScreen.PlayerUseCard(this, () => isThisCardCasting = false);
        BattleScreen.HideAllKeyCtrl();
        // The player's flag falls here without waiting, while this card's own falls only when
        // PlayerUseCard calls back.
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
        apCoasText = Child<Text>("ApCost");
        cardOutlightImg = Child<Image>("OutLight");
        // The card gets its own copy of the material, so its glow, burn and brightness do not show
        // on others that share the same one.
        cardImg.Material = material = cardImg.Material! with { };
    }

    protected override void OnPointerDownHandler(PointerEvent eventData)
    {
        if (CurrentCard is null || isCardMoving || isThisCardCasting
            || BattleUI.IsCastingUsualCard || !Current.Battle.IsPlayerRound || BattleScreen.IsHolding)
        {
            return;
        }

        // The verdict is dropped and only the reason kept: a card that cannot be cast may still be
        // picked up and read, and TryUseCard judges it again on release.
        CurrentCard.IsCanCast(Player, out _, out failResult);
        BattleScreen.PlayerChooseACardReadyCast(this);
        AudioManager.Instance.PlaySound(SoundStatic.CardPickSoundName);
    }

    private IEnumerable<Wait> FollowPointer(UsualCard card)
    {
        Straighten();
        MoveCard((IsMainHandCard ? BattleScreen.ReadyCastRightPoint : BattleScreen.ReadyCastLeftPoint).Position, PickUpTime);
        while (isPointDown)
        {
            var point = Input.PointerViewport;
            var isAiming = PointDownHandler.IsInCastingArea(point);
            // The size doubles as the state, big for reading and middle for aiming, so either
            // branch runs only when the pointer crosses the border and not on each frame.
            if (!isAiming && currentCardSize != CardSize.Big)
            {
                StopAiming(card);
            }
            else if (isAiming && currentCardSize != CardSize.Middle)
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
        BattleScreen.HideAllKeyCtrl();
        card.HandleShowCastHint(Node);
        HighlightCard();
        if (failResult != "")
        {
            BattleScreen.Say(failResult);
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
        // Cleared before HandPointUp, so that a recycle caused by its callbacks finds IsHeld false
        // and does not end the drag a second time.
        drag = null;
        isPointDown = false;
        CurrentCard!.HandleEndCastHint();
        CancelHighlightCard();
        CurrentCard.HandPointUp(Input.PointerViewport, use, cancel);
    }

    private void PutBack() => BattleScreen.PlayerCancelCardCast(this);

    private void SetCasting(bool isCasting) => Player.IsPlayerCastingCard = isThisCardCasting = isCasting;

    private void ShowKeywords() => BattleScreen.AddKeyDescription(
        CurrentCard!.GetKeyDescription(), IsMainHandCard ? BattleUI.KeyDesType.Right : BattleUI.KeyDesType.Left);

    private void SetLifted(bool isLifted)
    {
        IsLifted = cardOutlightImg.Node.Active = isLifted;
        highlightMoveTween?.Kill();
        // Both targets are measured from Place and not from the current position, so interrupted
        // lifts do not add up: with Place.Y at 10 they are 58 and 10.
        highlightMoveTween = Node.LocalMoveYTo(Place.Y + (isLifted ? LiftHeight : 0), LiftTime);
    }

    private void OnPlayerApAmountUpdate(EventData? data)
    {
        if (CurrentCard is { } card)
        {
            // Number and colour come from the same call, so the cost shown is the one that was
            // judged.
            var isApCostSatisfied = card.IsSatisfiedAp(Player, out var cost);
            apCoasText.Color = isApCostSatisfied ? CanCastApCostColor : CannotCastApCostColor;
            apCoasText.Value = cost.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void CardDiscriptionUpdate(EventData? data) =>
        SetDescription(CurrentCard?.GetOnBattleDes(Player, IsMainHandCard) ?? "");
}
