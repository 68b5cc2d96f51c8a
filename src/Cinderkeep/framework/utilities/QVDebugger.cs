namespace Cinderkeep;

public static class QVDebugger
{
    public static void Log(string info) => Engine.Log.Info(info);

    public static void LogWarning(string info) => Engine.Log.Warning(info);

    /// <summary>Silent on purpose: these reports are not worth the error panel, which players would see.</summary>
    public static void LogError(string info) { }
}
