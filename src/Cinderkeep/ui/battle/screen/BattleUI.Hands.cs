/*
 * Routes card calls to two BattleHand objects, which deal, lay out and remove the cards and share
 * one pool. InitCardPanel creates both hands and must run first. A chosen card is moved out under
 * the ready root. From there PlayerUseCard passes it to the rules and dissolves it when its effect
 * is over, or PlayerCancelCardCast returns it to its hand.
 */
namespace Cinderkeep;

public sealed partial class BattleUI
{
    private readonly Pool<UsualCardController> allCardsObjPool = ResourceManager.PoolOf<UsualCardController>("UsualCard");
    private BattleHand mainHand = null!;
    private BattleHand supHand = null!;
    private Node readyCastCardRoot = null!;
    /// <summary>
    /// The card lifted for casting, or null. Use and cancel both clear it, so the same card can be
    /// chosen again.
    /// </summary>
    private UsualCardController? cardPlayerReadyCast;

    /// <summary>The step between neighbouring cards of a hand that has room for them all.</summary>
    public float CardBaseXMinInterval { get; set; }

    /// <summary>How far from the first card the last one may lie; a fuller hand closes up.</summary>
    public float HandSpan { get; set; }

    public Node MainHandCardRoot => mainHand.Root;

    public IReadOnlyList<UsualCardController> AllShowingMainHandCards => mainHand.Cards;

    public IReadOnlyList<UsualCardController> AllShowingSupHandCards => supHand.Cards;

    public Node ReadyCastLeftPoint { get; private set; } = null!;

    public Node ReadyCastRightPoint { get; private set; } = null!;

    public void AddMainHandCard(string cardCode) => mainHand.Deal(cardCode);

    public void AddSupHandCard(string cardCode) => supHand.Deal(cardCode);

    /// <summary>
    /// Shown cards are counted first, then those waiting to be dealt: an amount of 3 with two
    /// copies shown also drops one waiting copy.
    /// </summary>
    public void RemoveMainHandCard(string cardCode, int amount) => mainHand.Remove(cardCode, amount);

    public void RemoveSupHandCard(string cardCode, int amount) => supHand.Remove(cardCode, amount);

    /// <summary>
    /// Pass false for a card that is no longer in the hand's list; it is dissolved all the same and
    /// the gap closes.
    /// </summary>
    public void RemoveMainHandCard(UsualCardController card, bool isRemoveFromShowing) =>
        mainHand.Remove(card, isRemoveFromShowing);

    public void RemoveSupHandCard(UsualCardController card, bool isRemoveFromShowing) =>
        supHand.Remove(card, isRemoveFromShowing);

    public void PlayerDropACard(string cardCode, bool isMain) => Hand(isMain).Remove(cardCode, 1);

    /// <summary>
    /// Only codes are passed, so all copies of a kept code stay. With null the whole hand goes,
    /// waiting cards included.
    /// </summary>
    public void RecycleMainHandCards(IReadOnlyCollection<string>? cardsKeep) => mainHand.Keep(null, cardsKeep);

    public void RecycleSupHandCards(IReadOnlyCollection<string>? cardsKeep) => supHand.Keep(null, cardsKeep);

    /// <summary>Clears the main hand, here and in the rules, but for the chosen copies and the kept codes.</summary>
    public void KeepMainHandCards_KeptByCardList(List<string>? cardsKept, HashSet<string>? cardKeptType)
    {
        // The rules and the screen get the same two lists so that they stay in step. From A, A, B,
        // C with A as a kept copy and C as a kept code, one A and the C remain.
        Player.PlayerBattleInfo.ClearMainHandCards_KeptByCardList(cardsKept, cardKeptType);
        mainHand.Keep(cardsKept, cardKeptType);
    }

    /// <summary>Takes every card off the screen at once, also those being dealt, played or dissolved.</summary>
    public void ForceRecycleAllCards()
    {
        // Returning a card changes the pool's taken set, so the loop runs over a copy. The pool is
        // used because cards in play have already left their hand's list.
        foreach (var card in allCardsObjPool.Taken.ToList())
        {
            card.RecycleCard(isNeedAnim: false, () => allCardsObjPool.Return(card));
        }

        // Reset also forgets the cards in play, so an effect that ends later finds its card gone
        // and EndPlay does nothing.
        mainHand.Reset();
        supHand.Reset();
    }

    public void PlayerChooseACardReadyCast(UsualCardController card)
    {
        if (cardPlayerReadyCast != card)
        {
            cardPlayerReadyCast = card;
            card.MoveUnder(readyCastCardRoot);
            card.OnReadyCastCard();
        }
    }

    public void PlayerUseCard(UsualCardController card, Action? callback)
    {
        cardPlayerReadyCast = null;
        // The card must be marked as in play before the rules get it, since EndPlay ignores an
        // unmarked card and its callback would be lost if the effect ended at once.
        Hand(card.IsMainHandCard).BeginPlay(card);
        Player.PlayerUseAUsualCard(card.CurrentCard!, card.IsMainHandCard, () => OnEndUsualCardCast(card, callback));
    }

    public void PlayerCancelCardCast(UsualCardController card)
    {
        cardPlayerReadyCast = null;
        card.OnCancelCastCard();
        Hand(card.IsMainHandCard).TakeBack(card);
    }

    private void OnEndUsualCardCast(UsualCardController card, Action? callback) =>
        Hand(card.IsMainHandCard).EndPlay(card, callback);

    private BattleHand Hand(bool isMain) => isMain ? mainHand : supHand;

    private void InitCardPanel(Node cardPanel)
    {
        readyCastCardRoot = cardPanel.Child("ReadyCastRoot");
        ReadyCastLeftPoint = readyCastCardRoot.Child("LeftPoint");
        ReadyCastRightPoint = readyCastCardRoot.Child("RightPoint");

        var mainHandCardRoot = cardPanel.Child("MainHandCards/CardRoot");
        var mainStartPoint = cardPanel.Child("MainHandCards/MainStartPoint");
        // The hand reads the spacing from this screen whenever it lays out cards, so a new
        // CardBaseXMinInterval or HandSpan counts from the next layout on.
        mainHand = new BattleHand(this, allCardsObjPool, isMain: true, mainHandCardRoot, mainStartPoint);
        cardPanel.Child<Button>("MainHandCardBtn").Clicked += OnClickMainHandCardBtn;

        var supHandCardRoot = cardPanel.Child("SupHandCards/CardRoot");
        var supStartPoint = cardPanel.Child("SupHandCards/SupStartPoint");
        supHand = new BattleHand(this, allCardsObjPool, isMain: false, supHandCardRoot, supStartPoint);
        cardPanel.Child<Button>("SupHandCardBtn").Clicked += OnClickSupHandCardBtn;
    }
}
