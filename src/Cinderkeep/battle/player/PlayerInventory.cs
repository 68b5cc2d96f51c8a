/*
 * Stores what the player owns outside battle and announces changes to coins, equipment and skills
 * through events. Hand cards are counted per code, while equipment and skills are held at most
 * once through AddOnce, with separate sets for their new marks. UnlockCard fills the card stacks
 * from the table of the player's occupation and remembers what it gave. ResetPlayerInventory
 * empties everything and rebuilds the starting bag by those same routes.
 */
namespace Cinderkeep;

/// <summary>The bag: coins, and the cards, skills and equipment that are owned but not taken into battle.</summary>
public sealed class PlayerInventory(Player player)
{
    /// <summary>
    /// Setting this directly sends no event; PlayerEarnMoney also broadcasts the update.
    /// </summary>
    public int PlayerMoney { get; set; }

    public OrderedDictionary<string, int> AllMainHandCards { get; set; } = [];

    public OrderedDictionary<string, int> AllSupHandCards { get; set; } = [];

    public OrderedDictionary<string, int> AllSpecialUsualCards { get; set; } = [];

    public List<string> AllEquipments { get; set; } = [];

    /// <summary>Pieces that the bag marks as new until they have been looked at.</summary>
    public HashSet<string> AllNewEquipments { get; } = [];

    public List<string> AllSkills { get; set; } = [];

    public HashSet<string> AllNewSkills { get; } = [];

    public List<string> UnlockedCards { get; set; } = [];

    public void PlayerEarnMoney(int money)
    {
        // Negative amounts are allowed, and PlayerComsumeMoney pays that way.
        PlayerMoney = Saturating.Add(PlayerMoney, money);
        EventManager.BroadcastEvent(EventEnum.E_PlayerCoinUpdate);
    }

    public bool PlayerComsumeMoney(int money)
    {
        // With 30 coins a price of 30 is paid and leaves 0; a price of 31 returns false with no
        // change and no event.
        if (money > PlayerMoney)
        {
            return false;
        }

        PlayerEarnMoney(-money);
        return true;
    }

    public void AddMainHandCards(string code, int amount) => AllMainHandCards.AddCopies(code, amount);

    public void AddSupHandCards(string code, int amount) => AllSupHandCards.AddCopies(code, amount);

    public void AddSpecialUsualCards(string code, int amount) => AllSpecialUsualCards.AddCopies(code, amount);

    public bool ReduceMainHandCards(string code, int amount) => AllMainHandCards.TryTake(code, amount);

    public bool ReduceSupHandCards(string code, int amount) => AllSupHandCards.TryTake(code, amount);

    public bool ReduceSpecialUsualCards(string code, int amount) => AllSpecialUsualCards.TryTake(code, amount);

    public bool AddEquipment(string code, bool isNew) =>
        AddOnce(AllEquipments, AllNewEquipments, code, isNew, EventEnum.E_PlayerAddEquipment);

    public bool RemoveEquipment(string code)
    {
        if (!AllEquipments.Remove(code))
        {
            return false;
        }

        // The mark goes with the piece, so the same code added again later is not new by leftover.
        RemoveNewEquipment(code);
        return true;
    }

    public bool IsHaveEquipment(string code) => AllEquipments.Contains(code);

    public void AddNewEquipment(string code) => AllNewEquipments.Add(code);

    public bool RemoveNewEquipment(string code) => AllNewEquipments.Remove(code);

    public bool AddSkill(string code, bool isNew) => AddOnce(AllSkills, AllNewSkills, code, isNew, EventEnum.E_PlayerAddSkill);

    public bool RemoveSkill(string code) => AllSkills.Remove(code);

    public bool IsHaveSkill(string code) => AllSkills.Contains(code);

    public void AddNewSkill(string code) => AllNewSkills.Add(code);

    public void RemoveNewSkill(string code) => AllNewSkills.Remove(code);

    /// <summary>Gives every copy of the base cards of a map level, and returns their codes.</summary>
    public List<string> UnlockCard(int level)
    {
        var table = DataManager.Instance.GetUsualCardUnlockData(player.PlayerOccupation);
        // A missing table or level gives an empty list. Except also drops repeats: a row of a, b,
        // b with a already unlocked yields just b. Only the given level is read, not the ones
        // below it.
        List<string> codes = [.. table?.LevelToUnlockCard.GetValueOrDefault(level)?.Except(UnlockedCards) ?? []];
        foreach (var code in codes)
        {
            UnlockedCards.Add(code);
            // A code without a row, or one for another hand, is still recorded as unlocked and
            // returned, but adds no copies.
            switch (DataManager.Instance.GetUsualCardAttr(code))
            {
                case { HandFlag: HandFlag.MainHand } card:
                    AddMainHandCards(code, card.MaxCardAmount);
                    break;
                case { HandFlag: HandFlag.SupHand } card:
                    AddSupHandCards(code, card.MaxCardAmount);
                    break;
            }
        }

        return codes;
    }

    public void ResetPlayerInventory()
    {
        AllMainHandCards.Clear();
        AllSupHandCards.Clear();
        AllSpecialUsualCards.Clear();
        AllEquipments.Clear();
        AllNewEquipments.Clear();
        AllSkills.Clear();
        AllNewSkills.Clear();
        UnlockedCards.Clear();

        // UnlockedCards has to be empty by now, or Except would filter out the level 1 cards and
        // the bag would start without them.
        UnlockCard(1);
        PlayerMoney = Game.Instance.initCointAmount;
        foreach (var code in Game.Instance.initInventorySkillArray)
        {
            AddSkill(code, isNew: true);
        }
    }

    private static bool AddOnce(List<string> owned, HashSet<string> newMarks, string code, bool isNew, EventEnum added)
    {
        if (owned.Contains(code))
        {
            return false;
        }

        owned.Add(code);
        // Sent when the code is in the list but before its new mark is set, so a listener that
        // runs at once finds it owned and unmarked.
        EventManager.BroadcastEvent(added, new SimpleEventData { stringValue = code });
        if (isNew)
        {
            newMarks.Add(code);
        }

        return true;
    }
}
