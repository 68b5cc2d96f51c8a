namespace Cinderkeep.Tests;

/// <summary>A test of what only Linux has here: the real window on a virtual screen, unless it says otherwise.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute(string needs = "Xvfb") => Skip = OperatingSystem.IsLinux() ? null : $"Needs {needs}.";
}
