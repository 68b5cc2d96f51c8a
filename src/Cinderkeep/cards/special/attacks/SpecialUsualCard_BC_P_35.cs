namespace Cinderkeep;

/// <summary>Forbidden word: 10 true damage to every monster, and the knight is silenced for a round.</summary>
public sealed class SpecialUsualCard_BC_P_35(UsualCardAttr attr)
    : SpecialUsualCard(attr, Aim.AllEnemies, Keyword.TrueDmg, BuffType.Buff_Silence)
{
    protected override void Effect(Player player, Play play)
    {
        foreach (var enemy in play.Targets)
        {
            StrikeTrue(player, enemy, 10);
        }

        player.GetBuff(new Buff_Silence(player, 1));
        Report("对所有目标造成1次10点真实伤害,自己获得1回合沉默");
    }
}
