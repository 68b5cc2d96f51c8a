/*
 * Keeps what the player fights with and moves cards between deck, draw pile, hand and discard
 * pile. Two HandPiles, one per hand, do the pile work; many methods come in main and sup pairs
 * that forward to them, while this class adds the battle screen, the events and the rules that
 * need both hands. Equipping changes decks and skills; StartBattle then fills the piles, announces
 * it and draws, and EndBattle clears hands and piles but leaves decks and skills. Gifts wait in a
 * list of their own until OnEffectAllGifts uses them up.
 */
namespace Cinderkeep;

/// <summary>What the player takes into battle: two decks with their piles and hands, the skills and the gifts.</summary>
public sealed class PlayerBattleInfo
{
    /// <summary>Effects draw no further than this; the opening draw and storing force may pass it.</summary>
    public const int MaxHandCardsAmount = 8;
    public const int MinEquipHandCardsAmount = 12;

    private readonly Player player;
    private readonly HandPiles main;
    private readonly HandPiles sup;
    private readonly List<BaseGift> gifts = [];

    public PlayerBattleInfo(Player player)
    {
        this.player = player;
        // The lambda looks the screen up on each call instead of capturing it, since this object
        // can exist before the battle screen does. Both hands report changes to the same handler
        // because the storing force highlight depends on their sum.
        main = new HandPiles(code => Screen?.AddMainHandCard(code), OnPlayerHandCardChanged);
        sup = new HandPiles(code => Screen?.AddSupHandCard(code), OnPlayerHandCardChanged);
    }

    public OrderedDictionary<string, int> AllEquipedMainHandCards
    {
        get => main.Deck;
        set => main.Deck = value;
    }

    public OrderedDictionary<string, int> AllEquipedSupHandCards
    {
        get => sup.Deck;
        set => sup.Deck = value;
    }

    public List<string> mainHandCardsPile => main.DrawPile;

    public List<string> supHandCardsPile => sup.DrawPile;

    public List<string> mainHandDisacardsPile => main.DiscardPile;

    public List<string> supHandDiscardsPile => sup.DiscardPile;

    public List<string> MainHandCards => main.Cards;

    public List<string> SupHandCards => sup.Cards;

    public int PlayerCurrentCardAmount => main.Cards.Count + sup.Cards.Count;

    /// <summary>The equipped skills in slot order.</summary>
    public List<string> CurrentSkillList { get; set; } = [];

    /// <summary>Blessings and damnations waiting for the next battle.</summary>
    public IReadOnlyList<BaseGift> allGifts => gifts;

    /// <summary>
    /// Null when there is no battle screen, so callers use ?. and the change to the cards goes
    /// through without it.
    /// </summary>
    private static BattleUI? Screen => UIManager.Get<BattleUI>();

    /// <summary>Shuffles into a new list. No card goes in behind the first, which is therefore always drawn first.</summary>
    public static List<string> CardRandomSort(List<string> cards)
    {
        var shuffled = new List<string>(cards.Count);
        foreach (var card in cards)
        {
            // The upper bound is exclusive, so a card lands in front of the current last one. From
            // A, B, C: A goes in, B can only go to index 0, giving B A, and C goes to 0 or 1,
            // giving C B A or B C A; A stays at the end.
            shuffled.Insert(Rng.Range(0, shuffled.Count), card);
        }

        return shuffled;
    }

    public void EquipMainHandCard(string code, int amount) => main.Equip(code, amount);

    public void EquipSupHandCard(string code, int amount) => sup.Equip(code, amount);

    public bool ReleaseMainHandCard(string code, int amount) => main.Release(code, amount);

    public bool ReleaseSupHandCard(string code, int amount) => sup.Release(code, amount);

    public bool IsEquipedSkill(string code) => CurrentSkillList.Contains(code);

    public void EquipSkill(string code)
    {
        if (IsEquipedSkill(code))
        {
            QVDebugger.LogError("The skill ever add in skill list");
            return;
        }

        CurrentSkillList.Add(code);
    }

    /// <summary>Takes a skill out of its slot and puts it back into the bag.</summary>
    public void ReleaseSkill(string code)
    {
        // Removal comes first, so a code that is in no slot never reaches the bag.
        if (!CurrentSkillList.Remove(code))
        {
            QVDebugger.LogError("The skill do not contain in skill list");
            return;
        }

        player.PlayerInventory.AddSkill(code, isNew: false);
    }

    /// <summary>Puts that many skills from the last slots back into the bag.</summary>
    public void ReleaseSkill(int amount)
    {
        // An amount above the number of skills empties the slots, and zero or less does nothing.
        // With a, b, c equipped, an amount of 2 returns c, then b.
        for (var i = 0; i < amount && CurrentSkillList.Count > 0; i++)
        {
            ReleaseSkill(CurrentSkillList[^1]);
        }
    }

    public void ChangeSkillsInBattle_Cheat(List<string> skills)
    {
        // The given list itself becomes the slot list, so later changes to it by the caller show
        // up here. The bag is not touched.
        CurrentSkillList = skills;
        Screen?.RecycleAllBattleSkillSlot();
        Screen?.LoadSkill(skills);
    }

    public void GetGift(BaseGift gift)
    {
        // A gift already held is ignored altogether. For a new one the immediate effect runs
        // before it joins the list; its OnBattleStart waits for OnEffectAllGifts.
        if (!gifts.Contains(gift))
        {
            GiftManager.Instace.GiftEffect(gift);
            HoldGift(gift);
        }
    }

    public void LoadGift(IEnumerable<int> names)
    {
        // Restores the numbers that GetGiftList returns, in place of the gifts held now. Unlike
        // GetGift it does not run GiftEffect, and numbers the manager does not know are skipped.
        gifts.Clear();
        foreach (var name in names.Distinct())
        {
            if (GiftManager.Instace.GetSpecificGift((BaseGift.GiftName)name, out var gift))
            {
                HoldGift(gift);
            }
        }
    }

    public List<int> GetGiftList() => gifts.ConvertAll(gift => (int)gift.giftName);

    /// <summary>Every held gift acts once and is gone.</summary>
    public void OnEffectAllGifts()
    {
        // List.ForEach throws if the list changes while it runs, so no OnBattleStart may add or
        // remove a held gift.
        gifts.ForEach(gift => gift.OnBattleStart());
        gifts.Clear();
        UIManager.ForceGet<CharacterInfoUI>()?.RemoveAllGift();
    }

    public void StartBattle()
    {
        // The event goes out between filling and drawing, when the piles are ready and the opening
        // hand has not been taken from them yet.
        ShuffleAllCards();
        EventManager.BroadcastEvent(EventEnum.E_OnShuffleAllCards);
        DrawBothHands();
        Screen?.LoadSkill(CurrentSkillList);
    }

    public void EndBattle()
    {
        main.ClearHandAndPiles();
        sup.ClearHandAndPiles();
    }

    /// <summary>Discards both hands but for the codes that storing force keeps, and draws anew.</summary>
    public void StoringForce()
    {
        DiscardBothHands(player.PlayerAttr.StoringForceSpecificCardKeep);
        DrawBothHands();
    }

    /// <summary>Discards both hands, on the screen too, but for the kept codes.</summary>
    public void DiscardBothHands(HashSet<string>? keep = null)
    {
        DiscardMainHand(keep);
        DiscardSupHand(keep);
    }

    public void DiscardMainHand(HashSet<string>? keep = null)
    {
        // Screen and piles must get the same keep set, or the cards shown and the cards held would
        // differ.
        Screen?.RecycleMainHandCards(keep);
        ClearMainHandCards_KeptByCardType(keep);
    }

    public void DiscardSupHand(HashSet<string>? keep = null)
    {
        Screen?.RecycleSupHandCards(keep);
        ClearSupHandCards(keep);
    }

    public void DrawBothHands()
    {
        // The amount counts for each hand, not for both together.
        DrawMainHandCards(player.PlayerAttr.DrawCardAmount);
        DrawSupHandCards(player.PlayerAttr.DrawCardAmount);
    }

    public void ShuffleAllCards()
    {
        ShuffleInitMainCards();
        ShuffleInitSupCards();
    }

    public void ShuffleInitMainCards() => main.FillDrawPile();

    public void ShuffleInitSupCards() => sup.FillDrawPile();

    public void ShuffleMainHandCards() => main.Reshuffle();

    public void ShuffleSupHandCards() => sup.Reshuffle();

    public void DrawMainHandCards(int amount) => main.Draw(amount);

    public void DrawSupHandCards(int amount) => sup.Draw(amount);

    public void TryDrawMainHandCards(int amount) => TryDraw(main, amount);

    public void TryDrawSupHandCards(int amount) => TryDraw(sup, amount);

    public void PutSpecificCardsIntoMainHand(string code, int amount) => main.Put(code, amount);

    public void PutSpecificCardsIntoSupHand(string code, int amount) => sup.Put(code, amount);

    public void ComsumeMainHandCards(string code, int amount = 1) => main.Discard(code, amount);

    public void ComsumeSupHandCards(string code, int amount = 1) => sup.Discard(code, amount);

    public void ClearMainHandCards_KeptByCardType(IReadOnlySet<string>? keep) => main.DiscardAllBut(null, keep);

    public void ClearMainHandCards_KeptByCardList(IEnumerable<string>? kept, IReadOnlySet<string>? keepTypes) =>
        main.DiscardAllBut(kept, keepTypes);

    public void ClearSupHandCards(IReadOnlySet<string>? keep) => sup.DiscardAllBut(null, keep);

    /// <summary>Discards one card: an even chance of either hand that holds any, then of each of its cards.</summary>
    public void RandomDropHandCard()
    {
        if (PlayerCurrentCardAmount == 0)
        {
            return;
        }

        // A hand without cards is never chosen: an empty sup hand gives main, an empty main hand
        // gives sup, and the random value is read only when both hold cards. With 1 main card and
        // 4 sup cards, the main card goes with a chance of 1/2 and each sup card with 1/8.
        var isMain = sup.Cards.Count == 0 || (main.Cards.Count > 0 && Rng.Value < 0.5f);
        var hand = isMain ? main : sup;
        var code = hand.Cards[Rng.Range(0, hand.Cards.Count)];
        hand.Discard(code, 1);
        Screen?.PlayerDropACard(code, isMain);
    }

    /// <summary>Turns every copy of one card in the main draw pile into another.</summary>
    public void TurnAllMainHandSpecificCard(string from, string to)
    {
        // Replaces in place, so the draw order and the size of the pile stay the same; hand,
        // discard pile and deck keep the old card.
        for (var i = 0; i < main.DrawPile.Count; i++)
        {
            if (main.DrawPile[i] == from)
            {
                main.DrawPile[i] = to;
            }
        }
    }

    public void ClearMainHandAllPiles() => main.ClearPiles();

    public void ClearSupHandAllPiles() => sup.ClearPiles();

    public bool EnoughMainCards(string code, int amount) => main.Holds(code, amount);

    public bool EnoughSupCards(string code, int amount) => sup.Holds(code, amount);

    public OrderedDictionary<string, int>? GetMainHandRemainCardsWithAmount() => CardCounts.Of(main.DrawPile);

    public OrderedDictionary<string, int>? GetMainHandDiscardCardsWithAmount() => CardCounts.Of(main.DiscardPile);

    public OrderedDictionary<string, int>? GetSupHandRemainCardsWithAmount() => CardCounts.Of(sup.DrawPile);

    public OrderedDictionary<string, int>? GetSupHandDiscardCardsWithAmount() => CardCounts.Of(sup.DiscardPile);

    /// <summary>Builds the starting decks out of the cards in the bag, and equips the starting skills.</summary>
    public void ResetPlayerBattleInfo()
    {
        // Clearing first keeps a second call from stacking onto the old decks. The bag must
        // already hold its starting cards, because the equipped ones are taken out of it below.
        ClearLoadout();
        foreach (var (code, count) in Game.MainhandCardsArray)
        {
            EquipMainHandCard(code, count);
            player.PlayerInventory.ReduceMainHandCards(code, count);
        }

        foreach (var (code, count) in Game.SuphandCardsArray)
        {
            EquipSupHandCard(code, count);
            player.PlayerInventory.ReduceSupHandCards(code, count);
        }

        foreach (var code in Game.Instance.initSkillArray)
        {
            EquipSkill(code);
        }
    }

    public void ClearPlayerBattleInfo()
    {
        // Nothing goes back to the bag here, and waiting gifts are dropped without acting.
        EndBattle();
        ClearLoadout();
        gifts.Clear();
    }

    private void ClearLoadout()
    {
        main.Deck.Clear();
        sup.Deck.Clear();
        CurrentSkillList.Clear();
    }

    private void HoldGift(BaseGift gift)
    {
        gifts.Add(gift);
        UIManager.Get<CharacterInfoUI>()?.AddGift(gift);
    }

    private void TryDraw(HandPiles hand, int amount)
    {
        // With both hands empty the highlight goes off before the draw, whatever the draw then
        // yields.
        if (PlayerCurrentCardAmount == 0)
        {
            Screen?.SetStoringForceBtnHighlight(false);
        }

        // The limit holds for each hand by itself. A hand of 6 asked for 5 draws 2; a hand of 10,
        // possible after an uncapped draw, gives -2 and draws nothing.
        amount = Math.Min(amount, MaxHandCardsAmount - hand.Cards.Count);
        if (amount > 0)
        {
            hand.Draw(amount);
        }
    }

    private void OnPlayerHandCardChanged()
    {
        // Any card in either hand turns the highlight off. It is lit only when both hands are
        // empty and IsPlayerEverStoringForce is still false; once that is true, an empty hand
        // leaves the highlight as it is. The event goes out in all three cases.
        if (PlayerCurrentCardAmount > 0)
        {
            Screen?.SetStoringForceBtnHighlight(false);
        }
        else if (!player.IsPlayerEverStoringForce)
        {
            Screen?.SetStoringForceBtnHighlight(true);
        }

        EventManager.BroadcastEvent(EventEnum.E_PlayerHandCardChanged);
    }
}
