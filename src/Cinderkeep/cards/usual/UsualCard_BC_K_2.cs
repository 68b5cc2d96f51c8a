/*
 * Puts 2 of Buff_Shocked on the chosen target without striking it, so no hit has to land first.
 */
namespace Cinderkeep;

/// <summary>Intimidate: shocks a monster for two rounds.</summary>
public sealed class UsualCard_BC_K_2(UsualCardAttr attr) : UsualCard(attr, Aim.OneEnemy, BuffType.Buff_Shocked)
{
    protected override void Effect(Player player, Play play)
    {
        Report($"对{play.Target.EntityName}上2层震荡buff");
        play.Target.GetBuff(new Buff_Shocked(play.Target, 2));
    }
}
