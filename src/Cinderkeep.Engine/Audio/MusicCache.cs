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
/// is found before a frame of it is heard, and made again; so is one that changes after that, as each stretch of it is read.
/// Where nothing can be written, music is made as it plays.
/// </summary>
/// <remarks>
/// A file is a header (its mark, the key, the frames of the piece and of what rings past its end, and a hash of all the
/// samples), then the samples, then the ring, as 16-bit stereo. It is written whole under a name of its own, which its
/// writer holds locked to itself, and then renamed, so that no one ever opens half a file.
/// </remarks>
public static class MusicCache
{
    /// <summary>Where the samples begin in a file.</summary>
    internal const int HeaderBytes = 8 + KeyBytes + 4 + 4 + KeyBytes;

    private const int KeyBytes = 32;
    private const int StretchBytes = 4 * ScoreRendering.StretchFrames;
    private const string Extension = ".piece";
    private const string Part = ".part";

    // A part file untouched for this long, and held by no one, is left over from a game that stopped as it wrote it: its
    // writer holds it from just after it makes it until just before it renames it. One untouched for hours is left over
    // whoever holds it.
    private static readonly TimeSpan Settled = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Abandoned = TimeSpan.FromHours(6);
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
    /// The piece kept under this key, to be read into these samples a stretch at a time, each stretch as it was when the
    /// piece was checked; none if none is kept, or if the one kept is not whole and sound, which is then deleted and named
    /// in the log.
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
            fault = Check(file, key, samples.Length / 2, (ring?.Length ?? 0) / 2, out var stretches);
            if (fault is null)
            {
                return new KeptPiece(new Shared<KeptFile>(new KeptFile(file, path, name, stretches)), samples, ring);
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

        var part = $"{path}.{Guid.NewGuid():N}{Part}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (isFirst)
            {
                ForgetLeftOver(Path.GetDirectoryName(path)!);
            }

            Writing?.Invoke(path);

            // Shared with no one, which also locks it against another game's clearing it as left over.
            using (var file = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                var body = MemoryMarshal.AsBytes(samples.Span);
                var tail = ring is null ? [] : MemoryMarshal.AsBytes(ring.Span);
                file.Write(Header(key, samples.Length / 2, (ring?.Length ?? 0) / 2, HashOf(body, tail)));
                WriteInStretches(file, body);
                WriteInStretches(file, tail);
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

    /// <summary>The name of the file that keeps the piece of this key, in the folder set.</summary>
    internal static string FileNameOf(byte[] key) => $"{SynthesiserName}-{Convert.ToHexStringLower(key)}{Extension}";

    /// <summary>The whole of what a file of music holds once checked: read through to its end, or into a span's end.</summary>
    internal static int ReadFully(SafeFileHandle file, Span<byte> into, long at)
    {
        var read = 0;
        for (int more; read < into.Length && (more = RandomAccess.Read(file, into[read..], at + read)) > 0;)
        {
            read += more;
        }

        return read;
    }

    /// <summary>Deletes a file of music gone wrong, for it to be made and kept anew.</summary>
    internal static void TryDelete(string path)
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

    /// <summary>Where the piece of this key is kept: its name begins with the synthesiser's, to tell the stale.</summary>
    private static string? PathOf(byte[] key) => Folder is { } kept ? Path.Combine(kept, FileNameOf(key)) : null;

    private static string SynthesiserName => Convert.ToHexStringLower(SHA256.HashData(Synthesiser))[..8];

    /// <summary>
    /// Deletes what this synthesiser never reads, once, before it first writes: the pieces that another one made, and the
    /// part files that a game left as it stopped while it wrote them.
    /// </summary>
    private static void ForgetLeftOver(string folder)
    {
        foreach (var stale in Directory.EnumerateFiles(folder, "*" + Extension))
        {
            if (!Path.GetFileName(stale).StartsWith(SynthesiserName + "-", StringComparison.Ordinal))
            {
                TryDelete(stale);
            }
        }

        foreach (var part in Directory.EnumerateFiles(folder, "*" + Extension + ".*" + Part))
        {
            if (IsLeftOver(part))
            {
                TryDelete(part);
            }
        }
    }

    /// <summary>
    /// Whether no game writes this part file any more: it has long been untouched, and no one holds it locked, as every
    /// writer does. A part file is never opened again once its writer lets go of it, so one found so is left over for good.
    /// </summary>
    private static bool IsLeftOver(string part)
    {
        try
        {
            var untouched = DateTime.UtcNow - File.GetLastWriteTimeUtc(part);
            if (untouched < Settled || untouched > Abandoned)
            {
                return untouched > Abandoned;
            }

            using var held = File.OpenHandle(part, FileMode.Open, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // Held by the game that writes it, or gone.
            return false;
        }
    }

    /// <summary>
    /// What is wrong with a kept piece, read through once; null if it is whole and sound, with the digest of each stretch
    /// as it reads now, for what is heard to be read as it was checked.
    /// </summary>
    private static string? Check(SafeFileHandle file, byte[] key, int frames, int ringFrames, out byte[] stretches)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        var payload = 4L * (frames + ringFrames);
        stretches = [];
        if (RandomAccess.GetLength(file) != HeaderBytes + payload || ReadFully(file, header, 0) != HeaderBytes)
        {
            return "is cut short or too long";
        }

        if (!header[..8].SequenceEqual(Mark) || !header.Slice(8, KeyBytes).SequenceEqual(key)
            || BinaryPrimitives.ReadInt32LittleEndian(header[(8 + KeyBytes)..]) != frames
            || BinaryPrimitives.ReadInt32LittleEndian(header[(12 + KeyBytes)..]) != ringFrames)
        {
            return "is not the piece it is named for";
        }

        // Read a stretch at a time, as it is heard.
        var digests = new byte[KeyBytes * (int)((payload + StretchBytes - 1) / StretchBytes)];
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var chunk = ArrayPool<byte>.Shared.Rent(StretchBytes);
        try
        {
            for (var (at, stretch) = (0L, 0); at < payload; at += StretchBytes, stretch++)
            {
                Background.Pace();
                var length = (int)Math.Min(StretchBytes, payload - at);
                if (ReadFully(file, chunk.AsSpan(0, length), HeaderBytes + at) != length)
                {
                    return "is cut short";
                }

                hash.AppendData(chunk, 0, length);
                SHA256.HashData(chunk.AsSpan(0, length), digests.AsSpan(KeyBytes * stretch, KeyBytes));
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        if (!hash.GetHashAndReset().AsSpan().SequenceEqual(header[(16 + KeyBytes)..]))
        {
            return "is damaged";
        }

        stretches = digests;
        return null;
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

    // A piece is hashed and written a stretch at a time: the thread that yields to the frames steps aside between.
    private static byte[] HashOf(ReadOnlySpan<byte> body, ReadOnlySpan<byte> tail)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        HashInStretches(hash, body);
        HashInStretches(hash, tail);
        return hash.GetHashAndReset();
    }

    private static void HashInStretches(IncrementalHash hash, ReadOnlySpan<byte> bytes)
    {
        for (var at = 0; at < bytes.Length; at += StretchBytes)
        {
            Background.Pace();
            hash.AppendData(bytes.Slice(at, Math.Min(StretchBytes, bytes.Length - at)));
        }
    }

    private static void WriteInStretches(FileStream file, ReadOnlySpan<byte> bytes)
    {
        for (var at = 0; at < bytes.Length; at += StretchBytes)
        {
            Background.Pace();
            file.Write(bytes.Slice(at, Math.Min(StretchBytes, bytes.Length - at)));
        }
    }

}

/// <summary>A kept piece's file as it was checked, which the renderings forked from one another read together.</summary>
internal sealed class KeptFile(SafeFileHandle file, string path, string name, byte[] stretches) : IDisposable
{
    private int hasFailed;

    public SafeFileHandle Handle => file;

    /// <summary>The SHA-256 of each stretch, the ring counted after the samples, as it read when it was checked.</summary>
    public ReadOnlySpan<byte> Digest(int stretch) => stretches.AsSpan(32 * stretch, 32);

    /// <summary>It can no longer be read as it was checked: deleted, to be kept anew, and named in the log once.</summary>
    public void Fail(Exception problem)
    {
        if (Interlocked.Exchange(ref hasFailed, 1) == 0)
        {
            MusicCache.TryDelete(path);
            Log.Warning($"The music {name} kept on disk {problem.Message}, and is made again.");
        }
    }

    public void Dispose() => file.Dispose();
}

/// <summary>
/// A piece read back from where it was kept on disk, a stretch at a time, into its samples: only what reads as it did
/// when the file was checked is stored.
/// </summary>
internal sealed class KeptPiece : IPieceSource
{
    private readonly Shared<KeptFile> file;
    private readonly SampleBuffer samples;
    private readonly SampleBuffer? ring;
    private ScoreRendering? instead;
    private volatile bool isSuperseded;
    private int isDisposed;

    public KeptPiece(Shared<KeptFile> file, SampleBuffer samples, SampleBuffer? ring)
    {
        (this.file, this.samples, this.ring) = (file, samples, ring);
        Frames = samples.Length / 2;
        Total = Frames + (ring?.Length ?? 0) / 2;
    }

    public int Made { get; private set; }

    public int Heard => Math.Min(Made, Frames);

    public bool IsDone => Made == Total;

    private int Frames { get; }

    private int Total { get; }

    /// <summary>Reads the next stretch; one that cannot be read as it was checked throws, and nothing of it is stored.</summary>
    public void MakeStretch()
    {
        var end = Math.Min(Made + ScoreRendering.StretchFrames, Total);
        if (!isSuperseded)
        {
            // The stretch is read whole and checked before any of it is stored: another thread may store the same
            // stretch, read as it was, and a player may be hearing it.
            var bytes = 4 * (end - Made);
            var read = ArrayPool<byte>.Shared.Rent(bytes);
            try
            {
                var stretch = read.AsSpan(0, bytes);
                if (MusicCache.ReadFully(file.Value.Handle, stretch, MusicCache.HeaderBytes + 4L * Made) != bytes)
                {
                    throw new IOException("is cut short since it was checked");
                }

                Span<byte> digest = stackalloc byte[32];
                SHA256.HashData(stretch, digest);
                if (!digest.SequenceEqual(file.Value.Digest(Made / ScoreRendering.StretchFrames)))
                {
                    throw new IOException("has changed since it was checked");
                }

                Store(MemoryMarshal.Cast<byte, short>(stretch), end);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(read);
            }
        }

        Made = end;
    }

    /// <summary>
    /// The piece made from its score in place of what could not be read, as far as this stretch: what was read before it
    /// stays as it is heard, and the rest is made into the samples. The file is deleted, and named in the log once.
    /// </summary>
    public ScoreRendering MadeAgain(Score score, Exception problem)
    {
        file.Value.Fail(problem);
        var end = Math.Min(Made + ScoreRendering.StretchFrames, Total);
        var made = new ScoreRendering(score, samples, ring) { StoresFrom = Made };
        Interlocked.Exchange(ref instead, made);
        try
        {
            if (isSuperseded)
            {
                made.Supersede();
            }

            while (made.Made < end)
            {
                made.MakeStretch();
            }
        }
        catch
        {
            made.Dispose();
            throw;
        }

        return made;
    }

    public IPieceSource Fork()
    {
        file.Share();
        return new KeptPiece(file, samples, ring) { Made = Made };
    }

    public void Supersede()
    {
        isSuperseded = true;
        Interlocked.MemoryBarrier();
        instead?.Supersede();
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref isDisposed, 1) == 0)
        {
            file.LetGo();
        }
    }

    /// <summary>Stores a stretch read, which may run past the piece into what rings past its end.</summary>
    private void Store(ReadOnlySpan<short> stretch, int end)
    {
        if (isSuperseded)
        {
            return;
        }

        var inPiece = 2 * Math.Max(0, Math.Min(end, Frames) - Made);
        if (inPiece > 0)
        {
            stretch[..inPiece].CopyTo(samples.Span[(2 * Made)..]);
        }

        if (ring is not null && end > Frames)
        {
            stretch[inPiece..].CopyTo(ring.Span[(2 * (Math.Max(Made, Frames) - Frames))..]);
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
