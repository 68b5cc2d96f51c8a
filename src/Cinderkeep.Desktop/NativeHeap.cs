using System.Runtime.InteropServices;

namespace Cinderkeep.Desktop;

internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlock = 256 << 10;
    private static readonly TimeSpan TrimPeriod = TimeSpan.FromSeconds(5);
    private static Timer? trimming;

    /// <summary>
    /// Left alone, the C library on Linux keeps every freed picture buffer for the thread that painted it,
    /// which adds up to hundreds of megabytes. This has it give large blocks back to the system, and now and then the
    /// small ones that drawing and parsing leave free.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var program = NativeLibrary.GetMainProgramHandle();
        if (NativeLibrary.TryGetExport(program, "mallopt", out var option))
        {
            ((delegate* unmanaged<int, int, int>)option)(MapThresholdOption, LargeBlock);
        }

        if (NativeLibrary.TryGetExport(program, "malloc_trim", out var trim))
        {
            trimming ??= new Timer(_ => ((delegate* unmanaged<nuint, int>)trim)(0), null, TrimPeriod, TrimPeriod);
        }
    }
}
