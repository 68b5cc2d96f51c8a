namespace Cinderkeep;

/// <summary>Strong ale: regain 2 action points and reel for two rounds.</summary>
public sealed class SpecialUsualCard_BC_P_32(UsualCardAttr attr)
    : SpecialUsualCard(attr, Aim.Self, Keyword.ActionPoint, BuffType.Buff_Shocked)
{
    protected override void Effect(Player player, Play play)
    {
        player.PlayerAttr.RecoveryApAmount(2);
        player.GetBuff(new Buff_Shocked(player, 2));
        Report("恢复2点体力并获得2回合的震荡buff");
    }
}
