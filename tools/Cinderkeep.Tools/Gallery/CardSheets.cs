/*
 * Deals the codes of all usual cards into pages and stages each page as a grid laid over a battle.
 * The battle supplies the player for whom the descriptions are worked out.
 */
namespace Cinderkeep.Tools;

/// <summary>Every hand card as the player reads it in battle, eighteen to a sheet.</summary>
public sealed class CardSheets : IShots
{
    private const int CardsPerSheet = 18;

    public IEnumerable<Shot> Shots => Tables.Shipped.GetAllUsualCardDatas().Keys
        .Chunk(CardsPerSheet)
        .Select((codes, page) => new Shot($"Sheet_CardFaces_{page + 1}", () => Lay(codes)));

    private static TestGame Lay(string[] codes)
    {
        var game = TestGame.InBattle(faith: 3);
        // Sized for a full page even when fewer codes are left, so the faces on the last sheet are
        // as large as on the others.
        var sheet = new ContactSheet(CardsPerSheet, aspect: 600f / 840);
        foreach (var code in codes)
        {
            var face = ResourceManager.Instance.LoadPrefabInstace<CardFace>("UsualWithDesCard", "Prefabs", sheet.Add(code));
            face.LoadCard(code);
            var description = FactoryManager.GetUsualCard(code)!.GetOnBattleDes(game.Player, isMain: true);
            face.Child<Text>("Description").Value = description;
            face.Node.SetScale(sheet.ScaleToFit(face.Node.Size));
        }

        game.Step();
        return game;
    }
}
