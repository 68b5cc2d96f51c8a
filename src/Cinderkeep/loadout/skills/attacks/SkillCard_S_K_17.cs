namespace Cinderkeep;

/// <summary>Shield throw: a hit of triple block that shocks and breaks armour, at the price of a round unshielded.</summary>
public sealed class SkillCard_S_K_17(SkillCardAttr attr)
    : SkillCard(attr, Aim.OneEnemy, BuffType.Buff_ThrowShield, Keyword.Block, BuffType.Buff_Defence)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Of("三倍格挡值", player.PlayerAttr.Block, times: 3);

    protected override void Effect(Player player, Play play)
    {
        var target = play.Target;

        // The block counts as it is when the shield arrives.
        if (Strike(player, target, RealDmg(player)))
        {
            target.GetBuff(new Buff_Shocked(target, 2));
            target.GetBuff(new Buff_BrokenArmor(target, 2));
        }

        ReportHit(play, ",攻击附带2层震荡buff和2层破甲buff,自身获得1回合抛盾buff");
        player.GetBuff(new Buff_ThrowShield(player, 1));
    }
}
