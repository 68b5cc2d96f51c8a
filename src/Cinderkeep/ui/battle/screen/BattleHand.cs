namespace Cinderkeep;

/// <summary>
/// One hand on the battle screen: the main hand grows to the right of its root, the off hand to the left.
/// The cards shown, followed by those still waiting to be dealt, are always the hand that the rules hold.
/// </summary>
internal sealed class BattleHand(BattleUI screen, Pool<UsualCardController> pool, bool isMain, Node root, Node startPoint)
{
    private const float DealInterval = 0.2f;
    private const float DealTime = 0.8f;
    private const float DealTilt = 15;
    private const float RelayTime = 0.4f;
    private const float ReturnTime = 0.3f;

    private readonly List<UsualCardController> cards = [];
    private readonly List<string> waiting = [];
    private readonly HashSet<UsualCardController> inPlay = [];
    private Routine? dealing;

    public Node Root => root;

    public IReadOnlyList<UsualCardController> Cards => cards;

    private int Direction => isMain ? 1 : -1;

    private float Step => MathF.Min(screen.CardBaseXMinInterval, screen.HandSpan / Math.Max(1, cards.Count + waiting.Count - 1));

    public void Deal(string cardCode)
    {
        waiting.Add(cardCode);
        if (dealing is not { IsRunning: true })
        {
            dealing = screen.StartRoutine(DealWaitingCards());
        }
    }

    /// <summary>Dissolves the first <paramref name="amount"/> cards of a code.</summary>
    public void Remove(string cardCode, int amount) => Discard(code => code == cardCode && amount-- > 0);

    /// <summary>Closes the hand up and dissolves one card, which may have left the hand already.</summary>
    public void Remove(UsualCardController card, bool isRemoveFromShowing)
    {
        RecycleACard(card);
        if (isRemoveFromShowing)
        {
            cards.Remove(card);
        }

        Relay();
    }

    /// <summary>Dissolves all but one card for each of <paramref name="copies"/> and all of <paramref name="codes"/>.</summary>
    public void Keep(IEnumerable<string>? copies, IEnumerable<string>? codes)
    {
        List<string> unmatched = [.. copies ?? []];
        Discard(code => !unmatched.Remove(code) && codes?.Contains(code) != true);
    }

    /// <summary>The card leaves the hand, but its gap stays until its effect is over.</summary>
    public void BeginPlay(UsualCardController card)
    {
        cards.Remove(card);
        inPlay.Add(card);
    }

    public void EndPlay(UsualCardController card, Action? callback)
    {
        // The screen may have been hidden, and the widget pooled, while the effect ran.
        if (inPlay.Remove(card))
        {
            callback?.Invoke();
            Remove(card, isRemoveFromShowing: false);
        }
    }

    /// <summary>Returns a card that was held to the place that is now its own.</summary>
    public void TakeBack(UsualCardController card)
    {
        card.MoveUnder(root);
        Restack();
        Slide(card, ReturnTime);
    }

    public void Reset()
    {
        dealing?.Stop();
        cards.Clear();
        waiting.Clear();
        inPlay.Clear();
    }

    private IEnumerable<Wait> DealWaitingCards()
    {
        while (waiting.Count > 0)
        {
            DealNextCard();
            yield return Wait.Seconds(DealInterval);
        }
    }

    private void DealNextCard()
    {
        var card = pool.Take(root);
        card.LoadCard(waiting[0], isMain);
        waiting.RemoveAt(0);
        cards.Add(card);
        Restack();
        card.Node.LocalPosition = startPoint.LocalPosition;
        card.SetMiniSize();
        Slide(card, DealTime);
        card.MoveRotateCard(DealTilt * Direction, 0, DealTime);
        if (Step < screen.CardBaseXMinInterval)
        {
            Relay();
        }

        FitNames();
        AudioManager.Instance.PlaySound(SoundStatic.DrawCardSoundName, Rng.CosmeticRange(0.9f, 1.1f));
        if (isMain)
        {
            EventManager.BroadcastEvent(EventEnum.E_OnPlayerDrawMainHandCard, new SimpleEventData { intValue = 1 });
        }
    }

    /// <summary>Asks <paramref name="leaves"/> about each card once, in hand order.</summary>
    private void Discard(Predicate<string> leaves)
    {
        foreach (var card in cards.FindAll(card => leaves(card.CardCode)))
        {
            RecycleACard(card);
            cards.Remove(card);
        }

        waiting.RemoveAll(leaves);
        Relay();
    }

    private void RecycleACard(UsualCardController card) => card.RecycleCard(isNeedAnim: true, () => pool.Return(card));

    private void Relay()
    {
        foreach (var card in cards.Where(card => !card.IsHeld && card.Place != PlaceOf(card)))
        {
            Slide(card, RelayTime);
        }

        FitNames();
    }

    private Vector2 PlaceOf(UsualCardController card) => new(cards.IndexOf(card) * Step * Direction, 0);

    private void Slide(UsualCardController card, float time) => card.LoadMoveCard(card.Place = PlaceOf(card), time);

    // In both hands a card covers its neighbour to the left, whose cost and name stay in sight.
    private void Restack()
    {
        foreach (var card in isMain ? cards : cards.AsEnumerable().Reverse())
        {
            card.Node.MoveToFront();
        }
    }

    private void FitNames()
    {
        for (var i = 0; i < cards.Count; i++)
        {
            var isUppermost = i == (isMain ? cards.Count - 1 : 0);
            cards[i].FitBigName(isUppermost ? float.MaxValue : Step);
        }
    }
}
