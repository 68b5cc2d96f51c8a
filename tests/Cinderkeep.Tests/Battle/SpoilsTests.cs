/*
 * Checks what a won battle leaves behind: pieces, cards, coins, experience, the save and the next
 * screen. Each test adjusts an enemy group and hands it to Win, which starts the battle, kills the
 * first monster and lets the game settle. The bag, the save and the open screens are then read
 * from the finished game. Conditions on the player go into the setUp callback, because they must
 * hold before the victory is worked out.
 */
namespace Cinderkeep.Tests;

public sealed class SpoilsTests
{
    /// <summary>
    /// Sources are bit masks, and 0 means that nothing of that sort may drop. Drop type 2, for
    /// instance, allows pieces with bit 8 and cards with bit 4, while a rate of 0 leaves type 1
    /// empty-handed.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0, 0)]
    [InlineData(1, 1f, 2, 1)]
    [InlineData(2, 1f, 8, 4)]
    [InlineData(3, 1f, 16, 0)]
    [InlineData(1, 0f, 0, 0)]
    public void TheKindOfDropChoosesTheSources(int dropType, float rate, int pieceSource, int cardSource)
    {
        var group = TestGame.GroupOf("Monster_998");
        (group.DropType, group.DropRate, group.CardRate) = (dropType, rate, rate);
        using var game = Win(group, _ => Current.Player.PlayerAttr.Level = 20);
        var (bag, tables) = (game.Player.PlayerInventory, DataManager.Instance);

        // With a pieceSource of 0 no piece can pass the mask, so this also requires an empty bag.
        Assert.All(bag.AllEquipments, code => Assert.True((tables.GetEquipmentCardAttr(code)!.SourceLimit & pieceSource) > 0));
        // Sign turns the mask into the expected count: 8 becomes one new piece, 0 stays none.
        Assert.Equal(Math.Sign(pieceSource), bag.AllNewEquipments.Count);
        Assert.All(
            bag.AllSpecialUsualCards.Keys,
            code => Assert.True((tables.GetSpecialUsualCardAttr(code)!.SourceLimit & cardSource) > 0));
        Assert.Equal(Math.Sign(cardSource), bag.AllSpecialUsualCards.Values.Sum());
    }

    [Fact]
    public void PassiveEffectsAddCoinsAndCopies()
    {
        var group = TestGame.GroupOf("Monster_998");
        (group.DropType, group.CardRate, group.MinDropCoin, group.MaxDropCoin) = (1, 1, 5, 5);
        // Money is cleared first so that the sum is exact: 5 dropped coins and 7 extra make 12.
        // The single card dropped gets 2 extra copies, hence 3.
        using var game = Win(group, _ =>
        {
            Current.Player.PlayerInventory.PlayerMoney = 0;
            var effects = Current.Player.PlayerEffectContainer;
            effects.AddBattleEffect(new FixedEffect(BattleEffectType.UponBattleOverExtraCoin, 7));
            effects.AddBattleEffect(new FixedEffect(BattleEffectType.UponPlayerGetSpecialCardExtraAmount, 2));
        });

        Assert.Equal(12, game.Player.PlayerInventory.PlayerMoney);
        Assert.Equal([3], game.Player.PlayerInventory.AllSpecialUsualCards.Values);
    }

    /// <summary>
    /// 80 experience pays for two levels, which take 70 together, and leaves 10; 29 is not enough
    /// for the first.
    /// </summary>
    [Theory]
    [InlineData(29, 1, 29)]
    [InlineData(80, 3, 10)]
    public void ALevelGainedPutsTheSaveOffUntilTheSkillChoice(int experience, int level, int experienceLeft)
    {
        var group = TestGame.GroupOf("Monster_998");
        group.HeapExp = experience;
        using var game = Win(group);

        Assert.Equal((level, experienceLeft), (game.Player.PlayerAttr.Level, game.Player.PlayerAttr.CurrentExp));
        // A save at this point would skip the pending skill choice on loading, so it exists only
        // when no level was gained.
        Assert.Equal(level == 1, GameSave.IsHaveSaveData);
        game.LeaveSpoils();
        Assert.Equal(level > 1, UIManager.Get<LevelUpChooseSkillUI>() is not null);
    }

    [Fact]
    public void ABossGivesNoExperienceButTheNextLevelsCardsAndTheyAreSaved()
    {
        var group = TestGame.GroupOf("Monster_998");
        (group.EnemyTypeLimit, group.HeapExp) = (3, 99);
        using var game = Win(group);
        var unlocked = DataManager.Instance.GetUsualCardUnlockData(PlayerOccupation.Knight)!.LevelToUnlockCard[2];

        Assert.Equal(0, game.Player.PlayerAttr.CurrentExp);
        Assert.Equal(unlocked, GameSave.LoadGame()!.PlayerSaveInfo.unlockedCards.TakeLast(unlocked.Count));
        game.LeaveSpoils();
        Assert.NotNull(UIManager.Get<BaseCardUnlockUI>());
    }

    [Fact]
    public void AVictoryOnTheLastFloorWinsTheRunWithoutSpoils()
    {
        // The save made here gives the victory something to delete; without it the check for no
        // save could pass by itself.
        using var game = Win(TestGame.GroupOf("Monster_998"), _ =>
        {
            GameSave.SaveGame(false);
            (GameManager.Instance.CurrentMapLevel, GameManager.Instance.CurrentMapLayer) = (3, 3);
        });

        Assert.Null(UIManager.Get<SpoilsUI>());
        Assert.False(GameSave.IsHaveSaveData);
        game.Answer();
        Assert.NotNull(UIManager.Get<GameSummaryUI>());
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame Win(EnemyHeapData group, Action<TestGame>? setUp = null)
    {
        var game = TestGame.InBattle(group: group, setUp: setUp);
        game.Monster(0).Kill();
        game.Settle();
        return game;
    }
}
