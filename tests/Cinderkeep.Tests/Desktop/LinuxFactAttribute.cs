namespace Cinderkeep.Tests;

/// <summary>A test of the real window, on a virtual screen.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
