using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Cinderkeep.Engine;

/// <summary>
/// Each piece of music, once made, kept on disk and read back as it is heard, so that it is made only once and costs
/// neither the memory nor the cores that making it takes. A file is named and headed by a key of the score's text and
/// of the code that makes it, so that a changed score or synthesiser is made afresh; a file that is damaged or cut short
/// is found before a frame of it is heard, and made again. Where nothing can be written, music is made as it plays.
/// </summary>
/// <remarks>
/// A file is a header (its mark, the key, the frames of the piece and of what rings past its end, and a hash of all the
/// samples), then the samples, then the ring, as 16-bit stereo. It is written whole under a name of its own and then
/// renamed, so that no one ever opens half a file.
/// </remarks>
public static class MusicCache
{
    private const int HeaderBytes = 8 + KeyBytes + 4 + 4 + KeyBytes;
    private const int KeyBytes = 32;
    private const int ChunkBytes = 1 << 20;
    private const string Extension = ".piece";
    private static readonly byte[] Mark = "CKPIECE1"u8.ToArray();
    private static readonly Lock Gate = new();
    private static string? folder;
    private static bool isUnwritable;
    private static bool hasWritten;

    /// <summary>
    /// Where pieces are kept; none to keep none. The game sets it, the tests only where they keep pieces: nothing else
    /// writes to the player's cache.
    /// </summary>
    public static string? Folder
    {
        get
        {
            lock (Gate)
            {
                return folder;
            }
        }
        set
        {
            lock (Gate)
            {
                (folder, isUnwritable, hasWritten) = (value, false, false);
            }
        }
    }

    /// <summary>
    /// What makes the music, as a hash: the build of the code that synthesises it, which a deterministic build changes
    /// with any change of that code. Tests change it to stand for another synthesiser.
    /// </summary>
    internal static byte[] Synthesiser { get; set; } = typeof(MusicCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray();

    /// <summary>Runs before a piece is written: a seam for tests, which throw from it as a full disk would.</summary>
    internal static Action<string>? Writing { get; set; }

    /// <summary>The platform's folder for what can be made again: XDG_CACHE_HOME on Linux, else its like.</summary>
    public static string InPlatformCache()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        var root = OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            : OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Caches")
            : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache && Path.IsPathRooted(cache) ? cache
            : Path.Combine(home, ".cache");
        return Path.Combine(root, "Cinderkeep", "music");
    }

    /// <summary>The key of a piece: its score's text, the synthesiser, and the rate it is made at.</summary>
    internal static byte[] KeyOf(ReadOnlySpan<byte> score)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData("piece of music\n"u8);
        hash.AppendData(Synthesiser);
        Span<byte> rate = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(rate, Signal.Rate);
        hash.AppendData(rate);
        hash.AppendData(score);
        return hash.GetHashAndReset();
    }

    /// <summary>
    /// The piece kept under this key, to be read into these samples a stretch at a time; none if none is kept, or if the
    /// one kept is not whole and sound, which is then deleted and named in the log.
    /// </summary>
    internal static KeptPiece? Open(string name, byte[] key, SampleBuffer samples, SampleBuffer? ring)
    {
        if (PathOf(key) is not { } path || !File.Exists(path))
        {
            return null;
        }

        SafeFileHandle? file = null;
        string? fault;
        try
        {
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            fault = Check(file, key, samples.Length / 2, (ring?.Length ?? 0) / 2);
            if (fault is null)
            {
                return new KeptPiece(new Shared<SafeFileHandle>(file), HeaderBytes, samples, ring);
            }
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // Gone since it was seen, or unreadable: made as if never kept.
            file?.Dispose();
            return null;
        }

        file.Dispose();
        TryDelete(path);
        Log.Warning($"The music {name} kept on disk {fault}, and is made again.");
        return null;
    }

    /// <summary>
    /// Keeps a piece that is whole. A disk that is full or cannot be written is named in the log once, and nothing more
    /// is written to it until the folder is set again.
    /// </summary>
    internal static void Keep(string name, byte[] key, SampleBuffer samples, SampleBuffer? ring)
    {
        string? path;
        bool isFirst;
        lock (Gate)
        {
            path = isUnwritable ? null : PathOf(key);
            (isFirst, hasWritten) = (!hasWritten, true);
        }

        if (path is null)
        {
            return;
        }

        var part = $"{path}.{Guid.NewGuid():N}.part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (isFirst)
            {
                ForgetStale(Path.GetDirectoryName(path)!);
            }

            Writing?.Invoke(path);
            using (var file = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                var body = MemoryMarshal.AsBytes(samples.Span);
                var tail = ring is null ? [] : MemoryMarshal.AsBytes(ring.Span);
                file.Write(Header(key, samples.Length / 2, (ring?.Length ?? 0) / 2, HashOf(body, tail)));
                file.Write(body);
                file.Write(tail);
            }

            File.Move(part, path, overwrite: true);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            TryDelete(part);
            lock (Gate)
            {
                if (isUnwritable)
                {
                    return;
                }

                isUnwritable = true;
            }

            Log.Warning($"Music cannot be kept on disk ({problem.Message}), so it is made as it plays: {name} and the rest.");
        }
    }

    /// <summary>Where the piece of this key is kept: its name begins with the synthesiser's, to tell the stale.</summary>
    private static string? PathOf(byte[] key) => Folder is { } kept
        ? Path.Combine(kept, $"{SynthesiserName}-{Convert.ToHexStringLower(key)}{Extension}")
        : null;

    private static string SynthesiserName => Convert.ToHexStringLower(SHA256.HashData(Synthesiser))[..8];

    /// <summary>Deletes the pieces that another synthesiser made, which this one never reads: once, before it first writes.</summary>
    private static void ForgetStale(string folder)
    {
        foreach (var stale in Directory.EnumerateFiles(folder, "*" + Extension))
        {
            if (!Path.GetFileName(stale).StartsWith(SynthesiserName + "-", StringComparison.Ordinal))
            {
                TryDelete(stale);
            }
        }
    }

    /// <summary>What is wrong with a kept piece, read through once; null if it is whole and sound.</summary>
    private static string? Check(SafeFileHandle file, byte[] key, int frames, int ringFrames)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        var payload = 4L * (frames + ringFrames);
        if (RandomAccess.GetLength(file) != HeaderBytes + payload || RandomAccess.Read(file, header, 0) != HeaderBytes)
        {
            return "is cut short or too long";
        }

        if (!header[..8].SequenceEqual(Mark) || !header.Slice(8, KeyBytes).SequenceEqual(key)
            || BinaryPrimitives.ReadInt32LittleEndian(header[(8 + KeyBytes)..]) != frames
            || BinaryPrimitives.ReadInt32LittleEndian(header[(12 + KeyBytes)..]) != ringFrames)
        {
            return "is not the piece it is named for";
        }

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            for (var at = 0L; at < payload;)
            {
                var read = RandomAccess.Read(file, chunk.AsSpan(0, (int)Math.Min(ChunkBytes, payload - at)), HeaderBytes + at);
                if (read == 0)
                {
                    return "is cut short";
                }

                hash.AppendData(chunk, 0, read);
                at += read;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        return hash.GetHashAndReset().AsSpan().SequenceEqual(header[(16 + KeyBytes)..]) ? null : "is damaged";
    }

    private static byte[] Header(byte[] key, int frames, int ringFrames, byte[] hash)
    {
        var header = new byte[HeaderBytes];
        Mark.CopyTo(header, 0);
        key.CopyTo(header, 8);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8 + KeyBytes), frames);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12 + KeyBytes), ringFrames);
        hash.CopyTo(header, 16 + KeyBytes);
        return header;
    }

    private static byte[] HashOf(ReadOnlySpan<byte> body, ReadOnlySpan<byte> tail)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(body);
        hash.AppendData(tail);
        return hash.GetHashAndReset();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // Left for the next that finds it to try again.
        }
    }
}

/// <summary>A piece read back from where it was kept on disk, a stretch at a time, into its samples.</summary>
internal sealed class KeptPiece : IPieceSource
{
    private readonly Shared<SafeFileHandle> file;
    private readonly long start;
    private readonly SampleBuffer samples;
    private readonly SampleBuffer? ring;
    private volatile bool isSuperseded;
    private int isDisposed;

    public KeptPiece(Shared<SafeFileHandle> file, long start, SampleBuffer samples, SampleBuffer? ring)
    {
        (this.file, this.start, this.samples, this.ring) = (file, start, samples, ring);
        Frames = samples.Length / 2;
        Total = Frames + (ring?.Length ?? 0) / 2;
    }

    public int Made { get; private set; }

    public int Heard => Math.Min(Made, Frames);

    public bool IsDone => Made == Total;

    private int Frames { get; }

    private int Total { get; }

    public void MakeStretch()
    {
        var end = Math.Min(Made + ScoreRendering.StretchFrames, Total);
        if (!isSuperseded)
        {
            // A stretch may run past the piece into what rings past its end.
            if (Made < Frames)
            {
                Read(samples.Span.Slice(2 * Made, 2 * (Math.Min(end, Frames) - Made)), Made);
            }

            if (ring is not null && end > Frames)
            {
                var from = Math.Max(Made, Frames) - Frames;
                Read(ring.Span.Slice(2 * from, 2 * (end - Frames - from)), Frames + from);
            }
        }

        Made = end;
    }

    public IPieceSource Fork()
    {
        file.Share();
        return new KeptPiece(file, start, samples, ring) { Made = Made };
    }

    public void Supersede() => isSuperseded = true;

    public void Dispose()
    {
        if (Interlocked.Exchange(ref isDisposed, 1) == 0)
        {
            file.LetGo();
        }
    }

    private void Read(Span<short> into, int frame)
    {
        var bytes = MemoryMarshal.AsBytes(into);
        for (var at = 0; at < bytes.Length;)
        {
            var read = RandomAccess.Read(file.Value, bytes[at..], start + 4L * frame + at);
            at += read > 0 ? read : throw new IOException("the piece kept on disk ends early");
        }
    }
}

/// <summary>Where a piece's stretches come from: its score, made note by note, or its copy kept on disk.</summary>
internal interface IPieceSource : IDisposable
{
    /// <summary>How many frames of the piece can be heard.</summary>
    int Heard { get; }

    bool IsDone { get; }

    /// <summary>Makes the next stretch into the samples, unless it was superseded.</summary>
    void MakeStretch();

    /// <summary>One that goes on from where this one stands, apart from it, into the same samples.</summary>
    IPieceSource Fork();

    /// <summary>Another makes, or will make, what this one makes: it stores nothing more into the samples.</summary>
    void Supersede();
}
