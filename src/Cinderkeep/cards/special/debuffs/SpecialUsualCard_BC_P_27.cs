/*
 * Adds as many bleeding layers as the target already has, so 3 gain 3 more; with none, only the
 * report is made.
 */
namespace Cinderkeep;

/// <summary>Salt the wound: doubles a monster's bleeding.</summary>
public sealed class SpecialUsualCard_BC_P_27(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.OneEnemy, BuffType.Buff_Bleeding)
{
    protected override void Effect(Player player, Play play)
    {
        var layers = CountOf(play.Target, BuffType.Buff_Bleeding);
        if (layers > 0)
        {
            play.Target.GetBuff(new Buff_Bleeding(play.Target, layers));
        }

        Report("使得当前目标的流血层数翻倍");
    }
}
