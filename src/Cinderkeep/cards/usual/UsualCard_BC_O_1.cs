namespace Cinderkeep;

/// <summary>Riposte: for a round, attackers take the knight's block as true damage.</summary>
public sealed class UsualCard_BC_O_1(UsualCardAttr attr)
    : StanceCard(attr, BuffType.Buff_Defence, BuffType.Buff_DefenceRestrik, Keyword.TrueDmg, Keyword.ShieldSkill)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得1层格挡反击的buff");
        player.GetBuff(new Buff_DefenceRestrik(player, 1));
    }
}
