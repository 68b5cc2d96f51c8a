/*
 * Turns a beaten group's drop settings into loot through one call, HandOut. Equipment, cards and
 * coins come first, each given to the player and written to the same screen; a boss group then
 * unlocks cards, while other groups give experience. That last step also starts or defers the
 * save, so it has to follow the gifts for them to be included.
 */
namespace Cinderkeep;

/// <summary>Rolls what a beaten group leaves behind, gives it to the player and shows it.</summary>
internal sealed class Spoils(Player player, EnemyHeapData group, SpoilsUI screen)
{
    /// <summary>Which sources of equipment and of special cards the group's kind of drop opens.</summary>
    private (int Equipment, int Cards) Sources => group.DropType switch
    {
        1 => (EquipSource.Normal, CardSource.Normal),
        2 => (EquipSource.Elite, CardSource.Elite),
        3 => (EquipSource.Boss, 0),
        _ => (0, 0),
    };

    public void HandOut()
    {
        // Both results are stored before they are combined, so finding equipment never skips the
        // card roll. Coins do not count against the "nothing" notice.
        var gotEquipment = GiveEquipment();
        var gotCards = GiveCards();
        GiveCoins();
        if (group.IsBoss)
        {
            UnlockNextLevelCards();
        }
        else
        {
            GiveExperience();
        }

        screen.SetNothingActive(!gotEquipment && !gotCards);
    }

    /// <summary>
    /// An empty list means no drop, so nothing is picked from it.
    /// </summary>
    private static string? PickOrNone(List<string> codes) => codes.Count > 0 ? Rng.Pick(codes) : null;

    private bool GiveEquipment()
    {
        // A DropType of 0 or less ends the test before a random number is drawn.
        var drops = group.DropType > 0 && Rng.Value <= group.DropRate;
        var code = drops ? PickOrNone(player.AllStatisfiedEquips(Sources.Equipment)) : null;
        screen.SetSpoilEquipItem(code ?? "");
        // True needs both a picked code and AddEquipment's consent.
        return code is not null && player.PlayerInventory.AddEquipment(code, isNew: true);
    }

    private bool GiveCards()
    {
        // This roll ignores DropType, which only decides the Sources.Cards value passed to the
        // search.
        var drops = Rng.Value <= group.CardRate;
        if (!drops || PickOrNone(player.AllStatisfiedSpecialUsualCards(Sources.Cards)) is not { } code)
        {
            screen.SetSpoilCardItem("", 0);
            return false;
        }

        // The effect's extra comes on top of the one card: an extra of 2 shows and gives 3 copies.
        player.PlayerEffectContainer.TakeEffect(BattleEffectType.UponPlayerGetSpecialCardExtraAmount, null, out var extra);
        screen.SetSpoilCardItem(code, 1 + extra);
        player.PlayerInventory.AddSpecialUsualCards(code, 1 + extra);
        return true;
    }

    private void GiveCoins()
    {
        // The bound passed is one past MaxDropCoin: limits of 5 and 8 call Range(5, 9).
        var coins = Rng.Range(group.MinDropCoin, group.MaxDropCoin + 1);
        player.PlayerEffectContainer.TakeEffect(BattleEffectType.UponBattleOverExtraCoin, null, out var extra, out _);
        player.PlayerInventory.PlayerEarnMoney(coins + extra);
        // The screen gets the roll and the bonus apart, while the player earns their sum: 30 and 5
        // pay 35.
        screen.SetMoneyText(coins, extra);
    }

    private void UnlockNextLevelCards()
    {
        var unlocked = player.PlayerInventory.UnlockCard(GameManager.Instance.CurrentMapLevel + 1);
        // A boss group gives no experience, so the same rate is passed as start and end, with zero
        // gains.
        screen.SetExpGain(player.PlayerAttr.ExpRate, player.PlayerAttr.ExpRate, 0, 0, 0);
        screen.SetComfirmAction(() => UIManager.Show<BaseCardUnlockUI>().ShowUnlockCards(unlocked));

        // Only now: a save made before the unlock would lose those cards for good.
        GameSave.SaveGame(true);
    }

    private void GiveExperience()
    {
        // Read before GainExp, so that the screen receives the rates from both before and after
        // the gain.
        var rateBefore = player.PlayerAttr.ExpRate;
        var levels = player.PlayerAttr.GainExp(group.HeapExp);
        screen.SetExpGain(rateBefore, player.PlayerAttr.ExpRate, levels, group.HeapExp, 0);
        if (levels == 0)
        {
            GameSave.SaveGame(true);
        }
        else
        {
            // The last of the skill choices saves.
            screen.SetComfirmAction(() => UIManager.Show<LevelUpChooseSkillUI>().ShowPlayerLevelUpSkillChoose(levels));
        }
    }
}
