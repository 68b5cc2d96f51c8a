/*
 * Checks blessings and damnations from being drawn or obtained to taking effect in battle. Obtain
 * hands a named gift to the player, and StartBossBattle then enters a real fight on a boss floor,
 * where the gifts act. Gifts must therefore be held before the battle begins. The drawing test
 * needs no fight and scripts the random numbers instead.
 */
using static Cinderkeep.BaseGift;

namespace Cinderkeep.Tests;

public sealed class GiftTests
{
    private static GiftManager Gifts => GiftManager.Instace;

    [Theory]
    [InlineData(GiftName.PowerBlessing, BuffType.Buff_Power)]
    [InlineData(GiftName.AgileBlessing, BuffType.Buff_Agile)]
    [InlineData(GiftName.LifeBlessing, BuffType.Buff_Heal)]
    [InlineData(GiftName.ProtectBlessing, BuffType.Buff_HolyProtect)]
    [InlineData(GiftName.PlagueDamnation, BuffType.Buff_DeadPoison)]
    [InlineData(GiftName.FragileDamnation, BuffType.Buff_BrokenArmor)]
    [InlineData(GiftName.SilenceDamnation, BuffType.Buff_Silence)]
    [InlineData(GiftName.FreezeDamnation, BuffType.Buff_Freeze)]
    public void AGiftGivesTheBuffThatItsTooltipExplains(GiftName name, BuffType buff)
    {
        using var game = TestGame.OnMap(1, 3);
        var gift = Obtain(name);
        StartBossBattle(game);

        Assert.True(Current.Player.HasBuff(buff));
        // The tooltip must explain one buff, the very one the player has just been seen to
        // receive.
        Assert.Equal([buff.Title()], gift.GetAllKeys()!.Keys);
        Assert.Contains(buff.Title(), gift.Description);
    }

    [Fact]
    public void HeldGiftsSurviveAQuitActTogetherAndAreUsedUp()
    {
        using var game = TestGame.OnMap(1, 3);
        GiftName[] held =
        [
            GiftName.OldDamnation, GiftName.PowerBlessing, GiftName.EnduranceBlessing, GiftName.BreakDamnation,
            GiftName.BattleBlessing,
        ];
        Array.ForEach(held, name => Obtain(name));
        GameSave.SaveGame(true);
        game.QuitAndContinue();
        // Fetched after the reload, so that the attributes belong to the player who will fight.
        var attr = Current.Player.PlayerAttr;
        // Armour starts above zero, so the 0 expected in battle is a real loss.
        attr.BaseArmor = 9;

        StartBossBattle(game);

        Assert.Equal((1, attr.BaseApAmount + 3, 0), (Current.Player.PowerBuff, attr.ApAmount, attr.Armor));
        // Health and armour losses are added up over all the bosses: 15 health and 5 armour would
        // count as 20.
        Assert.Equal(20, Current.Enemies.Select(boss => boss.EntityAttr).Sum(Lost));
        Assert.Empty(Current.Player.PlayerBattleInfo.GetGiftList());

        static int Lost(EntityAttr boss) => boss.MaxHealth - boss.Health + boss.BaseArmor - boss.Armor;
    }

    [Fact]
    public void EachBlessingIsDrawnOnceAndLeavesTheDamnationsAlone()
    {
        using var game = TestGame.OnMap();
        var drawn = new List<GiftName>();
        // The first number takes the last of six blessings, and the zeros then take the first of
        // those left.
        Rng.ScriptInts(5, 0, 0, 0, 0, 0);
        while (Gifts.GetRandomBlessingGift() is { } gift)
        {
            drawn.Add(gift.giftName);
            // Holding the drawn gift is what takes it out of later draws; without this the loop
            // would not run dry.
            Current.Player.PlayerBattleInfo.GetGift(gift);
        }

        Assert.Equal("Protect Agile Battle Endurance Life Power", string.Join(' ', drawn).Replace("Blessing", ""));
        // With the blessings all held, a draw from both kinds can give nothing but a damnation.
        Assert.Equal(GiftType.Damnation, Gifts.GetRandomPlayerGift()!.giftType);
        Assert.NotNull(Gifts.GetRandomDamnationGift());
    }

    private static BaseGift Obtain(GiftName name)
    {
        Assert.True(Gifts.GetSpecificGift(name, out var gift));
        Current.Player.PlayerBattleInfo.GetGift(gift);
        return gift;
    }

    private static void StartBossBattle(TestGame game)
    {
        game.ClickCell(RoomGenerator.BossPosition);
        // Returns at round 1, when the effects of the battle's start can be checked.
        game.RunUntil(() => Current.Battle.BattleRoundAmount == 1);
    }
}
