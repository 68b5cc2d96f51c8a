/*
 * Keeps the player's numbers and passes their changes on to the battle screen, the character
 * strip, the report and event listeners. Player calls StartBattle, StartRound and EndBattle, which
 * set or refill the battle values, while the base class hooks react to armour, block and health.
 * GainExp and LevelUp call each other until the remaining experience no longer fills a level.
 * Several properties can be set directly, and that bypasses the notifications sent by the methods.
 */
namespace Cinderkeep;

public enum PlayerOccupation
{
    None,
    Knight,
}

/// <summary>The player's numbers: level, faith, action points and what the worn equipment sets.</summary>
public sealed class PlayerAttr(Player player) : EntityAttr
{
    /// <summary>
    /// Used when the table has no entry for the next level, which is the case from level 13 on.
    /// </summary>
    public const int OtherNextLevelExp = 100;
    private const int StartingHealth = 50;

    /// <summary>The experience it takes to reach each level from the one before.</summary>
    private static readonly Dictionary<int, int> ExpData = new()
    {
        [2] = 30,
        [3] = 40,
        [4] = 45,
        [5] = 50,
        [6] = 55,
        [7] = 60,
        [8] = 65,
        [9] = 70,
        [10] = 75,
        [11] = 80,
        [12] = 85,
        [13] = 90,
    };

    private readonly Player _player = player;

    public int Level { get; set; }

    public int CurrentExp { get; set; }

    public int NextLevelExp { get; set; }

    /// <summary>
    /// Setting this directly sends no event and leaves the screen alone. AddFaith and ComsumeFaith
    /// go through ChangeFaith, which does both.
    /// </summary>
    public int Faith { get; set; }

    public int ApAmount { get; set; }

    public int BaseApAmount { get; private set; }

    /// <summary>Cards drawn into each hand at the start of a battle and on storing force.</summary>
    public int DrawCardAmount { get; private set; }

    /// <summary>The number of skill slots.</summary>
    public int MemoryAmount { get; private set; }

    public int AtkDmg { get; private set; }

    /// <summary>How many main-hand cards the player may pick to keep on storing force.</summary>
    public int StoringForceMainCardKeep { get; set; }

    /// <summary>Codes that storing force leaves in both hands.</summary>
    public HashSet<string> StoringForceSpecificCardKeep { get; } = [];

    public bool IsWillTakeFlameDevourDmg { get; set; } = true;

    /// <summary>
    /// Blocks gains only: AddFaith returns early while this is true, but ComsumeFaith does not look
    /// at it.
    /// </summary>
    public bool IsLockingFaith { get; set; }

    /// <summary>How far the present level is completed, from 0 to 1.</summary>
    public float ExpRate => (float)CurrentExp / NextLevelExp;

    private static BattleUI? Screen => UIManager.Get<BattleUI>();

    private static CharacterInfoUI? Strip => UIManager.Get<CharacterInfoUI>();

    public void SetAtkDmg(int value)
    {
        AtkDmg = value;
        Strip?.SetWeaponDmg(value);
    }

    public void SetDrawCardAmount(int amount)
    {
        DrawCardAmount = amount;
        Strip?.SetDrawCardsAmount(amount);
    }

    /// <summary>Sets the number of skill slots. Skills that no longer fit go back into the bag, last first.</summary>
    public void SetMemoryAmount(int value)
    {
        MemoryAmount = value;
        // Passes the number of skills over the limit: 5 skills and 3 slots give 2. With free slots
        // the number is negative, 3 skills and 5 slots giving -2, and ReleaseSkill must then
        // release nothing.
        _player.PlayerBattleInfo.ReleaseSkill(_player.PlayerBattleInfo.CurrentSkillList.Count - value);
        Strip?.SetMemory(value);
    }

    public void SetBaseApAmount(int value) => ChangeBaseAp(value, $"添加基础体力：{value}");

    public void AddBaseApAmount(int value) => ChangeBaseAp(BaseApAmount + value, $"添加基础体力：{value}");

    public void ReduceBaseApAmount(int value) => ChangeBaseAp(BaseApAmount - value, $"减少基础体力：{value}");

    public void AddStoringForceSpecificCardKeep(string code) => StoringForceSpecificCardKeep.Add(code);

    public void RemoveStroingForceSpecificCardKeep(string code) => StoringForceSpecificCardKeep.Remove(code);

    public void RecoveryApAmount(int amount)
    {
        // Adds to what is left, with no cap at BaseApAmount: 2 left and 3 more give 5.
        ApAmount = Saturating.Add(ApAmount, amount);
        EventManager.BroadcastEvent(EventEnum.E_UpdateApAmount);
        if (Screen is { } screen)
        {
            screen.UpdatePlayerApAmount();
            screen.SetApSprite(true);
            screen.SetNextRoundBtnHighlight(false);
            VfxManager.Instance.PlayAt("buff_转守为攻_行动力", screen.PlayerApImgTrans.Position);
        }
    }

    public void ComsumeApAmount(int amount)
    {
        // A cost above what is left simply empties the points: 2 left and a cost of 3 give 0.
        // Whether the player can afford something must therefore be checked before this call.
        ApAmount = Math.Max(0, ApAmount - amount);
        EventManager.BroadcastEvent(EventEnum.E_UpdateApAmount);
        Screen?.UpdatePlayerApAmount();
        if (ApAmount == 0)
        {
            Screen?.SetApSprite(false);
        }
    }

    public void AddFaith(int amount)
    {
        if (IsLockingFaith)
        {
            return;
        }

        ChangeFaith(amount);
        if (Screen is { } screen)
        {
            screen.SetFaithSprite(true);
            VfxManager.Instance.PlayAt("buff_圣佑_信仰", screen.PlayerFaithImgTrans.Position);
        }
    }

    /// <summary>
    /// Callers must make sure that Faith covers the amount. Player.StoringForce passes the whole of
    /// Faith, which fits exactly.
    /// </summary>
    public void ComsumeFaith(int amount)
    {
        if (Faith < amount)
        {
            QVDebugger.LogError("The faith you wanna cost is out of range...");
        }

        ChangeFaith(-amount);
        if (Faith == 0)
        {
            Screen?.SetFaithSprite(false);
        }
    }

    /// <summary>
    /// A change of BaseApAmount reaches the spendable points only here, at the next round.
    /// </summary>
    public void StartRound() => RecoveryApAmount(BaseApAmount);

    public void StartBattle()
    {
        Faith = 0;
        // Must be 0, because StartRound adds the base amount on top and a leftover would enlarge
        // the first round.
        ApAmount = 0;
        Armor = BaseArmor;
        Block = BaseBlock;
    }

    public void EndBattle()
    {
        Armor = 0;
        Faith = 0;
        ApAmount = 0;
    }

    public void ResetEXP()
    {
        CurrentExp = 0;
        Level = 1;
        // The table is keyed by the level to be reached, so level 1 starts with the 30 needed for
        // level 2.
        NextLevelExp = ExpData[2];
    }

    /// <summary>Gains experience and returns the number of levels it was worth.</summary>
    public int GainExp(int expAmount)
    {
        // From level 1 with no experience, a gain of 75 fills 30 and leaves 45, which fills 40 and
        // leaves 5. The player ends at level 3 with 5 of 45, and the result is 2.
        CurrentExp = Saturating.Add(CurrentExp, expAmount);
        var levels = 0;
        if (CurrentExp >= NextLevelExp)
        {
            var remainExp = CurrentExp - NextLevelExp;
            // Must be emptied before LevelUp, whose call to GainExp adds the remainder again;
            // otherwise it would be counted twice.
            CurrentExp = 0;
            levels = LevelUp(remainExp);
        }

        // Every nested call sends this, so a gain worth two levels sends it three times. The
        // innermost call sends first, when level and experience are already final.
        EventManager.BroadcastEvent(EventEnum.E_PlayerExpUpdate);
        return levels;
    }

    /// <summary>
    /// Raises one level without checking that it was earned, then feeds the remainder to GainExp,
    /// which may raise more. The result is therefore at least 1 and counts this level.
    /// </summary>
    public int LevelUp(int remainExp)
    {
        Level++;
        NextLevelExp = ExpData.GetValueOrDefault(Level + 1, OtherNextLevelExp);
        return GainExp(remainExp) + 1;
    }

    public void ResetPlayerAttr()
    {
        ClearPlayerAttr();
        // Assignment runs from right to left, so MaxHealth is set before Health.
        Health = MaxHealth = StartingHealth;
    }

    public void ClearPlayerAttr()
    {
        ResetEXP();
        Health = MaxHealth = 0;
        // Attack, action points, draw amount and slots are set without their Set methods, so the
        // strip is not updated and no skills are sent to the bag.
        BaseArmor = BaseBlock = AtkDmg = BaseApAmount = DrawCardAmount = MemoryAmount = 0;
    }

    protected override void OnBaseArmorChanged()
    {
        Strip?.SetArmorAmount(BaseArmor);
        GameReportUI.System($"当前护甲发生变化，当前基础护甲: {BaseArmor}");
    }

    protected override void OnBaseBlockChanged()
    {
        Strip?.SetBlockAmount(BaseBlock);
        GameReportUI.System($"当前格挡发生变化，当前基础格挡: {BaseBlock}");
    }

    protected override void OnArmorChanged()
    {
        Screen?.UpdatePlayerArmor(Armor);
        EventManager.BroadcastEvent(EventEnum.E_OnPlayerArmorChanged);
        EventManager.BroadcastEvent(EventEnum.E_CardDescriptionUpdate);
    }

    protected override void OnBlockChanged()
    {
        Screen?.UpdatePlayerBlock(Block);
        EventManager.BroadcastEvent(EventEnum.E_CardDescriptionUpdate);
    }

    protected override void OnHealthChanged()
    {
        // Brings a negative value up to 0, so the test for exactly 0 below also catches a blow
        // that overshot.
        Health = Math.Max(0, Health);

        // Nobody dies in the tutorial: its script hears of the fall and puts the player back on their feet.
        if (Health == 0 && !_player.IsDead && !GameManager.Instance.IsInTutorial)
        {
            _player.Dead();
        }

        EventManager.BroadcastEvent(EventEnum.E_UpdatePlayerHealth);
    }

    /// <summary>
    /// The change text carries the amount asked for, while the report adds the resulting base
    /// value. ApAmount stays as it is.
    /// </summary>
    private void ChangeBaseAp(int value, string change)
    {
        BaseApAmount = value;
        Strip?.SetApAmount(value);
        GameReportUI.System($"{change}, 当前体力剩余: {value}");
    }

    /// <summary>
    /// Takes a signed amount, negative for spending. The new value is stored before the events go
    /// out, so listeners read the updated faith.
    /// </summary>
    private void ChangeFaith(int amount)
    {
        Faith = Saturating.Add(Faith, amount);
        EventManager.BroadcastEvent(EventEnum.E_UpdateFaith);
        EventManager.BroadcastEvent(EventEnum.E_CardDescriptionUpdate);
        Screen?.UpdatePlayerFaith();
    }
}
