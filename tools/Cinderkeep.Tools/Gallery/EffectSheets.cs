/*
 * Splits the effects found in the asset folder by IsMissile. Those that end by themselves go to
 * Strips, which shows a row of frames for each, with a separate copy of the effect in every frame;
 * the missiles go to Flights, which moves them itself. Both run the game for just as long as the
 * last moment or the flight takes.
 */
namespace Cinderkeep.Tools;

/// <summary>Every visual effect: those that end by themselves as film strips, and the missiles in mid-flight.</summary>
public sealed class EffectSheets : IShots
{
    private const int StripsToASheet = 15;
    private const float EffectSize = 560;
    private const float FlightTime = 0.4f;
    /// <summary>
    /// In seconds, rising. Strips delays each copy by the last moment less its own, 0.44 for the
    /// first and 0 for the last, so the largest must stay at the end or a delay would be negative.
    /// </summary>
    private static readonly float[] Moments = [0.06f, 0.14f, 0.28f, 0.5f];

    public static IEnumerable<string> Names =>
        AssetStore.Files("Prefabs/VFX").Select(file => Path.GetFileNameWithoutExtension(file));

    public IEnumerable<Shot> Shots => Names.Where(name => !IsMissile(name) && name != "ClickReflection")
        .Chunk(StripsToASheet)
        .Select((names, page) => new Shot($"Effects_{page + 1}", () => Strips(names)))
        .Append(new Shot("Effects_Missiles", () => Flights([.. Names.Where(IsMissile)])));

    /// <summary>A missile lasts until whoever moves it recycles it.</summary>
    public static bool IsMissile(string name) => name.StartsWith("Fly") || name.StartsWith("拖尾线");

    private static TestGame Strips(string[] names)
    {
        var game = TestGame.AtOpening();
        var sheet = new ContactSheet(StripsToASheet, aspect: Moments.Length);
        var side = MathF.Min(sheet.Room.Y, sheet.Room.X / Moments.Length);
        foreach (var name in names)
        {
            var strip = sheet.Add(name);
            foreach (var (index, moment) in Moments.Index())
            {
                var frame = new Node("Frame", strip) { Size = new(EffectSize), Clip = true };
                // Centres the row on the cell: with four moments the frames sit at -1.5, -0.5, 0.5
                // and 1.5 times the side.
                frame.LocalPosition = new(side * (index - (Moments.Length - 1) / 2f), 0);
                frame.SetScale((side - 4) / EffectSize);
                frame.Add<Image>().Color = Color.Parse("#241f36");

                // Each copy starts so much earlier that it has reached its moment when the picture is taken.
                var effect = Load(name, frame);
                effect.After(Moments[^1] - moment, () => effect.Play(isMute: true));
            }
        }

        game.Run(Moments[^1]);
        return game;
    }

    private static TestGame Flights(string[] names)
    {
        var game = TestGame.AtOpening();
        var sheet = new ContactSheet(names.Length, aspect: 1.5f);
        var missiles = Array.ConvertAll(names, name => Load(name, sheet.Add(name)));
        game.Step();
        foreach (var missile in missiles)
        {
            missile.Node.LocalPosition = -0.4f * sheet.Room;
            // Covers 0.65 of the room along each axis, from -0.4 to 0.25, and is due to arrive as
            // the run below ends.
            missile.Node.LocalMoveTo(0.25f * sheet.Room, FlightTime).SetEase(Ease.Linear);
            missile.Play(isMute: true);
        }

        game.Run(FlightTime);
        return game;
    }

    private static VfxBase Load(string name, Node parent) =>
        ResourceManager.Instance.LoadVfxInstance(name, parent).Get<VfxBase>();
}
