namespace Cinderkeep;

/// <summary>Onslaught: three hits of weapon damage, and one more for each round of the monster's broken armour.</summary>
public sealed class SkillCard_S_K_9(SkillCardAttr attr) : SkillCard(attr, Aim.OneEnemy, BuffType.Buff_BrokenArmor)
{
    private int atkTime;

    protected override DamageBase BaseDamage(Player player) => DamageBase.Weapon(player);

    protected override void Begin(Player player, Play play, Action handler)
    {
        atkTime = Saturating.Add(3, CountOf(play.Target, BuffType.Buff_BrokenArmor));
        StartVolley(player, play, UntilDead(play.Target).TakeWhile((_, hit) => hit < atkTime));
        handler();
    }

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        Report($"对{play.Target.EntityName}造第{play.HitNumber}次非真实的{realDmg}点伤害({atkDes})");
    }
}
