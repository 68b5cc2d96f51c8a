/*
 * Keeps a text log on screen that other code writes to through two static methods. These look the
 * screen up among the showing ones and drop the line if it is not there; otherwise the line is
 * given its format and goes through Append. The open and close buttons only switch the panel, so
 * the screen itself stays showing and goes on collecting lines while the panel is closed.
 */
namespace Cinderkeep;

/// <summary>The developer log, opened with G. Lines written before that are not kept.</summary>
public sealed class GameReportUI : UIView
{
    private const int SizeLimit = 8000;

    private Text contentText = null!;
    private Node contentPanel = null!;
    private ScrollView scroll = null!;

    /// <summary>
    /// HideAllShowingView passes over this screen, so it and its text stay.
    /// </summary>
    public override bool AutoHideBySwitchScene => false;

    public override string UILayerName => UIManager.OutGameLayer;

    /// <summary>Writes a game line, if the log is showing.</summary>
    public static void Game(string content) => UIManager.Get<GameReportUI>()?.AddGameReportContent(content);

    /// <summary>Writes a system line, if the log is showing.</summary>
    public static void System(string content) => UIManager.Get<GameReportUI>()?.AddSystemReportContent(content);

    public override void OnSpawnUI()
    {
        contentText = Child<Text>("Bg/ContentBg/Mask/Content");
        contentPanel = Child("Bg/ContentBg");
        scroll = Child<ScrollView>("Bg/ContentBg/Mask");
        OnClick("Bg/OpenBtn", OnClickOpenBtn);
        OnClick("Bg/ContentBg/CloseBtn", OnClickCloseBtn);
        OnClick("Bg/ContentBg/ClearBtn", ClearContent);
        ClearContent();
    }

    public override void OnDestroyUI() => Log.Info("Destory Game Report UI...");

    public void AddGameReportContent(string content) => Append($"---{content}\n");

    public void AddGameReportContent(string tile, string content) => Append($"{tile} : {content} \n");

    public void AddSystemReportContent(string content) => Append($"{content}\n");

    public void ClearContent() => contentText.Value = "";

    private void OnClickOpenBtn() => contentPanel.Active = true;

    private void OnClickCloseBtn() => contentPanel.Active = false;

    private void Append(string line)
    {
        // The length is tested before the line is added, so the text can pass the limit by one
        // line: 7990 characters and a line of 30 make 8020, and the next line then replaces
        // everything.
        contentText.Value = contentText.Value.Length >= SizeLimit ? line : contentText.Value + line;
        scroll.Fraction = 1;
    }
}
