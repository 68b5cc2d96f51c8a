namespace Cinderkeep;

/// <summary>Shield edge: a light hit that breaks the monster's armour for a round.</summary>
public sealed class UsualCard_BC_O_3(UsualCardAttr attr) : UsualCard(attr, Aim.OneEnemy, BuffType.Buff_BrokenArmor)
{
    protected override DamageBase BaseDamage(Player player) => new(2, "2");

    protected override void Effect(Player player, Play play)
    {
        if (Strike(player, play.Target))
        {
            play.Target.GetBuff(new Buff_BrokenArmor(play.Target, 1));
        }

        Report($"对{play.Target.EntityName}造成1次非真实的{realDmg}伤害({atkDes}),并且获得1层破甲buff");
    }
}
