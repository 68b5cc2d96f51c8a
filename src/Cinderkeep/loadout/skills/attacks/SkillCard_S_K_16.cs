namespace Cinderkeep;

/// <summary>Exploit: a hit as strong as the knight's block; on broken armour it gives 3 action points.</summary>
public sealed class SkillCard_S_K_16(SkillCardAttr attr) : ShieldSkillCard(
    attr, Aim.OneEnemy,
    BuffType.Buff_BrokenArmor, BuffType.Buff_Defence, Keyword.Block, Keyword.ActionPoint, Keyword.ShieldSkill)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Of("当前格挡值", player.PlayerAttr.Block);

    protected override void Effect(Player player, Play play)
    {
        // Asked first: a monster that dies of the hit loses its buffs.
        var wasBroken = play.Target.HasBuff(BuffType.Buff_BrokenArmor);
        if (!Strike(player, play.Target))
        {
            return;
        }

        ReportHit(play, wasBroken ? ",目标拥有破甲buff获得3点体力" : "");
        if (wasBroken)
        {
            player.PlayerAttr.RecoveryApAmount(3);
        }
    }
}
