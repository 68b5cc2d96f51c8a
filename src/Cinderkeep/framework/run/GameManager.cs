/*
 * Drives a run as a state machine whose current state decides how the main screens change.
 * StartGame builds the Player and BattleSystem, then either restores a save or goes, perhaps by
 * way of the tutorial, to StepOverNewerGuide, which sets up the first floor. SwitchToNextRoom
 * later advances level and layer, and LoadNextRoomInfo fills the room screen and saves. Much of
 * the work runs in callbacks of the mask and route screens, so a method may return before its
 * floor is loaded.
 */
namespace Cinderkeep;

/// <summary>Runs one run: starts or continues it, moves it from floor to floor, into battles and to its end.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    private const float TutorialFadeTime = 0.6f;

    private static readonly string[] MapMusic =
        [SoundStatic.ExploreBGMName_Level1, SoundStatic.ExploreBGMName_Level2, SoundStatic.ExploreBGMName_Level3];

    private GameManagerState? currentManagerState;

    public GameManagerState? CurrentManagerState => currentManagerState;

    public Player Player { get; set; } = null!;

    public BattleSystem BattleSystem { get; set; } = null!;

    public GuideSystem? GuideSystem { get; set; }

    /// <summary>The level of the keep, 1 to 3.</summary>
    public int CurrentMapLevel { get; set; }

    /// <summary>The floor within the level, 1 to 3.</summary>
    public int CurrentMapLayer { get; set; }

    public bool IsInTutorial => currentManagerState is GameManager_GuideState;

    public bool IsOnLastFloor => CurrentMapLevel == RoomManager.LevelAmount && CurrentMapLayer == RoomManager.BossLayer;

    private static MaskUI Mask => UIManager.Show<MaskUI>();

    /// <summary>
    /// Null when the level has no entry, such as level 0, which asks for index -1; PlayLevelMusic
    /// then does nothing.
    /// </summary>
    private string? LevelMusic => MapMusic.ElementAtOrDefault(CurrentMapLevel - 1);

    public void SwitchGameManagerState(GameManagerState? state)
    {
        if (state is not null)
        {
            // The old state leaves before the new one enters, so going from battle to map hides
            // BattleUI before RoomUI is shown. The field is set before OnEnter, so code run from
            // there already sees the new state.
            currentManagerState?.OnExit();
            currentManagerState = state;
            state.OnEnter();
        }
    }

    public void StartGame()
    {
        // Both branches below use Player: LoadGame fills it from the save, and StepOverNewerGuide
        // resets it.
        Player = new Player();
        BattleSystem = new BattleSystem();
        if (Game.Instance.IsTryLoadSaveData && GameSave.IsHaveSaveData)
        {
            ContinueGame();
        }
        else
        {
            StartNewGame();
        }

        EventManager.BroadcastEvent(EventEnum.E_GamePlayStart);
    }

    public void StartNewerGuide() => Mask.ShowMask(0, TutorialFadeTime, () =>
    {
        SwitchGameManagerState(new GameManager_GuideState());
        GuideSystem = new GuideSystem();
        GuideSystem.InitGuideSystem();
        Mask.ShowFade();
    });

    /// <summary>Starts the run proper on its first floor, after the tutorial or in place of it.</summary>
    public void StepOverNewerGuide()
    {
        LiftTutorialLocks();
        GameTempData.ShopData = null;
        RoomManager.Instance.GenerateRoom();
        GameEventManager.Instace.InitGameEventManager();
        GiftManager.Instace.InitGiftManager();
        CurrentMapLayer = 1;
        CurrentMapLevel = 1;
        Player.ResetPlayerInfo();

        if (Game.Instance.isShowingSwithAnim)
        {
            Mask.ShowMaskAndFade(
                0,
                () => UIManager.Show<RoomSwitchUI>().InitMap(),
                () => UIManager.Show<RoomSwitchUI>().StartMap(LoadNewRoomInfo));
        }
        else
        {
            Mask.ShowMaskAndFade(0, null, LoadNewRoomInfo);
        }
    }

    /// <summary>
    /// Layers count up to BossLayer, then the next level starts at layer 1. With three layers,
    /// level 1 layer 2 leads to layer 3, and that to level 2 layer 1. On the last floor only the
    /// sound plays.
    /// </summary>
    public void SwitchToNextRoom()
    {
        if (CurrentMapLayer < RoomManager.BossLayer)
        {
            CurrentMapLayer++;
            ShowRoomSwitchUI();
        }
        else if (!IsOnLastFloor)
        {
            CurrentMapLayer = 1;
            CurrentMapLevel++;
            AudioManager.Instance.MainBGMName = MapMusic[CurrentMapLevel - 1];
            ShowRoomSwitchUI();
        }

        AudioManager.Instance.PlaySound(SoundStatic.NextMapSoundName);
    }

    protected override void OnUpdate() => currentManagerState?.OnUpdate();

    private static void LiftTutorialLocks()
    {
        // These two locks are static, so they outlive any screen and are lifted even when there is
        // no BattleUI to unlock.
        EnemyBaseCtrl.LockEnemyMean = false;
        BattleSkillSlotCtrl.isLocked = false;
        if (UIManager.ForceGet<BattleUI>() is { } screen)
        {
            screen.SetPlayerInfoDetailBtnBgActive(true);
            screen.UnlockNextRoundBtn();
            screen.UnlockStoringForceBtn();
            screen.UnlockPlayerFaithForGuideSystem();
        }
    }

    private void StartNewGame()
    {
        if (SettingManager.Instance.StepOverNewGuide)
        {
            StepOverNewerGuide();
        }
        else
        {
            UIManager.Show<StartNewGuideUI>();
        }
    }

    private void ContinueGame()
    {
        try
        {
            // The file can vanish between the check in StartGame and this read; the null then
            // takes the same path as a damaged save.
            LoadGame(GameSave.LoadGame() ?? throw new FileNotFoundException("The save file has gone."));
        }
        catch (Exception failure)
        {
            // A damaged file can fail anywhere between its first byte and its last map cell. It is kept as it is.
            Log.Warning($"The saved run cannot be continued: {failure}");
            // LoadGame may have entered the room state, which shows RoomUI, before it failed.
            UIManager.Hide<RoomUI>();
            UIManager.Hide<CharacterInfoUI>();
            UIManager.Show<SystemHintUI>()
                .ShowOneChosenSystemHint("SaveDataUnreadable".LocalizeText(), Game.Instance.ReturnToMenu);
        }
    }

    private void LoadGame(GameSaveInfo saveInfo)
    {
        GameEventManager.Instace.InitGameEventManager(saveInfo.allTriggeredEvents, saveInfo.allGameEventsOnMap);
        GiftManager.Instace.InitGiftManager();
        EnemyController.Instance.LoadSaveData(saveInfo.allTriggeredEnemytHeap);
        RoomManager.Instance.LoadRoom(saveInfo.allLockedRoomInfo);
        // Level and layer must be set before PlayLevelMusic below, which picks both the map piece
        // and the expected fight piece from them.
        CurrentMapLayer = saveInfo.currentMapLayer;
        CurrentMapLevel = saveInfo.currentMapLevel;
        Player.LoadPlayerInfo(saveInfo.PlayerSaveInfo);
        GameTempData.ShopData = saveInfo.shopData;

        SwitchGameManagerState(new GameManager_RoomState());
        UIManager.Show<RoomUI>()
            .LoadRoomInfo(saveInfo.currentRoomInfo, saveInfo.currentRoomSeeds, saveInfo.allBlockLoadHandleInfos);
        PlayLevelMusic();
    }

    private void LoadNewRoomInfo()
    {
        // Entering the room state shows RoomUI, so this comes before the Get that fills it.
        SwitchGameManagerState(new GameManager_RoomState());
        UIManager.Get<RoomUI>()?.LoadRoomInfo();
        PlayLevelMusic();
    }

    private void PlayLevelMusic()
    {
        if (LevelMusic is { } music)
        {
            // Names the likely next piece first, because PrepareLikelyNextBGM takes no name of its
            // own.
            ExpectFightMusic();
            AudioManager.Instance.PlayMainBGM(music, isReplaceMainBgm: true);
            AudioManager.Instance.PrepareLikelyNextBGM();
        }
    }

    private void ShowRoomSwitchUI()
    {
        AudioManager.Instance.PauseMainBGM();
        if (!Game.Instance.isShowingSwithAnim)
        {
            LoadNextRoomInfo();
            return;
        }

        // The route screen is put up under the mask, and the floor is loaded only when its own
        // callback fires after the fade.
        Mask.ShowMask(() =>
        {
            var route = UIManager.Show<RoomSwitchUI>();
            route.Check(CurrentMapLevel, CurrentMapLayer);
            Mask.ShowFade(() => route.SwitchToNextRoom(CurrentMapLevel, CurrentMapLayer, LoadNextRoomInfo));
        });
    }

    // A fight is the likeliest thing to follow the map: the boss's on its floor, an ordinary one elsewhere.
    private void ExpectFightMusic() => AudioManager.Instance.LikelyNextBGMName =
        CurrentMapLayer == RoomManager.BossLayer ? SoundStatic.BossBatlleBGMName : SoundStatic.NormalBattleBGMName;

    private void LoadNextRoomInfo()
    {
        ExpectFightMusic();
        AudioManager.Instance.RecoveryToMainBGM();
        UIManager.Get<RoomUI>()?.LoadRoomInfo();
        // Layer 1 is reached here only by rolling over from a boss floor, since the other branch
        // of SwitchToNextRoom gives 2 or more. It therefore marks a new level.
        EventManager.BroadcastEvent(CurrentMapLayer == 1 ? EventEnum.E_SwitchToNextLevel : EventEnum.E_SwitchToNextLayer);
        // Saving comes last because GameSave reads the current room from RoomUI; earlier, the new
        // level and layer would be stored with the old room.
        GameSave.SaveGame(true);
    }
}
