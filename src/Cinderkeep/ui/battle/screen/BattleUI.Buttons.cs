/*
 * Binds the buttons of the battle screen and keeps their highlights and interactive states. The
 * two Init methods find the buttons and attach the handlers, so they must run before the setters.
 * The next round and storing force buttons each have a lock flag that overrides a request to
 * enable them. Their clicks act only in the player's round, while the other buttons open a screen.
 */
namespace Cinderkeep;

public sealed partial class BattleUI
{
    private Button nextRoundBtn = null!;
    private Button storingForceBtn = null!;
    private Node nextRoundHighlightImg = null!;
    private Node storingForceHighlightImg = null!;
    private Node playerInfoDetailBtnBg = null!;

    // The tutorial's locks. They outlast the hiding of the screen.
    private bool isLockedNextRoundBtn;
    private bool isLockedStoringFroceBtn;

    public Node NextRoundBtn => nextRoundBtn.Node;

    public Node StoringForceBtn => storingForceBtn.Node;

    public void SetNextRoundBtnHighlight(bool isHighlight) => nextRoundHighlightImg.Active = isHighlight;

    /// <summary>
    /// The lock wins: a request for true under a lock leaves the button off, and the request is not
    /// remembered.
    /// </summary>
    public void SetNextRoundBtnInteractive(bool isInteractive) =>
        nextRoundBtn.Interactable = isInteractive && !isLockedNextRoundBtn;

    public void LockNextRoundBtn() => (isLockedNextRoundBtn, nextRoundBtn.Interactable) = (true, false);

    /// <summary>
    /// Turns the button on whatever was asked for during the lock, so a caller that wants it off
    /// must say so afterwards.
    /// </summary>
    public void UnlockNextRoundBtn() => (isLockedNextRoundBtn, nextRoundBtn.Interactable) = (false, true);

    public void SetStoringForceBtnHighlight(bool isHighlight) => storingForceHighlightImg.Active = isHighlight;

    /// <summary>
    /// Follows the same rule as the next round button, with a lock of its own, so one can be locked
    /// while the other works.
    /// </summary>
    public void SetStoringForceBtnInteractive(bool isInteractive) =>
        storingForceBtn.Interactable = isInteractive && !isLockedStoringFroceBtn;

    public void LockSotringForceBtn() => (isLockedStoringFroceBtn, storingForceBtn.Interactable) = (true, false);

    public void UnlockStoringForceBtn() => (isLockedStoringFroceBtn, storingForceBtn.Interactable) = (false, true);

    /// <summary>
    /// The detail button is a child of this background, so hiding the background takes the button
    /// away too.
    /// </summary>
    public void SetPlayerInfoDetailBtnBgActive(bool isActive) => playerInfoDetailBtnBg.Active = isActive;

    private static void OnClickStoringForceBtn()
    {
        AudioManager.Instance.PlaySound(SoundStatic.NextRoundAndStoringForceSoundName);
        // Outside the player's round a click still makes its sound but does nothing else.
        if (Current.Battle.IsPlayerRound)
        {
            Player.StoringForce();
        }
    }

    private static void OnClickSettingBtn()
    {
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        UIManager.Show<SettingUI>();
    }

    /// <summary>
    /// The remaining and discarded cards are fetched at each click, so the heap screen opens with
    /// the current amounts.
    /// </summary>
    private static void OnClickMainHandCardBtn() => UIManager.Show<PlayerCardHeapUI>().ShowCardHeap(
        Player.PlayerBattleInfo.GetMainHandRemainCardsWithAmount(),
        Player.PlayerBattleInfo.GetMainHandDiscardCardsWithAmount(),
        isMain: true);

    private static void OnClickSupHandCardBtn() => UIManager.Show<PlayerCardHeapUI>().ShowCardHeap(
        Player.PlayerBattleInfo.GetSupHandRemainCardsWithAmount(),
        Player.PlayerBattleInfo.GetSupHandDiscardCardsWithAmount(),
        isMain: false);

    private void InitSystemPanel(Node panel)
    {
        panel.Child<Button>("SettingBg/SettingBtn").Clicked += OnClickSettingBtn;
        playerInfoDetailBtnBg = panel.Child("PlayerInfoDetailBtnBg");
        playerInfoDetailBtnBg.Child<Button>("PlayerInfoDetailBtn").Clicked += () => UIManager.Show<PlayerDetailInfoUI>();
    }

    /// <summary>
    /// Handlers are added rather than replaced, so a second call on the same panel would make one
    /// click act twice.
    /// </summary>
    private void InitButtonPanel(Node panel)
    {
        nextRoundBtn = panel.Child<Button>("NextRoundBtn");
        nextRoundBtn.Clicked += OnClickNextRoundBtn;
        nextRoundHighlightImg = nextRoundBtn.Child("HighlightImg");
        storingForceBtn = panel.Child<Button>("StoringForceBtn");
        storingForceBtn.Clicked += OnClickStoringForceBtn;
        storingForceHighlightImg = storingForceBtn.Child("HighlightImg");
    }

    private void OnClickNextRoundBtn()
    {
        AudioManager.Instance.PlaySound(SoundStatic.NextRoundAndStoringForceSoundName);
        if (Current.Battle.IsPlayerRound)
        {
            // The round ends before the buttons are turned off, so whatever that call does to them
            // is overridden here.
            Current.Battle.EndPlayerRound();
            HideButtonHighlights();
            SetNextRoundBtnInteractive(false);
            SetStoringForceBtnInteractive(false);
        }
    }

    private void HideButtonHighlights()
    {
        SetNextRoundBtnHighlight(false);
        SetStoringForceBtnHighlight(false);
    }
}
