/*
 * Reports the sweep once, then hands over to the base Begin; Effect strikes each target and
 * debuffs those hit. Weapon damage of 4 gives a base of 20.
 */
namespace Cinderkeep;

/// <summary>Skyfall: fivefold weapon damage on every monster, which is left shocked and with broken armour.</summary>
public sealed class SkillCard_S_K_33(SkillCardAttr attr)
    : SkillCard(attr, Aim.AllEnemies, BuffType.Buff_Shocked, BuffType.Buff_BrokenArmor)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Of("五倍武器伤害", player.PlayerAttr.AtkDmg, times: 5);

    protected override void Begin(Player player, Play play, Action handler)
    {
        ReportSweep(", 攻击附带2层震荡buff和2层破甲buff");
        base.Begin(player, play, handler);
    }

    protected override void Effect(Player player, Play play)
    {
        foreach (var enemy in play.Targets)
        {
            // An enemy for which Strike returns false gets neither debuff, and the loop goes on to
            // the next.
            if (Strike(player, enemy))
            {
                enemy.GetBuff(new Buff_Shocked(enemy, 2));
                enemy.GetBuff(new Buff_BrokenArmor(enemy, 2));
            }
        }
    }
}
