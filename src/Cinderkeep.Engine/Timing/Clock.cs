namespace Cinderkeep.Engine;

/// <summary>Game time, which moves only when the host steps a frame.</summary>
public static class Clock
{
    /// <summary>Slack for comparing times, so that twelve frames of 1/60 s are 0.2 s.</summary>
    internal const float Tolerance = 1e-4f;

    static Clock() => Session.OnReset(() => (Time, DeltaTime, Frame) = (0, 0, 0));

    public static double Time { get; private set; }

    public static float DeltaTime { get; private set; }

    public static long Frame { get; private set; }

    internal static void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        Frame++;
    }
}
