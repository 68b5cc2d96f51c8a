/*
 * Holds one bone's animated values in an inline array indexed by channel. Rest fills it with
 * neutral values, a clip then sets or adds to channels, BlendFrom mixes in an earlier pose, and
 * About turns the result into a matrix.
 */
using System.Runtime.CompilerServices;

namespace Cinderkeep.Engine;

internal enum Channel { X, Y, Rotate, Scale, ScaleX, ScaleY, Alpha }

/// <summary>A bone's value on each <see cref="Channel"/>, in the picture's space: y down, turning clockwise.</summary>
[InlineArray(Channels)]
internal struct BonePose
{
    private const int Channels = 7;

    private float first;

    public readonly float Alpha => Math.Clamp(Get(Channel.Alpha), 0, 1);

    public static BonePose Rest(float alpha)
    {
        var pose = new BonePose();
        // The range from Scale on takes in ScaleX, ScaleY and also Alpha, which the next line
        // overwrites; this relies on the order of Channel.
        pose[(int)Channel.Scale..].Fill(1);
        pose[(int)Channel.Alpha] = alpha;
        return pose;
    }

    public void BlendFrom(in BonePose earlier, float progress)
    {
        for (var i = 0; i < Channels; i++)
        {
            this[i] = float.Lerp(earlier[i], this[i], progress);
        }
    }

    public readonly Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateScale(new Vector2(Get(Channel.ScaleX), Get(Channel.ScaleY)) * Get(Channel.Scale), pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Get(Channel.Rotate)), pivot)
        * Matrix3x2.CreateTranslation(Get(Channel.X), Get(Channel.Y));

    private readonly float Get(Channel channel) => this[(int)channel];
}
