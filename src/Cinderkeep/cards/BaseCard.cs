using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Cinderkeep;

/// <summary>The root of hand cards, skills and equipment, and the home of the player's damage formula.</summary>
public abstract class BaseCard(BaseCardAttr attr)
{
    public const string LackOfApKey = "LackOfAp";
    public const string SilenceBuffKey = "SilenceBuffKey";
    public const string LackOfBaseCardKey = "LackOfBaseCard";
    public const string LackOfFaithKey = "LackOfFaith";
    public const string LackOfDefenceBuffKey = "LackOfDefenceBuff";
    public const string PlayerImmueDefenceBuffKey = "PlayerImmueDefenceBuff";

    // Opening tags only: each description closes its own.
    public const string NormalColor = "<color=#ffffffff>";
    public const string ReinforcedColor = "<color=#27dd34ff>";
    public const string WeakenedColor = "<color=#ed2024ff>";
    public const string ClearColor = "<color=#ffffff00>";

    public const string RealDamageAtkDesFormat = "基础伤害：{0}, 额外的战斗效果带来的伤害提升值：{1}, 额外的力量buff带来的伤害提升值{2},伤害力量的提升率：{3}";

    protected readonly BaseCardAttr baseCardAttr = attr;

    public abstract CardType CardType { get; }

    public string CardCode => baseCardAttr.CardCode;

    public string CardName => baseCardAttr.NameKey.LocalizeText();

    public string CardNormalDes => baseCardAttr.DesKeyNormal.LocalizeText();

    /// <summary>The description shown in battle, with live numbers.</summary>
    public abstract string GetOnBattleDes(Player player, bool isMain);

    /// <summary>The terms to explain beside the description, in order; null when there are none.</summary>
    public abstract IReadOnlyDictionary<string, string>? GetKeyDescription();

    public static string GetValueColor(int baseValue, int realValue) =>
        realValue > baseValue ? ReinforcedColor : realValue < baseValue ? WeakenedColor : NormalColor;

    public static int GetRealDamage(Player player, int baseDmg, int extraPwdUp) =>
        GetRealDamage(player, baseDmg, extraPwdUp, player.PowerBuff, player.PowUpRate());

    /// <summary>One hit of the player: bonuses first, then the rate, and never more than 1 while frozen.</summary>
    public static int GetRealDamage(Player player, int baseDmg, int extraPwdUp, int pwdBuff, float rate)
    {
        var sum = (long)baseDmg + extraPwdUp + pwdBuff;
        var damage = Math.Max(0, int.CreateSaturating(MathF.Floor((1 + rate) * sum)));
        return player.HasBuff(BuffType.Buff_Freeze) ? Math.Min(damage, 1) : damage;
    }

    /// <summary>How a hit's damage came about, for the developer log.</summary>
    public static string GetRealDamageAtkDes(Player player, string baseDmgStr, int extraPwdUp, out int pwdBuff, out float rate)
    {
        pwdBuff = player.PowerBuff;
        rate = player.PowUpRate();
        return player.HasBuff(BuffType.Buff_Freeze)
            ? $"{player.EntityName}因为冻结buff伤害被降低至1"
            : string.Format(CultureInfo.InvariantCulture, RealDamageAtkDesFormat, baseDmgStr, extraPwdUp, pwdBuff, rate);
    }

    public static bool IsEntityCanDodgeAttack(EntityBase en, [NotNullWhen(true)] out BaseBuff? buff)
    {
        buff = en.FindBuff(BuffType.Buff_Dodge);
        return buff is not null;
    }
}
