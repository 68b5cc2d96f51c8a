/*
 * Sets the player up for a new run, empties the player, or rebuilds the player from a save, and
 * lists the codes of equipment, cards and skills that pass given tests. Loading clears everything
 * first, then restores numbers, decks, equipment, skills and bag in that order. The listing
 * methods read the DataManager tables and, for equipment and skills, leave out what the player
 * already wears or carries.
 */
namespace Cinderkeep;

// The player over a whole run: setting out, continuing, and what rewards and shops can still offer.
public sealed partial class Player
{
    public void ResetPlayerInfo()
    {
        PlayerOccupation = PlayerOccupation.Knight;
        PlayerAttr.ResetPlayerAttr();
        PlayerInventory.ResetPlayerInventory();
        FactoryManager.ResetUsualCards();
        PlayerBattleInfo.ResetPlayerBattleInfo();
        // Passive effects go before the equipment is reset, so whatever ResetPlayerEquip registers
        // stays. ClearPlayerInfo does these two in the opposite order, which drops anything still
        // registered once the equipment is cleared.
        ClearPassiveEffects();
        PlayerEquipment.ResetPlayerEquip();
    }

    public void ClearPlayerInfo()
    {
        PlayerOccupation = PlayerOccupation.Knight;
        PlayerAttr.ClearPlayerAttr();
        PlayerInventory.ResetPlayerInventory();
        FactoryManager.ResetUsualCards();
        PlayerBattleInfo.ClearPlayerBattleInfo();
        PlayerEquipment.ClearPlayerEquip();
        ClearPassiveEffects();
    }

    public void LoadPlayerInfo(PlayerSaveInfo saveInfo)
    {
        ClearPlayerInfo();
        PlayerOccupation = saveInfo.playerOccupation;
        PlayerAttr.MaxHealth = saveInfo.playerMaxHealth;
        PlayerAttr.Health = saveInfo.playerCurrentHealth;
        // Faith is restored from the field maxSpecialAttr. It lasts only until the next
        // PlayerAttr.StartBattle, which sets it to 0.
        PlayerAttr.Faith = saveInfo.maxSpecialAttr;
        // Level, experience and threshold are restored together, because GainExp compares
        // CurrentExp with the stored NextLevelExp and does not look the threshold up from the
        // level.
        PlayerAttr.Level = saveInfo.playerLevel;
        PlayerAttr.CurrentExp = saveInfo.currentExp;
        PlayerAttr.NextLevelExp = saveInfo.nextLevelExp;

        foreach (var (code, count) in saveInfo.allEquipedMainHandCards)
        {
            PlayerBattleInfo.EquipMainHandCard(code, count);
        }

        foreach (var (code, count) in saveInfo.allEquipedSupHandCards)
        {
            PlayerBattleInfo.EquipSupHandCard(code, count);
        }

        PlayerBattleInfo.LoadGift(saveInfo.allGift);

        // Weapon damage, armour and the like are not saved: putting the pieces on sets them.
        PlayerEquipment.Equip(EquipmentType.Helmet, saveInfo.equipedHelmet);
        PlayerEquipment.Equip(EquipmentType.Breastplate, saveInfo.equipedBreastplate);
        PlayerEquipment.Equip(EquipmentType.Glove, saveInfo.equipedGlove);
        PlayerEquipment.Equip(EquipmentType.Ornament, saveInfo.equipedOrnament);
        PlayerEquipment.Equip(EquipmentType.Shoes, saveInfo.equipedShoes);
        PlayerEquipment.Equip(EquipmentType.MainHandWeapon, saveInfo.equipedMainHand);
        PlayerEquipment.Equip(EquipmentType.SupHandWeapon, saveInfo.equipedSupHand);
        // Assigned after the equipment, because SetMemoryAmount sends skills beyond the slot count
        // back to the bag. A list set earlier would be trimmed by such a call while the pieces go
        // on.
        PlayerBattleInfo.CurrentSkillList = saveInfo.allEquipedSkills;

        // The bag comes last, so the saved contents replace whatever the steps above did to it.
        PlayerInventory.AllMainHandCards = saveInfo.allInventoryMainHandCards;
        PlayerInventory.AllSupHandCards = saveInfo.allInventorySupHandCards;
        PlayerInventory.AllSpecialUsualCards = saveInfo.allInventoryOccupationCards;
        PlayerInventory.AllSkills = saveInfo.allInventorySkills;
        PlayerInventory.AllEquipments = saveInfo.allInventoryEquipments;
        PlayerInventory.PlayerMoney = saveInfo.money;
        PlayerInventory.UnlockedCards = saveInfo.unlockedCards;
    }

    /// <summary>Pieces not yet had that come from one of the sources and suit the player's level and the map level.</summary>
    public List<string> AllStatisfiedEquips(int sourceLimit) =>
        MissingEquips(piece => IsOnOffer(piece, sourceLimit) && (GameManager.Instance.CurrentMapLevel & piece.StageLimit) > 0);

    /// <summary>Pieces of one slot not yet had that come from one of the sources and suit the player's level.</summary>
    public List<string> AllStatisfiedConditionEquips(int sourceLimit, EquipmentType type) =>
        MissingEquips(piece => IsOnOffer(piece, sourceLimit) && piece.EquipmentType == type);

    /// <summary>
    /// Applies no source, level or map test, only the check that the piece is neither worn nor in
    /// the bag.
    /// </summary>
    public List<string> AllHaventGetEquips() => MissingEquips(_ => true);

    /// <summary>
    /// Cards the player already has are not left out, unlike in the equipment and skill lists.
    /// </summary>
    public List<string> AllStatisfiedSpecialUsualCards(int sourceLimit) =>
        CodesOf(DataManager.Instance.GetAllSpecialUsualCardDatas().Values, card => (sourceLimit & card.SourceLimit) > 0);

    /// <summary>Skills not yet had whose level is below the limit.</summary>
    public List<string> AllStatisfiedConditionSkills(int levelLimit) => CodesOf(
        DataManager.Instance.GetAllSkillCardDatas().Values,
        skill => skill.LevelLimit < levelLimit
            && !PlayerInventory.IsHaveSkill(skill.CardCode)
            && !PlayerBattleInfo.IsEquipedSkill(skill.CardCode));

    /// <summary>
    /// Builds a new list, bag skills first and equipped ones after, so changing it leaves both
    /// sources alone.
    /// </summary>
    public List<string> GetPlayerAllSkills() => [.. PlayerInventory.AllSkills, .. PlayerBattleInfo.CurrentSkillList];

    /// <summary>
    /// Passes UnlockedCards on without copying it here, so treat the result as read-only.
    /// </summary>
    public List<string> AllCanGetUsualCards() => PlayerInventory.UnlockedCards;

    private static List<string> CodesOf<T>(IEnumerable<T> rows, Func<T, bool> test)
        where T : BaseCardAttr => [.. rows.Where(test).Select(row => row.CardCode)];

    /// <summary>
    /// The caller's test runs first, and the two ownership checks run only for pieces that pass it.
    /// </summary>
    private List<string> MissingEquips(Func<EquipmentCardAttr, bool> test) => CodesOf(
        DataManager.Instance.GetAllEquipmentCardDatas().Values,
        piece => test(piece)
            && !PlayerEquipment.IsPlayerEquiped(piece.CardCode)
            && !PlayerInventory.IsHaveEquipment(piece.CardCode));

    /// <summary>
    /// Sources are bit flags and one shared bit is enough: 5 against 4 passes, 5 against 2 does
    /// not. A LevelLimit equal to the player's level passes, whereas the skill list needs a level
    /// strictly below its limit.
    /// </summary>
    private bool IsOnOffer(EquipmentCardAttr piece, int sourceLimit) =>
        (sourceLimit & piece.SourceLimit) > 0 && piece.LevelLimit <= PlayerAttr.Level;

    /// <summary>
    /// ClearBattleEffect calls no OnRemoveEffect, so nothing an effect changed elsewhere is undone
    /// by this. The suits are cleared separately.
    /// </summary>
    private void ClearPassiveEffects()
    {
        PlayerEffectContainer.ClearBattleEffect();
        PlayerEquipment.SuitHandler.ClearAllSuit();
    }
}
