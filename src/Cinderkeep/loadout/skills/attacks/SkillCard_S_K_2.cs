namespace Cinderkeep;

/// <summary>Shield bash: a hit as strong as the knight's block. A set bonus can repeat it.</summary>
public sealed class SkillCard_S_K_2(SkillCardAttr attr)
    : ShieldSkillCard(attr, Aim.OneEnemy, BuffType.Buff_Defence, Keyword.Block, Keyword.ShieldSkill)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Of("当前的格挡值", player.PlayerAttr.Block);

    protected override void Begin(Player player, Play play, Action handler)
    {
        var repeats = player.Ask(BattleEffectType.UponUsingUsualCardEffectTimeAdd, this);
        handler();
        StartVolley(player, play, Enumerable.Repeat(play.Target, 1 + repeats));
    }

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        ReportHit(play);
    }
}
