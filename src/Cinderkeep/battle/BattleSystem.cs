namespace Cinderkeep;

public enum Round
{
    PlayerRound,
    EnemyRound,

    /// <summary>The banner between two rounds is showing.</summary>
    Switch,
}

/// <summary>Runs one battle at a time: the two sides' rounds by turns, until victory or defeat.</summary>
public sealed class BattleSystem
{
    private const string TutorialBackground = "战斗界面背景3";
    private const float PauseBeforeLeaving = 1.5f;

    public bool IsInBattle { get; private set; }

    /// <summary>The player rounds begun in this battle.</summary>
    public int BattleRoundAmount { get; private set; }

    public Round BattleRound { get; private set; }

    /// <summary>Whether the player may act now.</summary>
    public bool IsPlayerRound => IsInBattle && BattleRound == Round.PlayerRound;

    public BuffSystem BuffSystem { get; } = new();

    /// <summary>The monster that the player is pointing at.</summary>
    public EnemyBase? EnemyPlayerChoose { get; private set; }

    /// <summary>The group being fought; the tutorial has none.</summary>
    public EnemyHeapData? CurrentHeapData { get; private set; }

    private static EnemyController Roster => EnemyController.Instance;

    public void SetEnemyPlayerChoose(EnemyBase? enemy) => EnemyPlayerChoose = enemy;

    public void StartBattle(EnemyHeapData heapData)
    {
        Roster.RecycleAllEnemy();
        BuffSystem.ClearAllBuff();
        Begin(heapData);
        Roster.AddMonster(heapData.MonsterInfo, heapData.MonsterInfo.ConvertAll(_ => false), null);
        SetStage(heapData.HeapBg);
        var music = heapData.IsBoss ? SoundStatic.BossBatlleBGMName : SoundStatic.NormalBattleBGMName;
        AudioManager.Instance.PlayMainBGM(music, isReplaceMainBgm: false);
    }

    /// <summary>Starts a battle on an empty field: the tutorial brings its own monsters.</summary>
    public void StartGuideBattle()
    {
        Begin(null);
        SetStage(TutorialBackground);
        AudioManager.Instance.PlayMainBGM(SoundStatic.NormalBattleBGMName, isReplaceMainBgm: true);
    }

    public void EndPlayerRound()
    {
        if (!IsPlayerRound)
        {
            return;
        }

        GameReportUI.System("<color=#cae283ff>---------结束玩家回合---------</color>");
        EventManager.BroadcastEvent(EventEnum.E_PlayerEndRound);
        Current.Player.EndPlayerRound();
        StartEnemyRound();
    }

    /// <summary>A monster has finished: the next one acts, or the round goes back to the player.</summary>
    public void EndEnemyRound()
    {
        if (!IsInBattle || BattleRound != Round.EnemyRound)
        {
            return;
        }

        if (Roster.GetNextEnemy() is { } next)
        {
            next.StartBattleAction();
            return;
        }

        GameReportUI.System("<color=#e39e84ff>---------结束怪物回合---------</color>");
        StartPlayerRound();
        Roster.ResetEnemyFlags();
    }

    /// <summary>Victory. If the player falls with the last monster, or to its last thorn, the defeat stands instead.</summary>
    public void EndBattle()
    {
        if (!IsInBattle)
        {
            Log.Info("<color=#ff0000ff>重复调用战斗结束</color>");
            return;
        }

        if (Current.Player.IsDead)
        {
            return;
        }

        Finish();
        BattleEnvironmentManager.Instance.HideBg();
        CoverStage(() =>
        {
            GameManager.Instance.EndBattle();
            UIManager.Show<MaskUI>().ShowFade();
            EndBattleMask();
        });
    }

    public void BattleFail()
    {
        if (IsInBattle)
        {
            Finish();
            BattleEnvironmentManager.Instance.HideBg();
        }
    }

    public void EndGuideBattle(Action? callback)
    {
        Finish();
        CoverStage(() =>
        {
            callback?.Invoke();
            GameManager.Instance.EndBattle();
        });
    }

    private static void SetStage(string background) =>
        BattleEnvironmentManager.Instance.SetBg(ResourceManager.Instance.LoadSprite(background, "Sprites/BattleBg"));

    /// <summary>Pauses, then fades to black and calls back, unless the game-over flow has taken the stage meanwhile.</summary>
    private static void CoverStage(Action covered)
    {
        // The mask is asked for anew after the pause: a fade on a hidden one would outlive a return to the menu.
        UIManager.Show<MaskUI>().SetMaskImgRaycast(true);
        GameManager.Instance.After(PauseBeforeLeaving, WhileAlive(() => UIManager.Show<MaskUI>().ShowMask(WhileAlive(covered))));

        static Action WhileAlive(Action action) => () =>
        {
            if (!Current.Player.IsDead)
            {
                action();
            }
        };
    }

    private void Begin(EnemyHeapData? heapData)
    {
        BattleRoundAmount = 0;
        CurrentHeapData = heapData;
        IsInBattle = true;
        EventManager.RegisterEvent(EventEnum.E_EnemyDead, OnEnemyDead);
        StartPlayerRound();
    }

    private void Finish()
    {
        IsInBattle = false;
        EventManager.BroadcastEvent(EventEnum.E_OnBattleEnd);
        EnemyPlayerChoose = null;
        BuffSystem.OnBattleEnd();
        EventManager.UnregisterEvent(EventEnum.E_EnemyDead, OnEnemyDead);
    }

    private void StartPlayerRound() =>
        ShowBanner()?.SwitchToPlayerRound(PlayerRound, () => OnTurnSwitch(EventEnum.E_PlayerRound));

    private void StartEnemyRound() =>
        ShowBanner()?.SwitchToEnemyRound(EnemyRound, () => OnTurnSwitch(EventEnum.E_EnemyRound));

    private SwitchRoundUI? ShowBanner()
    {
        if (!IsInBattle)
        {
            return null;
        }

        BattleRound = Round.Switch;
        return UIManager.Show<SwitchRoundUI>();
    }

    private void OnTurnSwitch(EventEnum roundEvent)
    {
        if (!IsInBattle)
        {
            return;
        }

        // The banner that opens a battle costs the buffs nothing.
        if (BattleRoundAmount > 0)
        {
            BuffSystem.OnTurnRound();
        }

        EventManager.BroadcastEvent(EventEnum.E_RoundTurn);
        EventManager.BroadcastEvent(roundEvent);
    }

    private void PlayerRound()
    {
        if (!IsInBattle)
        {
            return;
        }

        EnemyPlayerChoose = null;
        GameReportUI.System("<color=#cae283ff>---------开始玩家回合---------</color>");
        BattleRoundAmount++;
        BattleRound = Round.PlayerRound;
        Current.Player.StartRound();
        if (BattleRoundAmount == 1)
        {
            Current.Player.PlayerBattleInfo.OnEffectAllGifts();
        }
    }

    private void EnemyRound()
    {
        if (!IsInBattle)
        {
            return;
        }

        GameReportUI.System("<color=#e39e84ff>---------开始怪物回合---------</color>");
        BattleRound = Round.EnemyRound;
        if (Roster.GetNextEnemy() is { } first)
        {
            first.StartBattleAction();
        }
        else if (GameManager.Instance.IsInTutorial)
        {
            // The field is empty between two lessons, which is no victory.
            EndEnemyRound();
        }
        else
        {
            EndBattle();
        }
    }

    private void OnEnemyDead(EventData? data)
    {
        if (data is SimpleEventData { objValue: EnemyBase dead } && dead == EnemyPlayerChoose)
        {
            EnemyPlayerChoose = null;
        }
    }

    private void EndBattleMask()
    {
        if (GameManager.Instance.IsOnLastFloor)
        {
            GameManager.Instance.GamePass();
        }
        else if (CurrentHeapData is { } beaten)
        {
            new Spoils(Current.Player, beaten, UIManager.Show<SpoilsUI>()).HandOut();
        }
    }
}
