/*
 * Folds each part into one running number through the ulong overload, so the order of the calls
 * counts; KeptPictures.Find reuses a picture only if its digest matches.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>A 64-bit digest of everything that decides how a part of the picture comes out.</summary>
internal struct Look
{
    private const ulong Spread = 0x9E3779B97F4A7C15;
    private const ulong Stir = 0x94D049BB133111EB;

    public ulong Value { get; private set; }

    /// <summary>
    /// Both factors are odd, so from the same Value two different parts never give the same result.
    /// </summary>
    public void Add(ulong part) => Value = BitOperations.RotateLeft((Value ^ part) * Spread, 29) * Stir;

    public void Add(float part) => Add(BitConverter.SingleToUInt32Bits(part));

    /// <summary>
    /// Neither number is 0, which would leave a fresh digest at 0.
    /// </summary>
    public void Add(bool part) => Add(part ? 1UL : 2UL);

    public void Add(Vector2 part)
    {
        Add(part.X);
        Add(part.Y);
    }

    public void Add(Color part)
    {
        Add(part.R);
        Add(part.G);
        Add(part.B);
        Add(part.A);
    }

    public void Add(Matrix3x2 part)
    {
        Add(part.M11);
        Add(part.M12);
        Add(part.M21);
        Add(part.M22);
        Add(part.M31);
        Add(part.M32);
    }

    public void Add(SKRectI part)
    {
        // Without the uint cast a negative Top would overwrite Left: 1 and -1 pack to
        // 0x00000001FFFFFFFF.
        Add((ulong)(uint)part.Left << 32 | (uint)part.Top);
        Add((ulong)(uint)part.Right << 32 | (uint)part.Bottom);
    }

    public void Add(string part)
    {
        // The length keeps "ab" then "c" apart from "a" then "bc".
        Add((ulong)part.Length);
        foreach (var character in part)
        {
            Add(character);
        }
    }

    /// <summary>Tells one object from another for as long as both live.</summary>
    public void AddIdentity(object? part) => Add(part is null ? 0 : (ulong)(uint)RuntimeHelpers.GetHashCode(part) | 1UL << 40);
}
