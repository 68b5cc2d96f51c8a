namespace Cinderkeep;

/// <summary>Blunt the edge: a monster loses 2 power.</summary>
public sealed class SkillCard_S_K_32(SkillCardAttr attr) : SkillCard(attr, Aim.OneEnemy, BuffType.Buff_Power)
{
    protected override void Effect(Player player, Play play)
    {
        Report($"减少{play.Target.EntityName}2点力量");
        play.Target.GetBuff(new Buff_Power(play.Target, -2));
    }
}
