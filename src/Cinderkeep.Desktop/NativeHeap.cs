using System.Runtime.InteropServices;

namespace Cinderkeep.Desktop;

internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlock = 256 << 10;

    /// <summary>
    /// Left alone, the C library on Linux keeps every freed picture buffer for the thread that painted it,
    /// which adds up to hundreds of megabytes. This has it give large blocks back to the system.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var option))
        {
            ((delegate* unmanaged<int, int, int>)option)(MapThresholdOption, LargeBlock);
        }
    }
}
