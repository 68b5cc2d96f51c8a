namespace Cinderkeep;

/// <summary>Brace: one more block for as long as the stance lasts.</summary>
public sealed class UsualCard_BC_O_4(UsualCardAttr attr)
    : StanceCard(attr, BuffType.Buff_Stable, BuffType.Buff_Defence, Keyword.Block, Keyword.ShieldSkill)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得1层稳固buff");
        player.GetBuff(new Buff_Stable(player, 1));
    }
}
