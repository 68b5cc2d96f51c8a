namespace Cinderkeep.Tools;

// The run on the map: starting it, opening cells, taking doors and rewards, quitting and continuing.
public sealed partial class TestGame
{
    private const string SkillDescriptionButton = "SkillDescriptionUI/SkillDesPanel/Content/FunctionBtn";

    public RoomUI Map => UIManager.ForceGet<RoomUI>() ?? throw new InvalidOperationException("No floor has been entered");

    public (int Level, int Layer) Floor => (GameManager.Instance.CurrentMapLevel, GameManager.Instance.CurrentMapLayer);

    public string SaveFile => Path.Combine(DataFolder, GameSave.SaveName);

    /// <summary>The covered cells that a click would open.</summary>
    public IEnumerable<RoomBlock> ClickableCells => Map.Blocks.OfType<RoomBlock>().Where(cell => cell.IsClickable);

    private bool IsFading => UIManager.Get<MaskUI>() is { IsBlocking: true };

    /// <summary>A new run without the tutorial or the route screen, on its first floor or moved on to a later one.</summary>
    public static TestGame OnMap(int level = 1, int layer = 1, int seed = 1)
    {
        var game = AtMenu(seed);
        Game.Instance.isShowingSwithAnim = false;
        game.StartRun();
        while (game.Floor != (level, layer))
        {
            GameManager.Instance.SwitchToNextRoom();
        }

        game.Step();
        return game;
    }

    /// <summary>From the menu to the first floor, skipping the tutorial.</summary>
    public void StartRun()
    {
        SettingManager.Instance.StepOverNewGuide = true;
        Click("GameMenuUI/Bg/StartNewGameBtn");
        if (IsShowing<SystemHintUI>())
        {
            Answer();
        }

        WaitForMap();
    }

    /// <summary>From the menu into the saved run, or to the message that it cannot be continued.</summary>
    public void ContinueRun()
    {
        Click("GameMenuUI/Bg/ContinueBtn");
        RunUntil(() => (IsShowing<RoomUI>() || IsShowing<SystemHintUI>()) && !IsFading);
    }

    public void QuitAndContinue()
    {
        Restart();
        ContinueRun();
    }

    public void WaitForMap() => RunUntil(() => IsShowing<RoomUI>() && !IsShowing<RoomSwitchUI>() && !IsFading);

    /// <summary>Presses a button of the modal message.</summary>
    public void Answer(bool confirm = true)
    {
        var panel = Find("SystemHintUI/Mask").Children.Last(child => child.Active && child.Find("ConfirmBtn") is not null);
        Click(panel.Child(confirm ? "ConfirmBtn" : "CancelBtn"));
    }

    public void ClickCell(Vec2Seri cell) => Click(Map.BlockAt(cell)!.Node);

    /// <summary>Clicks a covered cell and waits until it has broken open. What lay under it has not started yet.</summary>
    public void OpenCell(Vec2Seri cell)
    {
        ClickCell(cell);
        RunUntil(() => Map.BlockAt(cell) is not RoomBlock { IsEverInteracted: false }, limit: 2);
    }

    /// <summary>Replaces the floor by a drawn one, top row first, with only the entry opened. Digits are block kinds.</summary>
    public void LayFloor(params string[] rows)
    {
        var floor = new RoomInfo(new int[RoomGenerator.RoomWidth, RoomGenerator.RoomHeight], Map.CurrentRoomInfo.seeds);
        foreach (var (x, y) in RoomGenerator.CellsByRow)
        {
            floor.room[x, y] = rows[^(y + 1)][x] - '0';
        }

        RoomManager.Instance.AllRoomInfo[RoomManager.KeyOf(Floor.Level, Floor.Layer)] = floor;
        Map.LoadRoomInfo();
        Step();
    }

    /// <summary>Strikes down the monsters of the battle that a cell has started, and waits for what follows it.</summary>
    public void WinCellBattle()
    {
        RunUntil(() => Current.Battle is { IsInBattle: true, BattleRoundAmount: > 0 });
        RunUntil(() =>
        {
            Current.Enemies.FirstOrDefault(monster => !monster.IsDead)?.EntityAttr.ReduceHealth(9999);
            return !Current.Battle.IsInBattle;
        });
        WaitForMap();
    }

    /// <summary>Confirms the spoils and what follows them, taking the first skill of each level-up.</summary>
    public void TakeRewards()
    {
        Click("SpoilsUI/Bg/ComfirmBtn");
        while (IsShowing<LevelUpChooseSkillUI>())
        {
            ChooseLevelUpSkill(0);
        }

        if (IsShowing<BaseCardUnlockUI>())
        {
            RunUntil(() => Find("BaseCardUnlockUI/Bg/ConfirmBtn").Active);
            Click("BaseCardUnlockUI/Bg/ConfirmBtn");
        }
    }

    public void ChooseLevelUpSkill(int slot)
    {
        Step();
        Click(Find("LevelUpChooseSkillUI/Bg/SkillRoot").Children[slot]);
        Run(0.5f);
        Click(SkillDescriptionButton);
    }

    /// <summary>Goes through the uncovered door to the next floor.</summary>
    public void TakeDoor()
    {
        Click(Map.Blocks.OfType<NextRoomBlock>().Single().Node);
        Answer();
        WaitForMap();
    }
}
