/*
 * Collects log messages from any thread and shows the errors among them to the player. AddLog,
 * registered with ZKLog in OnStart, only queues; OnUpdate empties the queue and passes each
 * message to HandleLogData, so the panel is touched from the update loop and not from the logging
 * thread.
 */
using System.Collections.Concurrent;
using Cinderkeep.ZKGameFramework;

namespace Cinderkeep;

/// <summary>The error panel: shows the errors of the engine log, with their traces, under an apology.</summary>
public sealed class UILogExample : Component
{
    public const string StartText = "非常的抱歉游戏出现了异常的错误：\n如果可以的话可以将该界面截图在群里或者社区给我们留言，非常感谢你的反馈。";
    private const int MostEntries = 5;

    public Node panel = null!;
    public Text logContentText = null!;
    public Button closeBtn = null!;

    private readonly ConcurrentQueue<ZKLog.LogData> logQueue = [];
    private readonly Queue<string> entries = [];

    /// <summary>Any thread may call this.</summary>
    public void AddLog(ZKLog.LogData data) => logQueue.Enqueue(data);

    public void ClosePanel()
    {
        // Forgets the errors already seen, so the next one reopens the panel with new entries
        // only.
        entries.Clear();
        (panel.Active, logContentText.Value) = (false, StartText);
    }

    protected override void OnCreate()
    {
        Node.Persistent = true;
        closeBtn.Clicked += ClosePanel;
    }

    protected override void OnStart()
    {
        InitLogUI();
        // ZKLog accepts callbacks this way only once; a later call is ignored.
        ZKLog.Instance.InitZKLogUsualOutput(AddLog);
    }

    protected override void OnUpdate()
    {
        while (logQueue.TryDequeue(out var data))
        {
            HandleLogData(data);
        }
    }

    private void InitLogUI() => ClosePanel();

    private void HandleLogData(ZKLog.LogData data)
    {
        if (data.Level != ZKLog.LogLevel.ERROR)
        {
            return;
        }

        // Only the newest are kept: an error may repeat in every frame.
        entries.Enqueue($"\nError happened{new string('-', 31)}\n{data.Log}\n{data.Track}\nError End");
        // One entry is added per call, so removing one is enough: the sixth error pushes out the
        // first.
        if (entries.Count > MostEntries)
        {
            entries.Dequeue();
        }

        (panel.Active, logContentText.Value) = (true, StartText + string.Concat(entries));
    }
}
