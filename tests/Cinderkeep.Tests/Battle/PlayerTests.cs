/*
 * Exercises the player's lasting state outside a battle, on a TestGame that has only reached the
 * map. Skills, cards and equipment move between the bag and the slots, and the tests check that
 * such moves neither create nor lose anything. The offer tests then derive what can still be
 * gained from what is worn, owned or locked by level. Attr, Bag and Loadout are shortcuts into the
 * same player, and xUnit gives each test case its own instance.
 */
namespace Cinderkeep.Tests;

/// <summary>The player between battles: levels, the bag, the slots and what is still on offer.</summary>
public sealed class PlayerTests : IDisposable
{
    private readonly TestGame game = TestGame.OnMap();

    private PlayerAttr Attr => game.Player.PlayerAttr;

    private PlayerInventory Bag => game.Player.PlayerInventory;

    private PlayerBattleInfo Loadout => game.Player.PlayerBattleInfo;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// GainExp returns the levels gained and pays each requirement in turn: 80 covers 30 and 40,
    /// leaving 10 at level 3. The last two rows show the requirement levelling off: 846 - 655 - 90
    /// = 101, so level 13 costs 100, the same as level 14.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 30)]
    [InlineData(30, 2, 0, 40)]
    [InlineData(80, 3, 10, 45)]
    [InlineData(655, 12, 0, 90)]
    [InlineData(846, 14, 1, 100)]
    public void ExperienceClimbsOneRequirementAtATime(int gain, int level, int left, int next)
    {
        Assert.Equal(level - 1, Attr.GainExp(gain));
        Assert.Equal((level, left, next), (Attr.Level, Attr.CurrentExp, Attr.NextLevelExp));
    }

    /// <summary>
    /// Equipping moves copies instead of making them, so the two decks and the two bag stores
    /// together hold exactly MaxCardAmount of each unlocked card.
    /// </summary>
    [Fact]
    public void TheStartingDecksComeOutOfTheUnlockedCopies()
    {
        Assert.Equal((12, 12), (Loadout.AllEquipedMainHandCards.Values.Sum(), Loadout.AllEquipedSupHandCards.Values.Sum()));
        Assert.All(Bag.UnlockedCards, code => Assert.Equal(
            DataManager.Instance.GetUsualCardAttr(code)!.MaxCardAmount,
            new[] { Loadout.AllEquipedMainHandCards, Loadout.AllEquipedSupHandCards, Bag.AllMainHandCards, Bag.AllSupHandCards }
                .Sum(store => store.GetValueOrDefault(code))));
    }

    [Fact]
    public void NothingIsTakenThatIsNotThere()
    {
        Bag.PlayerMoney = 9;
        Assert.False(Bag.PlayerComsumeMoney(10));
        Assert.True(Bag.PlayerComsumeMoney(9));

        // The refused release must take nothing, or the two copies would not be there for the next
        // call.
        Assert.False(Loadout.ReleaseMainHandCard("BC_M_1", 3));
        Assert.True(Loadout.ReleaseMainHandCard("BC_M_1", 2));
        Assert.DoesNotContain("BC_M_1", Loadout.AllEquipedMainHandCards.Keys);

        Bag.AddSpecialUsualCards("BC_P_0", 2);
        Assert.False(Bag.ReduceSpecialUsualCards("BC_P_0", 3));
        Assert.True(Bag.ReduceSpecialUsualCards("BC_P_0", 2));
        // A special card keeps its entry at zero, unlike a deck card, whose key disappears with
        // the last copy.
        Assert.Equal((0, 0), (Bag.PlayerMoney, Bag.AllSpecialUsualCards["BC_P_0"]));
    }

    [Fact]
    public void ASkillIsNeverDoubledOrConjuredUp()
    {
        // S_K_0 is already equipped and S_K_9 is not, so neither call may change the slots. The
        // final list puts bag skills before equipped ones.
        Loadout.EquipSkill("S_K_0");
        Loadout.ReleaseSkill("S_K_9");
        Assert.True(Bag.AddSkill("S_K_5", isNew: true));
        Assert.False(Bag.AddSkill("S_K_5", isNew: true));
        Assert.Equal(["S_K_5", "S_K_0", "S_K_2"], game.Player.GetPlayerAllSkills());
    }

    /// <summary>
    /// With S_K_0, S_K_2 and S_K_3 equipped, one slot keeps the first. The rest go back from the
    /// end, S_K_3 before S_K_2, and are not marked as new.
    /// </summary>
    [Fact]
    public void FewerSlotsSendTheLastSkillsBackToTheBag()
    {
        Loadout.EquipSkill("S_K_3");
        Attr.SetMemoryAmount(1);
        Assert.Equal(["S_K_0"], Loadout.CurrentSkillList);
        Assert.Equal(["S_K_3", "S_K_2"], Bag.AllSkills);
        Assert.Empty(Bag.AllNewSkills);
    }

    [Fact]
    public void BattleValuesChangeAndAreAnnouncedWithoutTheBattleScreen()
    {
        var announced = 0;
        EventManager.RegisterEvent(EventEnum.E_CardDescriptionUpdate, _ => announced++);
        Attr.AddArmor(2);
        Attr.AddBlock(1);
        Attr.AddFaith(3);
        // Locked faith ignores the second gain and stays at 3. Spending 5 points with 1 available
        // ends at zero, not below.
        Attr.IsLockingFaith = true;
        Attr.AddFaith(3);
        Attr.RecoveryApAmount(1);
        Attr.ComsumeApAmount(5);
        Assert.Equal((2, 1, 3, 0, 3), (Attr.Armor, Attr.Block, Attr.Faith, Attr.ApAmount, announced));
    }

    [Fact]
    public void ChangingAPieceUndoesTheOldOneAndKeepsTheSetCount()
    {
        var slots = game.Player.PlayerEquipment;
        var setPiece = DataManager.Instance.GetAllEquipmentCardDatas().Values
            .First(piece => piece is { EquipmentType: EquipmentType.Breastplate, SuitType: not SuitType.None });

        slots.Equip(EquipmentType.Breastplate, setPiece.CardCode);
        Assert.Equal([setPiece.CardCode], slots.SuitHandler.GetContainSuits(setPiece.SuitType)!);
        Assert.False(slots.IsPlayerEquiped("E_Armor_0"));

        slots.Equip(EquipmentType.Breastplate, "E_Armor_0");
        // A set with no pieces left gives null, not an empty list. The BaseArmor of 3 below shows
        // that the set piece's own bonus has gone as well.
        Assert.Null(slots.SuitHandler.GetContainSuits(setPiece.SuitType));
        Assert.Equal(3, Attr.BaseArmor);
    }

    /// <summary>
    /// The source limit of 6 acts as a bit mask: 4 shares a bit with it, 8 does not. The stage rows
    /// fit the same test on the map level, where 3 matches limit 1 but not 4. The player is at
    /// level 2, so a level limit of 3 refuses the piece.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 1, 2, true)]
    [InlineData(8, 1, 1, 2, false)]
    [InlineData(4, 1, 1, 3, false)]
    [InlineData(4, 2, 1, 2, false)]
    [InlineData(4, 3, 1, 2, true)]
    [InlineData(4, 3, 4, 2, false)]
    public void APieceIsOfferedBySourceAndLevels(int source, int mapLevel, int stageLimit, int levelLimit, bool offered)
    {
        var piece = DataManager.Instance.GetEquipmentCardAttr("E_Head_1")!;
        (piece.SourceLimit, piece.StageLimit, piece.LevelLimit) = (6, stageLimit, levelLimit);
        (GameManager.Instance.CurrentMapLevel, Attr.Level) = (mapLevel, 2);
        Assert.Equal(offered, game.Player.AllStatisfiedEquips(source).Contains("E_Head_1"));
    }

    [Fact]
    public void WhatIsWornOwnedOrTooHighIsNotOffered()
    {
        Bag.AddEquipment("E_Head_1", isNew: true);
        // Seven pieces are worn from the start and one was just put in the bag.
        Assert.Equal(DataManager.Instance.GetAllEquipmentCardDatas().Count - 7 - 1, game.Player.AllHaventGetEquips().Count);

        Bag.AddSkill("S_K_1", isNew: true);
        DataManager.Instance.GetSkillCardAttr("S_K_3")!.LevelLimit = 9;
        var skills = DataManager.Instance.GetAllSkillCardDatas().Count;
        // Subtracts the two equipped skills, the one in the bag and the one whose level limit of 9
        // is above the player's level.
        Assert.Equal(skills - 2 - 1 - 1, game.Player.AllStatisfiedConditionSkills(9).Count);
    }
}
