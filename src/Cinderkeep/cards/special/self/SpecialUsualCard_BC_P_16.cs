namespace Cinderkeep;

/// <summary>Burning blood: regain 2 action points and take 5 true damage.</summary>
public sealed class SpecialUsualCard_BC_P_16(UsualCardAttr attr)
    : SpecialUsualCard(attr, Aim.Self, Keyword.TrueDmg, Keyword.ActionPoint)
{
    protected override void Effect(Player player, Play play)
    {
        player.PlayerAttr.RecoveryApAmount(2);
        HurtSelf(player, 5);
        Report("恢复2点体力并对自身造成5点真实伤害");
    }
}
