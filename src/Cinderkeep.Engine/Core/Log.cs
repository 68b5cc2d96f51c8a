namespace Cinderkeep.Engine;

public enum LogType { Log, Warning, Assert, Error, Exception }

public delegate void LogHandler(string message, string trace, LogType type);

/// <summary>The engine log. Any thread may write to it.</summary>
public static class Log
{
    static Log() => Session.OnReset(() => (MessageReceived, MessageReceivedThreaded) = (null, null));

    /// <summary>Raised for messages written on the main thread.</summary>
    public static event LogHandler? MessageReceived;

    /// <summary>Raised for every message, on the thread that wrote it.</summary>
    public static event LogHandler? MessageReceivedThreaded;

    public static void Info(string message) => Write(message, "", LogType.Log);

    public static void Warning(string message) => Write(message, "", LogType.Warning);

    public static void Error(string message) => Write(message, Environment.StackTrace, LogType.Error);

    public static void Exception(Exception failure) =>
        Write($"{failure.GetType().Name}: {failure.Message}", failure.StackTrace ?? "", LogType.Exception);

    public static void Write(string message, string trace, LogType type)
    {
        if (Stage.IsMainThread)
        {
            MessageReceived?.Invoke(message, trace, type);
        }

        MessageReceivedThreaded?.Invoke(message, trace, type);
    }

    /// <summary>Runs a callback of the game; a failure is logged and the frame goes on.</summary>
    internal static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }

    internal static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());
}
