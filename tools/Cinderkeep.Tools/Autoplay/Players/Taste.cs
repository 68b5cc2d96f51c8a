using System.Text.RegularExpressions;

namespace Cinderkeep.Tools;

/// <summary>How much the careful player likes a card, a skill, a piece or an event's option when it has to choose.</summary>
internal static class Taste
{
    private const float CoinWorth = 0.25f;

    /// <summary>What an option's phrases are worth in health, given the number in them.</summary>
    private static readonly (Regex Phrase, Func<int, float> Worth)[] Phrases =
    [
        (new(@"(?:恢复|，)(\d+)点生命"), health => Math.Min(health, MissingHealth)),
        (new(@"恢复全部生命(?!）)"), _ => MissingHealth),
        (new(@"一半的生命"), _ => Math.Min(Knight.MaxHealth / 2, MissingHealth)),
        (new(@"失去(\d+)点生命"), health => -health * (Knight.Health > 3 * health ? 1 : 4)),
        (new(@"生命上限\+(\d+)"), health => 1.5f * health),
        (new(@"生命上限减半"), _ => -Knight.MaxHealth),
        (new(@"获得(\d+)金币"), coins => coins * CoinWorth),
        (new(@"支付(\d+)金币"), coins => -coins * CoinWorth),
        (new(@"获得1件随机"), _ => 13),
        (new(@"珍稀装备"), _ => 10),
        (new(@"学会"), _ => 6),
        (new(@"特殊牌"), _ => 8),
        (new(@"祝福"), _ => 4),
        (new(@"诅咒"), _ => -6),
        (new(@"遗忘"), _ => -10),
        (new(@"下一层"), _ => -20),
        (new(@"揭开"), _ => 5),
    ];

    /// <summary>What one point of the number on a piece is worth.</summary>
    private static readonly (Regex Phrase, Func<int, float> Worth)[] Numbers =
    [
        (new(@"武器伤害：(\d+)"), damage => 60 * damage),
        (new(@"每回合体力：(\d+)"), ap => 150 * ap),
        (new(@"抽牌数：(\d+)"), cards => 40 * cards),
        (new(@"^格挡\+(\d+)"), block => 40 * block),
        (new(@"护甲\+(\d+)"), armor => 8 * armor),
        (new(@"胜利后，恢复(\d+)点"), health => 10 * health),
        (new(@"恢复全部生命"), _ => 200),
        (new(@"每回合开始时，你受到"), _ => -200),
        (new(@"你获得|弃掉|体力\+1"), _ => -80),
    ];

    private static PlayerAttr Knight => Current.Player.PlayerAttr;

    private static int MissingHealth => Knight.MaxHealth - Knight.Health;

    public static float OfCard(string code) => Of(Move.Of(FactoryManager.GetUsualCard(code)!));

    /// <summary>A skill is the less use, the longer its faith and its cards take to gather.</summary>
    public static float OfSkill(string code)
    {
        var move = Move.Of(FactoryManager.GetSkillCard(code)!);
        return Of(move) / (1 + Math.Max(0, move.Faith - 2) / 2f + Math.Max(0, move.Cards.Length - 1) / 2f);
    }

    /// <summary>Goes by a piece's plain numbers, and takes its price for the worth of whatever else it does.</summary>
    public static float OfPiece(EquipmentCard piece) => piece.EquipmentCardAttr.Price / 2f + Read(piece.CardNormalDes, Numbers);

    /// <summary>How much better a piece is than the one worn, or a card than a plain slash.</summary>
    public static float OfPurchase(string code) => DataManager.Instance.GetAllEquipmentCardDatas().ContainsKey(code)
        ? Improvement(FactoryManager.GetEquipmentCard(code)!) - 15
        : OfCard(code) - OfCard(GuideScript.Slash) * 1.2f;

    public static float Improvement(EquipmentCard piece) =>
        OfPiece(piece) - OfPiece(Current.Player.PlayerEquipment[piece.EquipmentType]!);

    /// <param name="mayWait">Whether it will come by again, when a cure may do more good.</param>
    public static float OfOption(string text, bool mayWait) =>
        Read(text, Phrases) + (text.Contains("稍后") ? (mayWait ? 4.5f : -1) : 0);

    private static float Read(string text, (Regex Phrase, Func<int, float> Worth)[] phrases) => (
        from known in phrases
        let match = known.Phrase.Match(text)
        where match.Success
        select known.Worth(match.Groups[1].Success ? int.Parse(match.Groups[1].Value) : 0)).Sum();

    /// <summary>What a move brings in an everyday round for each action point; half if it needs the stance.</summary>
    private static float Of(Move move)
    {
        var needsStance = CardLore.NeedsStance(move.Card.CardCode);
        var before = Forecast.Typical(Knight, isDefending: needsStance);
        var after = before.After(move, aim: 0);
        return (after.Worth - before.Worth) / Math.Max(0.6f, before.Ap - after.Ap) / (needsStance ? 2 : 1);
    }
}
