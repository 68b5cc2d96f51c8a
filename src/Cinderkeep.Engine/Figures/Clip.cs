/*
 * Turns a clip element into tracks, each a function from time to the value of one channel on one
 * bone. The constructor reads the name, length and events, then makes a track from each channel
 * attribute of the other elements and puts it among the keys or the waves. Pose evaluates the
 * tracks into poses that its caller has already set to rest.
 */
using System.Xml.Linq;

namespace Cinderkeep.Engine;

/// <summary>A stretch of a figure's motion, with named key events.</summary>
public sealed class Clip
{
    private readonly List<Track> keys = [];
    private readonly List<Track> waves = [];

    internal Clip(XElement element, Func<string, int> boneIndex)
    {
        Name = (string)element.Attribute("name")!;
        Length = (float)element.Attribute("length")!;
        // Sorted by time because Figure steps through them with one rising index and stops at the
        // first that is not yet due.
        Events = element.Elements("Event")
            .Select(keyEvent => (Name: (string)keyEvent.Attribute("name")!, Time: (float)keyEvent.Attribute("at")!))
            .OrderBy(keyEvent => keyEvent.Time)
            .ToList();
        if (Length <= 0 || Events.Any(keyEvent => keyEvent.Time > Length))
        {
            throw new FormatException($"clip \"{Name}\" has no length, or an event after its end");
        }

        foreach (var track in element.Elements().Where(child => child.Name != "Event"))
        {
            var bone = boneIndex((string)track.Attribute("bone")!);
            foreach (var channel in track.Attributes().Where(IsChannel))
            {
                var isWave = track.Name == "Wave";
                var value = isWave ? ReadWave(track, (float)channel) : ReadKeys(track, Curve.Parse(channel.Value));
                var target = Enum.Parse<Channel>(channel.Name.LocalName, ignoreCase: true);
                (isWave ? waves : keys).Add(new Track(bone, target, value));
            }
        }
    }

    public string Name { get; }

    public float Length { get; }

    public IReadOnlyList<(string Name, float Time)> Events { get; }

    /// <summary>Keys set their channels; waves add to them.</summary>
    internal void Pose(Span<BonePose> bones, float time)
    {
        foreach (var track in keys)
        {
            bones[track.Bone][(int)track.Channel] = track.Value(time);
        }

        // Must follow the keys, whose assignment would wipe out the sum; on a channel without keys
        // the wave swings about the rest value.
        foreach (var track in waves)
        {
            bones[track.Bone][(int)track.Channel] += track.Value(time);
        }
    }

    /// <summary>
    /// Any other attribute on a track must name a Channel, or the constructor throws.
    /// </summary>
    private static bool IsChannel(XAttribute attribute) =>
        attribute.Name.LocalName is not ("bone" or "ease" or "cycles" or "phase");

    private static Func<float, float> ReadKeys(XElement track, Curve curve)
    {
        var ease = Enum.Parse<Ease>((string?)track.Attribute("ease") ?? nameof(Ease.InOutSine), ignoreCase: true);
        return time => curve.At(time, ease);
    }

    private Func<float, float> ReadWave(XElement track, float amplitude)
    {
        var (cycles, phase) = ((float?)track.Attribute("cycles") ?? 1, (float?)track.Attribute("phase") ?? 0);
        // With length 2, amplitude 10, one cycle and phase 0.25, time 0 gives 10 and time 1 gives
        // -10. A whole number of cycles ends where it began, so a loop shows no jump.
        return time => amplitude * MathF.Sin((time / Length * cycles + phase) * MathF.Tau);
    }

    private sealed record Track(int Bone, Channel Channel, Func<float, float> Value);
}
