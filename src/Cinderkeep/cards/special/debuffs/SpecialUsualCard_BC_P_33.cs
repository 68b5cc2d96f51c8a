/*
 * Narrows the play to one random target before the base Begin runs, so that Effect can rely on
 * play.Target.
 */
namespace Cinderkeep;

/// <summary>Frost snare: freezes one random monster for a round.</summary>
public sealed class SpecialUsualCard_BC_P_33(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.AllEnemies, BuffType.Buff_Freeze)
{
    protected override void Begin(Player player, Play play, Action handler)
    {
        // With no targets there is nothing to pick from, so the handler is called directly to let
        // the play finish.
        if (play.Targets.Count == 0)
        {
            handler();
            return;
        }

        base.Begin(player, play with { Targets = [Rng.Pick(play.Targets)] }, handler);
    }

    protected override void Effect(Player player, Play play)
    {
        play.Target.GetBuff(new Buff_Freeze(play.Target, 1));
        Report($"随机到{play.Target.EntityName}目标获得1回合冻结buff");
    }
}
