namespace Cinderkeep.Tools;

// In the bag it wears its best pieces, slots its best skills, and keeps each deck at the least size, of its best cards.
internal sealed partial class CarefulBot
{
    /// <summary>Each further copy of a card in a deck is worth this share of the one before.</summary>
    private const float NextCopy = 0.85f;

    /// <summary>What a card gains by being the price of a slotted skill.</summary>
    private const float SkillFuel = 1.5f;

    private PlayerInventory Bag => Driver.Player.PlayerInventory;

    private PlayerBattleInfo Loadout => Driver.Player.PlayerBattleInfo;

    /// <summary>The next change to make, if any. A short deck comes first, since it bars the way to the other panels.</summary>
    private Action? NextChore() => Driver.HasShortDeck ? NextCard() : NextPiece() ?? NextSkill() ?? NextCard();

    private void Tidy()
    {
        (NextChore() ?? Driver.CloseBag)();
        Wait();
    }

    private Action? NextPiece() =>
        Bag.AllEquipments.Select(code => FactoryManager.GetEquipmentCard(code)!).MaxBy(Taste.Improvement) is { } piece
        && Taste.Improvement(piece) > 0
            ? () => Driver.WearFromBag(piece.CardCode)
            : null;

    private Action? NextSkill()
    {
        var slotted = Loadout.CurrentSkillList;
        var worst = slotted.Count < Driver.Player.PlayerAttr.MemoryAmount ? null : slotted.MinBy(Taste.OfSkill);
        return Bag.AllSkills.MaxBy(Taste.OfSkill) is { } best && (worst is null || Taste.OfSkill(best) > Taste.OfSkill(worst))
            ? () => Driver.SlotSkill(best, replacing: worst)
            : null;
    }

    private Action? NextCard()
    {
        var spare = Spare();
        var differences = WishedDecks().SelectMany(deck => Owned().Keys.Select(code => (
            Code: code,
            Deck: deck.Key,
            Missing: deck.Value.Count(wished => wished == code) - Held(deck.Key).GetValueOrDefault(code)))).ToList();

        if (differences.Find(card => card.Missing > 0 && spare.GetValueOrDefault(card.Code) > 0) is { Code: not null } wanted)
        {
            return () => Driver.MoveCard(wanted.Code, from: CardPlace.Inventory, to: wanted.Deck);
        }

        return differences.Find(card => card.Missing < 0) is { Code: not null } surplus
            ? () => Driver.MoveCard(surplus.Code, from: surplus.Deck, to: CardPlace.Inventory)
            : null;
    }

    /// <summary>The two decks take turns to pick from all that is owned, wherever it lies now.</summary>
    private Dictionary<CardPlace, List<string>> WishedDecks()
    {
        var left = Owned();
        var fuel = Loadout.CurrentSkillList.SelectMany(code => Move.Of(FactoryManager.GetSkillCard(code)!).Cards).ToHashSet();
        var liking = left.Keys.ToDictionary(code => code, code => Taste.OfCard(code) + (fuel.Contains(code) ? SkillFuel : 0));
        var decks = new Dictionary<CardPlace, List<string>> { [CardPlace.MainDeck] = [], [CardPlace.SupDeck] = [] };
        for (var turn = 0; turn < PlayerBattleInfo.MinEquipHandCardsAmount; turn++)
        {
            foreach (var (place, deck) in decks)
            {
                var barred = place == CardPlace.MainDeck ? HandFlag.SupHand : HandFlag.MainHand;
                var pick = left.Keys
                    .Where(code => left[code] > 0 && FactoryManager.GetUsualCard(code)!.usualCardAttr.HandFlag != barred)
                    .MaxBy(code => liking[code] * MathF.Pow(NextCopy, deck.Count(held => held == code)))!;
                deck.Add(pick);
                left[pick]--;
            }
        }

        return decks;
    }

    private OrderedDictionary<string, int> Held(CardPlace deck) =>
        deck == CardPlace.MainDeck ? Loadout.AllEquipedMainHandCards : Loadout.AllEquipedSupHandCards;

    private Dictionary<string, int> Spare() =>
        new([.. Bag.AllMainHandCards, .. Bag.AllSupHandCards, .. Bag.AllSpecialUsualCards]);

    private Dictionary<string, int> Owned() => Spare().Concat(Held(CardPlace.MainDeck)).Concat(Held(CardPlace.SupDeck))
        .OrderBy(stack => stack.Key)
        .AggregateBy(stack => stack.Key, 0, (copies, stack) => copies + stack.Value)
        .ToDictionary();
}
