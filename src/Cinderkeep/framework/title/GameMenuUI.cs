/*
 * Runs the title menu, from which the player starts a run, continues a saved one or opens the
 * settings. Both ways into a run end in LeaveForRun, which tells Game whether to load the save,
 * darkens the screen and then switches the scene. If a save exists, a new game first asks through
 * SystemHintUI, and the save is deleted only on confirmation. SceneManager.FirstEnterMenu decides
 * whether the notice board opens.
 */
namespace Cinderkeep;

/// <summary>The title menu, with a notice board on the first visit.</summary>
public sealed class GameMenuUI : UIView
{
    public string IdleAnim = "";

    private Button continueBtn = null!;
    private Image maskImg = null!;
    private Figure bgAnim = null!;
    private Button EABlockRaycast = null!;
    private Node boardTrans = null!;

    public override string UILayerName => UIManager.UINormalLayer;

    public override void OnSpawnUI()
    {
        OnClick("Bg/StartNewGameBtn", OnClickStartNewGameBtn);
        OnClick("Bg/SettingBtn", OnClickSettingBtn);
        continueBtn = OnClick("Bg/ContinueBtn", OnClickContinueBtn);
        EABlockRaycast = OnClick("EAHint", CloseEABoard);
        boardTrans = Child("EAHint/FrameBG");
        maskImg = Child<Image>("Mask");
        bgAnim = Child("Bg").Descendants<Figure>().First();
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        // Read at each showing, because a save may have come or gone while this screen was hidden.
        continueBtn.Interactable = GameSave.IsHaveSaveData;
        bgAnim.Play(IdleAnim, loop: true);
        AudioManager.Instance.PlayMainBGM(SoundStatic.MenuUIBGMName, isReplaceMainBgm: true);
        BoardOpenAnim();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Game Menu UI");

    private void OnClickStartNewGameBtn()
    {
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        if (GameSave.IsHaveSaveData)
        {
            UIManager.Show<SystemHintUI>()
                .ShowTwoChosenSystemHint("startNewGameDeleteDataQuestion".LocalizeText(), OnConfirmStartNewGame);
        }
        else
        {
            OnConfirmStartNewGame();
        }
    }

    private void OnConfirmStartNewGame()
    {
        GameSave.DeleteOldSaveData();
        LeaveForRun(continuing: false);
    }

    private void OnClickContinueBtn()
    {
        LeaveForRun(continuing: true);
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
    }

    private void OnClickSettingBtn()
    {
        UIManager.Show<SettingUI>();
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
    }

    private void LeaveForRun(bool continuing)
    {
        // Set both ways, so that a value left from an earlier run cannot decide this one.
        Game.Instance.IsTryLoadSaveData = continuing;
        (maskImg.Color, maskImg.Node.Active) = (Color.Clear, true);
        // The switch waits for the half-second fade to finish, so the change happens behind black.
        maskImg.ColorTo(Color.Black, 0.5f).OnComplete(() => Game.Instance.SwitchScene(Game.BuildInScene_Game));
        // Cleared on leaving for a run, not on closing the board: showing the menu again before
        // that opens the board again.
        SceneManager.FirstEnterMenu = false;
    }

    private void BoardOpenAnim()
    {
        EABlockRaycast.Node.Active = SceneManager.FirstEnterMenu;
        if (SceneManager.FirstEnterMenu)
        {
            // No click is taken until the board is fully open, so closing cannot begin while it
            // still grows.
            EABlockRaycast.Interactable = false;
            boardTrans.SetScale(0);
            boardTrans.ScaleTo(1, 0.3f).OnComplete(() => EABlockRaycast.Interactable = true);
        }
    }

    private void CloseEABoard()
    {
        // Another click during the 0.2 seconds of closing replaces the running tween instead of
        // adding a second.
        boardTrans.KillTweens();
        boardTrans.ScaleTo(0, 0.2f).OnComplete(() => EABlockRaycast.Node.Active = false);
    }
}
