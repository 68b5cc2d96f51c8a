namespace Cinderkeep;

/// <summary>Sunder: one hit of weapon damage that breaks the monster's armour for a round.</summary>
public sealed class UsualCard_BC_M_1(UsualCardAttr attr) : UsualCard(attr, Aim.OneEnemy, BuffType.Buff_BrokenArmor)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Weapon(player);

    protected override void Effect(Player player, Play play)
    {
        if (Strike(player, play.Target))
        {
            play.Target.GetBuff(new Buff_BrokenArmor(play.Target, 1));
        }

        Report($"对{play.Target.EntityName}造成1次非真实的{realDmg}点伤害({atkDes}, 并施加一回合的破甲)");
    }
}
