/*
 * Freezes the knight first, then walks the battle's current enemies instead of the targets stored
 * in the play.
 */
namespace Cinderkeep;

/// <summary>Blizzard: freezes everyone for a round, the knight included.</summary>
public sealed class SpecialUsualCard_BC_P_3(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.Everyone, BuffType.Buff_Freeze)
{
    protected override void Effect(Player player, Play play)
    {
        player.GetBuff(new Buff_Freeze(player, 1));
        foreach (var enemy in Current.Enemies)
        {
            enemy.GetBuff(new Buff_Freeze(enemy, 1));
        }

        Report("包括自身内的所有目标获得1回合的冻结");
    }
}
