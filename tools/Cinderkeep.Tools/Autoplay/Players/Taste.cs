namespace Cinderkeep.Tools;

/// <summary>How much the careful player likes a card, a skill or a piece when it has to choose.</summary>
internal static class Taste
{
    public static float OfCard(string code) => Of(Move.Of(FactoryManager.GetUsualCard(code)!));

    /// <summary>A skill is the less use, the longer its faith and its cards take to gather.</summary>
    public static float OfSkill(string code)
    {
        var move = Move.Of(FactoryManager.GetSkillCard(code)!);
        return Of(move) / (1 + Math.Max(0, move.Faith - 2) / 2f + Math.Max(0, move.Cards.Length - 1) / 2f);
    }

    /// <summary>What a move brings in an everyday round, for each action point that it takes.</summary>
    private static float Of(Move move)
    {
        var before = Forecast.Typical(Current.Player.PlayerAttr, CardLore.NeedsStance(move.Card.CardCode));
        var after = before.After(move, aim: 0);
        return (after.Worth - before.Worth) / (1 + Math.Max(0, before.Ap - after.Ap));
    }
}
