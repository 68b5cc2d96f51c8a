namespace Cinderkeep;

// Moving one copy of a card. Each move changes the player's data and the lists together.
public sealed partial class BagUI
{
    /// <summary>Takes a copy out of a deck. Its entry stays, even at 0, until the copy has been dropped.</summary>
    public void ReleaseCard(string code, bool isMain)
    {
        if (DeckPanel(isMain).Slots.ContainsKey(code)
            && (isMain ? Loadout.ReleaseMainHandCard(code, 1) : Loadout.ReleaseSupHandCard(code, 1)))
        {
            RemoveHandCard(code, DeckCards(isMain).GetValueOrDefault(code), isMain);
        }
    }

    /// <summary>Takes a copy out of the inventory, if one is left.</summary>
    public bool RemoveCardFromInventory(string code)
    {
        if (!InventoryCards(code).TryTake(code, 1))
        {
            return false;
        }

        UpdateInventoryEntry(code);
        return true;
    }

    private static HandFlag HandOf(string code) => FactoryManager.GetUsualCard(code)!.usualCardAttr.HandFlag;

    private static OrderedDictionary<string, int> DeckCards(bool isMain) =>
        isMain ? Loadout.AllEquipedMainHandCards : Loadout.AllEquipedSupHandCards;

    /// <summary>The part of the inventory that a card belongs to.</summary>
    private static OrderedDictionary<string, int> InventoryCards(string code) => HandOf(code) switch
    {
        HandFlag.MainHand => Inventory.AllMainHandCards,
        HandFlag.BothHand => Inventory.AllSpecialUsualCards,
        _ => Inventory.AllSupHandCards,
    };

    private static string ColoredAmount(BagDeckPanel deck) =>
        $"<color={(deck.IsShort ? CardAmountNotSatisfiedColor : CardAmountSatisfiedColor)}>{deck.CardAmount}</color>";

    private BagDeckPanel DeckPanel(bool isMain) => isMain ? mainhandCardPanel : suphandCardPanel;

    private void EquipCard(string code, bool isMain)
    {
        Action<string, int> equip = isMain ? Loadout.EquipMainHandCard : Loadout.EquipSupHandCard;
        equip(code, 1);
        AddHandCard(code, DeckCards(isMain)[code], isMain);
    }

    private void AddHandCard(string code, int finalAmount, bool isMain)
    {
        if (DeckPanel(isMain).Slots.TryGetValue(code, out var slot))
        {
            slot.UpdateAmount(finalAmount);
        }
        else
        {
            AddDeckEntry(code, finalAmount, isMain);
        }

        ChangeDeckAmount(isMain, 1);
    }

    private void RemoveHandCard(string code, int finalAmount, bool isMain)
    {
        DeckPanel(isMain).Slots[code].UpdateAmount(finalAmount);
        ChangeDeckAmount(isMain, -1);
    }

    /// <summary>Drops a deck's entry once its last copy is gone.</summary>
    private void TryRemoveHandCard(string code, bool isMain)
    {
        if (!DeckCards(isMain).ContainsKey(code) && DeckPanel(isMain).Slots.Remove(code, out var slot))
        {
            RecycleEntry(slot);
        }
    }

    private void ChangeDeckAmount(bool isMain, int change)
    {
        DeckPanel(isMain).CardAmount += change;
        Action showAmount = isMain ? SetMainHandCardAmountText : SetSupHandCardAmountText;
        showAmount();
    }

    private void SetMainHandCardAmountText() => equipedMainCardAmountText.Value = ColoredAmount(mainhandCardPanel);

    private void SetSupHandCardAmountText() => equipedSupCardAmountText.Value = ColoredAmount(suphandCardPanel);

    private void AddCardToInventory(string code)
    {
        InventoryCards(code).AddCopies(code, 1);
        UpdateInventoryEntry(code);
        ApplyFilter(code);
    }

    // The filter has to wait for the drop: an entry that is hidden no longer hears the pointer.
    private void UpdateInventoryEntry(string code)
    {
        if (allShowingInventoryBagCardSlots.TryGetValue(code, out var slot))
        {
            slot.UpdateAmount(InventoryCards(code)[code]);
            slot.Card.ShowAmount(slot.CardAmount);
        }
    }

    private void ApplyFilter(string code)
    {
        if (allShowingInventoryBagCardSlots.TryGetValue(code, out var slot))
        {
            ApplyFilter(slot);
        }
    }
}
