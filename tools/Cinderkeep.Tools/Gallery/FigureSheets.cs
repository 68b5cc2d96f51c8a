/*
 * Lays monsters out in labelled grids. Each shot gives Lay a function that names the pairs of clip
 * and skin wanted of a skeleton; Lay collects them for all monsters, sizes one sheet for their
 * number and puts a looping figure in each cell.
 */
namespace Cinderkeep.Tools;

/// <summary>Every monster's figure at one scale, and every stance and skin beyond its first.</summary>
public sealed class FigureSheets : IShots
{
    private const string Prefix = "Monster_";
    private const string Idle = "idle";

    private static readonly Vector2 Largest = new(520, 470);

    public IEnumerable<Shot> Shots =>
    [
        new("Sheet_Monsters", () => Lay(skeleton => [(Idle, "")])),
        new("Sheet_MonsterStances", () => Lay(skeleton =>
        [
            .. skeleton.Clips.Keys.Where(IsStance).Select(clip => (clip, "")),
            .. skeleton.Skins.Where(skin => skin != skeleton.DefaultSkin).Select(skin => (Idle, skin)),
        ])),
    ];

    /// <summary>
    /// Files that differ only in their extension give the same name, so each name is kept once. The
    /// sort is by number, which puts Monster_2 before Monster_10; a name without a number throws.
    /// </summary>
    private static IEnumerable<Skeleton> Monsters => AssetStore.Files("Figures")
        .Select(file => Path.GetFileNameWithoutExtension(file))
        .Where(name => name.StartsWith(Prefix))
        .Distinct()
        .OrderBy(name => int.Parse(name[Prefix.Length..]))
        .Select(name => Skeleton.Load(name)!);

    /// <summary>The looping clips; the others only lead from one of these to the next.</summary>
    private static bool IsStance(string clip) =>
        clip is "lowHealth" || (clip != Idle && clip.Contains(Idle, StringComparison.OrdinalIgnoreCase) && !clip.Contains("To"));

    private static TestGame Lay(Func<Skeleton, (string Clip, string Skin)[]> looksOf)
    {
        var game = TestGame.AtOpening();
        var pictures = Monsters.SelectMany(looksOf, (skeleton, look) => (skeleton, look)).ToList();
        var sheet = new ContactSheet(pictures.Count, Largest.X / Largest.Y);
        foreach (var (skeleton, (clip, skin)) in pictures)
        {
            var node = sheet.Add($"{skeleton.Name[Prefix.Length..]} {(clip == Idle ? skin : clip)}");
            // Moves the node from the middle of the room to its bottom edge.
            node.LocalPosition -= new Vector2(0, sheet.Room.Y / 2);
            // Scales by the common Largest and not by the figure's own size, so big and small
            // monsters keep their proportions to each other.
            node.SetScale(sheet.ScaleToFit(Largest));
            node.Add(new Figure { Skeleton = skeleton, Skin = skin, Loops = clip });
        }

        game.Run(0.2f);
        return game;
    }
}
