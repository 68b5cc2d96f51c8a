namespace Cinderkeep.Tools;

/// <summary>Every hand card as the player reads it in battle, eighteen to a sheet.</summary>
public sealed class CardSheets : IShots
{
    private const int CardsPerSheet = 18;

    public IEnumerable<Shot> Shots =>
        Enumerable.Range(0, 3).Select(page => new Shot($"Sheet_CardFaces_{page + 1}", () => Lay(page)));

    private static TestGame Lay(int page)
    {
        var game = TestGame.InBattle(faith: 3);
        var sheet = new ContactSheet(CardsPerSheet, aspect: 600f / 840);
        foreach (var code in DataManager.Instance.GetAllUsualCardDatas().Keys.Chunk(CardsPerSheet).ElementAt(page))
        {
            var face = ResourceManager.Instance.LoadPrefabInstace<CardFace>("UsualWithDesCard", "Prefabs", sheet.Add(code));
            face.LoadCard(code);
            var description = FactoryManager.GetUsualCard(code)!.GetOnBattleDes(game.Player, isMain: true);
            face.Child<Text>("Description").Value = description;
            face.Node.SetScale(MathF.Min(sheet.Room.X / face.Node.Size.X, sheet.Room.Y / face.Node.Size.Y));
        }

        game.Step();
        return game;
    }
}
