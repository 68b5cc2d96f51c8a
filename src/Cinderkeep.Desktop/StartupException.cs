namespace Cinderkeep.Desktop;

/// <summary>The game cannot start on this machine. The message is one line that says what to do about it.</summary>
public sealed class StartupException(string message) : Exception(message);
