/*
 * Routes engine log messages to a list of outputs. ZKLog listens to two engine events, turns each
 * message into a LogData with its level, and calls the outputs on the thread that raised it.
 * ZKLogUsualOutput then passes the data to its callbacks, which must therefore cope with calls
 * from several threads.
 */
namespace Cinderkeep.ZKGameFramework;

public interface ILogOutput
{
    /// <summary>True for an output that takes messages of the main thread only.</summary>
    bool LogSyncFlag { get; }

    void Log(ZKLog.LogData logData);

    void Close();
}

/// <summary>Catches every message of the engine log, from any thread, grades it and hands it to the outputs.</summary>
public sealed class ZKLog
{
    /// <summary>
    /// Output indexes this table directly, so a LogType without an entry would throw there.
    /// Exceptions are graded as errors.
    /// </summary>
    private static readonly Dictionary<LogType, LogLevel> logTypeLevelDic = new()
    {
        [LogType.Log] = LogLevel.LOG,
        [LogType.Warning] = LogLevel.WARNING,
        [LogType.Assert] = LogLevel.ASSERT,
        [LogType.Error] = LogLevel.ERROR,
        [LogType.Exception] = LogLevel.ERROR,
    };

    /// <summary>
    /// The thread that creates this object counts as the main one, so the first use of the log must
    /// happen there.
    /// </summary>
    private readonly int mainThreadID = Environment.CurrentManagedThreadId;
    private readonly List<ILogOutput> logOutputList = [];

    public ZKLog()
    {
        Log.MessageReceived += LogCallback;
        Log.MessageReceivedThreaded += LogMultiThreadCallback;
        Game.Instance.OnApplicationQuitEvent += () =>
        {
            Log.MessageReceived -= LogCallback;
            Log.MessageReceivedThreaded -= LogMultiThreadCallback;
        };
    }

    public enum LogLevel { LOG, WARNING, ASSERT, ERROR, MAX }

    public static ZKLog Instance => Session.Get<ZKLog>();

    public ZKLogUsualOutput? LogUsualOutput { get; private set; }

    private bool OnMainThread => Environment.CurrentManagedThreadId == mainThreadID;

    public void InitZKLogUsualOutput(Action<LogData> callback) => InitZKLogUsualOutput([callback]);

    /// <summary>
    /// Only the first call has an effect; later callbacks have to go through
    /// LogUsualOutput.RegisterAction.
    /// </summary>
    public void InitZKLogUsualOutput(List<Action<LogData>> callbacks)
    {
        if (LogUsualOutput is null)
        {
            logOutputList.Add(LogUsualOutput = new ZKLogUsualOutput(callbacks));
        }
    }

    /// <summary>
    /// This handler acts only on the main thread and the next only off it, so a message raised
    /// through both events is output once.
    /// </summary>
    private void LogCallback(string message, string trace, LogType type)
    {
        if (OnMainThread)
        {
            Output(message, trace, type, isMainThread: true);
        }
    }

    private void LogMultiThreadCallback(string message, string trace, LogType type)
    {
        if (!OnMainThread)
        {
            Output(message, trace, type, isMainThread: false);
        }
    }

    private void Output(string message, string trace, LogType type, bool isMainThread)
    {
        var data = new LogData(message, trace, logTypeLevelDic[type]);
        // Off the main thread, outputs with LogSyncFlag set are skipped and do not get the message
        // later.
        foreach (var output in logOutputList.Where(output => isMainThread || !output.LogSyncFlag))
        {
            output.Log(data);
        }
    }

    public sealed record LogData(string Log, string Track, LogLevel Level);
}

/// <summary>Passes each message, on the thread that wrote it, to a list of callbacks.</summary>
public sealed class ZKLogUsualOutput : ILogOutput
{
    private readonly List<Action<ZKLog.LogData>> addLogActions;

    public ZKLogUsualOutput(Action<ZKLog.LogData> callback) : this([callback]) { }

    public ZKLogUsualOutput(List<Action<ZKLog.LogData>> callbacks)
    {
        // Keeps the caller's list itself, so RegisterAction and UnRegisterAction change that list
        // too.
        addLogActions = callbacks;
        Game.Instance.OnApplicationQuitEvent += Close;
    }

    public bool LogSyncFlag => false;

    public void RegisterAction(Action<ZKLog.LogData> callback) => addLogActions.Add(callback);

    public void UnRegisterAction(Action<ZKLog.LogData> callback) => addLogActions.Remove(callback);

    public void Log(ZKLog.LogData logData) => addLogActions.ForEach(callback => callback?.Invoke(logData));

    public void Close() { }
}
