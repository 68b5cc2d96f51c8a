namespace Cinderkeep;

/// <summary>Eye for an eye: for a round, attackers take the knight's weapon damage as true damage.</summary>
public sealed class SkillCard_S_K_28(SkillCardAttr attr) : SkillCard(attr, Aim.Self, BuffType.Buff_BianCe, Keyword.TrueDmg)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Weapon(player);

    protected override object[] LiveValues(Player player) => [RealDmg(player)];

    protected override void Effect(Player player, Play play)
    {
        // Unlike an attack, this counts the power held at the landing.
        realDmg = RealDmg(player, out atkDes);
        Report($"玩家获得1回合鞭策buff，鞭策能对攻击者造成{realDmg}的伤害({atkDes})");
        player.GetBuff(new Buff_BianCe(player, 1, realDmg));
    }
}
