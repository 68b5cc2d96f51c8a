namespace Cinderkeep;

public sealed partial class BattleUI
{
    private readonly Pool<UsualCardController> cardPool = ResourceManager.PoolOf<UsualCardController>("UsualCard");
    private BattleHand mainHand = null!;
    private BattleHand supHand = null!;
    private Node readyCastCardRoot = null!;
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

    public void RemoveMainHandCard(string cardCode, int amount) => mainHand.Remove(cardCode, amount);

    public void RemoveSupHandCard(string cardCode, int amount) => supHand.Remove(cardCode, amount);

    public void PlayerDropACard(string cardCode, bool isMain) => Hand(isMain).Remove(cardCode, 1);

    public void RecycleMainHandCards(IReadOnlyCollection<string>? cardsKeep) => mainHand.Keep(null, cardsKeep);

    public void RecycleSupHandCards(IReadOnlyCollection<string>? cardsKeep) => supHand.Keep(null, cardsKeep);

    /// <summary>Clears the main hand, here and in the rules, but for the chosen copies and the kept codes.</summary>
    public void KeepMainHandCards_KeptByCardList(List<string>? cardsKept, HashSet<string>? cardKeptType)
    {
        Player.PlayerBattleInfo.ClearMainHandCards_KeptByCardList(cardsKept, cardKeptType);
        mainHand.Keep(cardsKept, cardKeptType);
    }

    /// <summary>Takes every card off the screen at once, also those being dealt, played or dissolved.</summary>
    public void ForceRecycleAllCards()
    {
        foreach (var card in cardPool.Taken.ToList())
        {
            card.RecycleCard(isNeedAnim: false, () => cardPool.Return(card));
        }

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

    private void InitCardPanel(Node panel)
    {
        readyCastCardRoot = panel.Child("ReadyCastRoot");
        ReadyCastLeftPoint = readyCastCardRoot.Child("LeftPoint");
        ReadyCastRightPoint = readyCastCardRoot.Child("RightPoint");
        mainHand = new BattleHand(
            this, cardPool, isMain: true, panel.Child("MainHandCards/CardRoot"), panel.Child("MainHandCards/MainStartPoint"));
        supHand = new BattleHand(
            this, cardPool, isMain: false, panel.Child("SupHandCards/CardRoot"), panel.Child("SupHandCards/SupStartPoint"));
        panel.Child<Button>("MainHandCardBtn").Clicked += OnClickMainHandCardBtn;
        panel.Child<Button>("SupHandCardBtn").Clicked += OnClickSupHandCardBtn;
    }
}
