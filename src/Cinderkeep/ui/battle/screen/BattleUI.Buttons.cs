namespace Cinderkeep;

public sealed partial class BattleUI
{
    private RoundButton nextRound = null!;
    private RoundButton storingForce = null!;
    private Node playerInfoDetailBtnBg = null!;

    public Node NextRoundBtn => nextRound.Node;

    public Node StoringForceBtn => storingForce.Node;

    public void SetNextRoundBtnHighlight(bool isHighlight) => nextRound.SetHighlight(isHighlight);

    public void SetNextRoundBtnInteractive(bool isInteractive) => nextRound.SetInteractive(isInteractive);

    public void LockNextRoundBtn() => nextRound.SetLocked(true);

    public void UnlockNextRoundBtn() => nextRound.SetLocked(false);

    public void SetStoringForceBtnHighlight(bool isHighlight) => storingForce.SetHighlight(isHighlight);

    public void SetStoringForceBtnInteractive(bool isInteractive) => storingForce.SetInteractive(isInteractive);

    public void LockSotringForceBtn() => storingForce.SetLocked(true);

    public void UnlockStoringForceBtn() => storingForce.SetLocked(false);

    public void SetPlayerInfoDetailBtnBgActive(bool isActive) => playerInfoDetailBtnBg.Active = isActive;

    private static void OnClickStoringForceBtn()
    {
        AudioManager.Instance.PlaySound(SoundStatic.NextRoundAndStoringForceSoundName);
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
        playerInfoDetailBtnBg.Child<Button>("PlayerInfoDetailBtn").Clicked +=
            () => UIManager.Instance.ShowView(UIStatic.PlayerDetailInfoUI, []);
    }

    private void InitButtonPanel(Node panel)
    {
        nextRound = new RoundButton(panel.Child<Button>("NextRoundBtn"), OnClickNextRoundBtn);
        storingForce = new RoundButton(panel.Child<Button>("StoringForceBtn"), OnClickStoringForceBtn);
    }

    private void OnClickNextRoundBtn()
    {
        AudioManager.Instance.PlaySound(SoundStatic.NextRoundAndStoringForceSoundName);
        if (Current.Battle.IsPlayerRound)
        {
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

    /// <summary>A button of the round, with its highlight and the tutorial's lock.</summary>
    private sealed class RoundButton
    {
        private readonly Button button;
        private readonly Node highlight;
        private bool isLocked;

        public RoundButton(Button button, Action onClick)
        {
            this.button = button;
            highlight = button.Child("HighlightImg");
            button.Clicked += onClick;
        }

        public Node Node => button.Node;

        public void SetHighlight(bool isHighlight) => highlight.Active = isHighlight;

        public void SetInteractive(bool isInteractive) => button.Interactable = isInteractive && !isLocked;

        public void SetLocked(bool value)
        {
            isLocked = value;
            button.Interactable = !value;
        }
    }
}
