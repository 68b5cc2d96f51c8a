/*
 * Applies the poison directly, without a strike, so no hit result decides whether it lands.
 */
namespace Cinderkeep;

/// <summary>Poison dart: two doses of deadly poison.</summary>
public sealed class SpecialUsualCard_BC_P_4(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.OneEnemy, BuffType.Buff_DeadPoison)
{
    protected override void Effect(Player player, Play play)
    {
        play.Target.GetBuff(new Buff_DeadPoison(play.Target, 2));
        Report($"对{play.Target.EntityName}施加2层致命毒药");
    }
}
