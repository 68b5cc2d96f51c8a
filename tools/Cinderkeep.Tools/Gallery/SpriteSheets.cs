/*
 * Turns the sprite files into one picture per folder, with all of the folder's sprites laid out on
 * a ContactSheet in an opening-screen game.
 */
namespace Cinderkeep.Tools;

/// <summary>A contact sheet for each folder of sprites.</summary>
public sealed class SpriteSheets : IShots
{
    /// <summary>The files of "Sprites/Shared" hold only definitions for others to use.</summary>
    public static IEnumerable<string> SpriteFiles =>
        AssetStore.Files("Sprites").Where(file => !file.StartsWith("Sprites/Shared/"));

    /// <summary>
    /// The second part of the path names the group. Sprites are loaded while the list is
    /// enumerated, not when a shot is drawn.
    /// </summary>
    public IEnumerable<Shot> Shots => SpriteFiles
        .GroupBy(file => file.Split('/')[1], file => Sprite.Load(Path.GetFileNameWithoutExtension(file))!)
        .Select(folder => new Shot($"Sheet_{folder.Key}", () => Lay([.. folder])));

    private static TestGame Lay(List<Sprite> sprites)
    {
        var game = TestGame.AtOpening();
        // The median shape sets the cells, so a few very long sprites don't stretch them; of four,
        // the third in order is taken.
        var aspects = sprites.Select(sprite => sprite.Size.X / sprite.Size.Y).Order().ToList();
        var sheet = new ContactSheet(sprites.Count, aspects[aspects.Count / 2]);
        foreach (var sprite in sprites)
        {
            var node = sheet.Add(sprite.Name);
            node.Size = sprite.Size;
            // Small sprites are enlarged to twice their size at most.
            node.SetScale(MathF.Min(2, sheet.ScaleToFit(sprite.Size)));
            node.Add<Image>().Sprite = sprite;
        }

        game.Step();
        return game;
    }
}
