namespace Cinderkeep;

/// <summary>One of the player's two hands: its deck and, in battle, its draw pile, held cards and discard pile.</summary>
/// <param name="show">Deals a card that has entered the hand onto the screen.</param>
/// <param name="changed">Runs after every change of the held cards.</param>
internal sealed class HandPiles(Action<string> show, Action changed)
{
    public OrderedDictionary<string, int> Deck { get; set; } = [];

    /// <summary>The last card is the top of the pile.</summary>
    public List<string> DrawPile { get; private set; } = [];

    public List<string> DiscardPile { get; } = [];

    public List<string> Cards { get; private set; } = [];

    public void Equip(string code, int amount)
    {
        if (Deck.TryAdd(code, amount))
        {
            FactoryManager.GetUsualCard(code)?.EquipCard();
        }
        else
        {
            Deck[code] += amount;
        }
    }

    public bool Release(string code, int amount)
    {
        if (!Deck.TryTake(code, amount))
        {
            return false;
        }

        if (Deck[code] == 0)
        {
            Deck.Remove(code);
            FactoryManager.GetUsualCard(code)?.ReleaseCard();
        }

        return true;
    }

    /// <summary>Fills the draw pile from the deck. A deck too small to fill a hand deals nothing at all.</summary>
    public void FillDrawPile()
    {
        if (Deck.Count == 0)
        {
            return;
        }

        DrawPile.AddRange(Deck.SelectMany(entry => Enumerable.Repeat(entry.Key, Math.Max(0, entry.Value))));
        DrawPile = DrawPile.Count >= PlayerBattleInfo.MaxHandCardsAmount ? PlayerBattleInfo.CardRandomSort(DrawPile) : [];
    }

    public void Reshuffle()
    {
        DrawPile = PlayerBattleInfo.CardRandomSort([.. DrawPile, .. DiscardPile]);
        DiscardPile.Clear();
    }

    public void Draw(int amount)
    {
        if (DrawPile.Count == 0 && DiscardPile.Count == 0)
        {
            return;
        }

        if (DrawPile.Count < amount)
        {
            var rest = DrawPile;
            DrawPile = [];
            rest.ForEach(Take);
            Reshuffle();
            Draw(amount - rest.Count);
        }
        else
        {
            // Equipment that answers a dealt card may itself draw, so the pile can run out on the way.
            for (var i = 0; i < amount && DrawPile.Count > 0; i++)
            {
                var top = DrawPile[^1];
                DrawPile.RemoveAt(DrawPile.Count - 1);
                Take(top);
            }
        }

        changed();
    }

    public void Put(string code, int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            Take(code);
        }

        changed();
    }

    public void Discard(string code, int amount)
    {
        for (var i = 0; i < amount && Cards.Remove(code); i++)
        {
            changed();
            DiscardPile.Add(code);
        }
    }

    /// <summary>Discards the hand, but for one copy per entry of the picks and every copy of the kept codes.</summary>
    public void DiscardAllBut(IEnumerable<string>? picks, IReadOnlySet<string>? keptCodes)
    {
        List<string> picksLeft = [.. picks ?? []];
        List<string> kept = [];
        foreach (var code in Cards)
        {
            var stays = picksLeft.Remove(code) || keptCodes?.Contains(code) == true;
            (stays ? kept : DiscardPile).Add(code);
        }

        Cards = kept;
        changed();
    }

    public bool Holds(string code, int amount) => Cards.Count(card => card == code) >= amount;

    public void ClearPiles()
    {
        DrawPile.Clear();
        DiscardPile.Clear();
    }

    public void ClearHandAndPiles()
    {
        Cards.Clear();
        ClearPiles();
    }

    private void Take(string code)
    {
        Cards.Add(code);
        show(code);
    }
}
