/*
 * Strikes from a base of 1, so its worth lies in the two bleeding layers, which are added only if
 * Strike returns true.
 */
namespace Cinderkeep;

/// <summary>Gash: a scratch that leaves two layers of bleeding.</summary>
public sealed class SpecialUsualCard_BC_P_26(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.OneEnemy, BuffType.Buff_Bleeding)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Flat(1);

    protected override void Effect(Player player, Play play)
    {
        if (Strike(player, play.Target))
        {
            play.Target.GetBuff(new Buff_Bleeding(play.Target, 2));
        }

        ReportHit(play, ", 并上2层流血buff");
    }
}
