using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cinderkeep.Engine;

/// <summary>
/// Samples, or a channel being made, kept outside the collected heap. They come and go some 30 MB at a time: in the heap
/// they lay in holes that the collector kept, and left them until its next full collection; here they are the system's
/// again the moment they are freed.
/// </summary>
internal sealed unsafe class SampleBuffer : IDisposable
{
    // Linux's anonymous private pages, which it zeroes and takes back whole.
    private const int ReadAndWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;

    [ThreadStatic] private static Tally? madeHere;
    private static long madeInAll;

    private readonly nuint bytes;
    private readonly Tally maker = MadeOnThisThread;
    private nint memory;

    /// <param name="length">How many 16-bit samples; the memory is zeroed.</param>
    public SampleBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        bytes = (nuint)Math.Max(1, length) * sizeof(short);
        memory = OperatingSystem.IsLinux() ? Map(0, bytes, ReadAndWrite, PrivateAnonymous, -1, 0) : (nint)NativeMemory.AllocZeroed(bytes);
        if (memory is 0 or -1)
        {
            throw new OutOfMemoryException($"no room for {bytes} bytes of samples");
        }

        maker.Add((long)bytes);
        Interlocked.Add(ref madeInAll, (long)bytes);
    }

    ~SampleBuffer() => Free();

    /// <summary>What the buffers made on this thread hold, wherever they are freed.</summary>
    public static Tally MadeOnThisThread => madeHere ??= new();

    /// <summary>The bytes of samples that every thread has asked for so far.</summary>
    public static long MadeInAll => Interlocked.Read(ref madeInAll);

    public int Length { get; }

    public bool IsFreed => memory == 0;

    // Read in the mixer's loop: what is thrown is made elsewhere, so that compiling the loop resolves nothing new.
    public Span<short> Span => IsFreed ? throw Freed() : new((void*)memory, Length);

    /// <summary>The same memory as floats, two samples to one.</summary>
    public Span<float> Floats => MemoryMarshal.Cast<short, float>(Span);

    public short[] ToArray() => Span.ToArray();

    /// <summary>
    /// How many of its bytes the system holds in memory: on Linux, its pages that have been written, for a page never
    /// touched costs nothing until then; elsewhere all of them.
    /// </summary>
    internal long ResidentBytes
    {
        get
        {
            if (IsFreed)
            {
                throw Freed();
            }

            if (!OperatingSystem.IsLinux())
            {
                return (long)bytes;
            }

            var page = Environment.SystemPageSize;
            var pages = (int)(((long)bytes + page - 1) / page);
            var resident = new byte[pages];
            fixed (byte* marks = resident)
            {
                if (Resident(memory, bytes, marks) != 0)
                {
                    throw new InvalidOperationException($"the system does not tell which pages are held: {Marshal.GetLastPInvokeError()}");
                }
            }

            return Math.Min((long)bytes, (long)resident.Count(mark => (mark & 1) != 0) * page);
        }
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static ObjectDisposedException Freed() => new(nameof(SampleBuffer));

    private void Free()
    {
        var freed = Interlocked.Exchange(ref memory, 0);
        if (freed == 0)
        {
            return;
        }

        maker.Add(-(long)bytes);
        if (OperatingSystem.IsLinux())
        {
            _ = Unmap(freed, bytes);
        }
        else
        {
            NativeMemory.Free((void*)freed);
        }
    }

    /// <summary>The bytes that one thread's buffers hold now, and the most that they have held at once.</summary>
    internal sealed class Tally
    {
        private long held;

        public long Held => Interlocked.Read(ref held);

        /// <summary>Since the last <see cref="StartOver"/>; kept by the thread that makes the buffers.</summary>
        public long Most { get; private set; }

        public void StartOver() => Most = Held;

        public void Add(long bytes) => Most = Math.Max(Most, Interlocked.Add(ref held, bytes));
    }

    [DllImport("libc", EntryPoint = "mmap", SetLastError = true)]
    private static extern nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int Unmap(nint address, nuint length);

    [DllImport("libc", EntryPoint = "mincore", SetLastError = true)]
    private static extern int Resident(nint address, nuint length, byte* marks);
}
