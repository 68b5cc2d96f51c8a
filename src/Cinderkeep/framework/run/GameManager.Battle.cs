namespace Cinderkeep;

// Into a battle, out of it, and the two ends of a run.
public sealed partial class GameManager
{
    private const float BattleStartEventDelay = 0.1f;
    private const float PauseAfterDeath = 1;

    /// <summary>Leaves the map for a battle, rushing towards <paramref name="startPos"/>, a viewport point.</summary>
    public void StartBattle(EnemyHeapData heapData, Vector2 startPos)
    {
        AudioManager.Instance.PlaySound(SoundStatic.BattleSwitchSoundName);
        if (IsOnLastFloor)
        {
            // Winning here ends the run, and its sting plays the moment the last monster falls.
            ResourceManager.PrepareBgm(SoundStatic.GamePassBGMName);
        }

        CameraController.Instance.ActivatePostEffect(
            PostEffectType.RadialBlur,
            new RadialBlueEffectArgs(0.02f, 1.2f, 3, startPos, inTime: 0.5f, recoverTime: 0, holdTime: 0.7f));

        Mask.ShowMask(() =>
        {
            UIManager.Hide<RoomUI>();
            UIManager.Hide<CharacterInfoUI>();
            Mask.ShowFade();
            SwitchGameManagerState(new GameManager_BattleState());
            BattleSystem.StartBattle(heapData);
            Player.StartBattle();
            After(BattleStartEventDelay, () => EventManager.BroadcastEvent(EventEnum.E_OnBattleStart, null));
        });
    }

    public void EndBattle()
    {
        SwitchGameManagerState(new GameManager_RoomState());
        Player.EndBattle();
    }

    public void GameOver()
    {
        // Its sting plays once the battlefield has faded out and back, some seconds from now: it is made meanwhile.
        ResourceManager.PrepareBgm(SoundStatic.GameFailBGMName, isAwaited: true);
        GameSave.DeleteOldSaveData();
        Mask.SetMaskImgRaycast(true);
        After(PauseAfterDeath, () =>
        {
            BattleSystem.BattleFail();
            Mask.ShowMaskAndFade(0, ClearBattlefield, () => ShowEnding(SoundStatic.GameFailBGMName, "PlayerDeadGameOver"));
        });
    }

    public void GamePass()
    {
        GameSave.DeleteOldSaveData();
        ShowEnding(SoundStatic.GamePassBGMName, "CongratulationsGamePass");
    }

    private static void ShowEnding(string music, string messageKey)
    {
        AudioManager.Instance.PlayMainBGMNoLoop(music);
        UIManager.Show<SystemHintUI>().ShowOneChosenSystemHint(messageKey.LocalizeText(), () => UIManager.Show<GameSummaryUI>());
    }

    private void ClearBattlefield()
    {
        EndBattle();
        EnemyController.Instance.RecycleAllEnemy();
        UIManager.Hide<SettingUI>();
        UIManager.Hide<PlayerDetailInfoUI>();
    }
}
