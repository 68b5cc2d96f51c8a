/*
 * Plays the banner animation between the two sides' turns and reports back through two callbacks.
 * SwitchToPlayerRound and SwitchToEnemyRound both go through SwitchAnim, which stores the
 * callbacks and then plays. The skeleton's events, hooked once in OnSpawnUI, invoke whichever pair
 * was stored last. A battle that ends while the banner shows closes it.
 */
namespace Cinderkeep;

/// <summary>The banner between two rounds. Buffs act at its key event, and its end starts the round.</summary>
public sealed class SwitchRoundUI : UIView
{
    private Figure skeleton = null!;
    private Text caption = null!;
    private Action? completeAction;
    private Action? OnBuffActive;

    public string switchRoundAnimName { get; set; } = "";

    public string playerRoundSkin { get; set; } = "";

    public string enemyRoundSkin { get; set; } = "";

    public string buffActiveEventName { get; set; } = "";

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        skeleton = Child<Figure>("Root/Anim");
        caption = Child<Text>("Root/Anim/Board/Caption");
        // Reads the field only on completion, so one subscription serves every banner; subscribing
        // for each banner would call back several times.
        skeleton.Completed += _ => completeAction?.Invoke();
        skeleton.KeyEvent += OnKeyEvent;
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        EventManager.RegisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);
    }

    public override void HideView()
    {
        base.HideView();
        EventManager.UnregisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);
    }

    public void SwitchToPlayerRound(Action? completeAction, Action? onbuffActiveAction)
    {
        AudioManager.Instance.PlaySound(SoundStatic.PlayerRoundSoundName);
        SwitchAnim(playerRoundSkin, "Battle_PlayerRound", completeAction, onbuffActiveAction);
    }

    public void SwitchToEnemyRound(Action? completeAction, Action? onbuffActiveAction) =>
        SwitchAnim(enemyRoundSkin, "Battle_EnemyRound", completeAction, onbuffActiveAction);

    private void SwitchAnim(string skin, string captionKey, Action? onComplete, Action? onKeyEvent)
    {
        // Both callbacks are replaced before Play, so that the new animation's events cannot reach
        // the last round's actions.
        completeAction = onComplete;
        OnBuffActive = onKeyEvent;
        caption.Value = captionKey.LocalizeText();
        skeleton.Skin = skin;
        skeleton.Play(switchRoundAnimName);
        AudioManager.Instance.PlaySound(SoundStatic.SwitchTurnBoard);
    }

    private void OnKeyEvent(string name)
    {
        // Key events with another name are ignored.
        if (name == buffActiveEventName)
        {
            OnBuffActive?.Invoke();
        }
    }

    private void OnBattleEnd(EventData? data) => Close();
}
