namespace Cinderkeep;

/// <summary>Shield flurry: a hit as strong as the knight's block, and one more for each layer of steadiness.</summary>
public sealed class SkillCard_S_K_4(SkillCardAttr attr)
    : ShieldSkillCard(attr, Aim.OneEnemy, Keyword.Block, Keyword.ShieldSkill, BuffType.Buff_Stable)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Of("基础伤害", player.PlayerAttr.Block);

    protected override void Begin(Player player, Play play, Action handler)
    {
        var hits = Saturating.Add(1, StableOf(player)?.BlockAdd ?? 0);
        StartVolley(player, play, UntilDead(play.Target).Take(hits));
        handler();
    }

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        Report($"对{play.Target.EntityName}造成第{play.HitNumber}次非真实的{realDmg}伤害({atkDes})");
    }
}
