namespace Cinderkeep;

/// <summary>Charm of fire and ice: burns from the main hand, freezes from the off hand, and cannot be dodged.</summary>
public sealed class SpecialUsualCard_BC_P_20(UsualCardAttr attr)
    : SpecialUsualCard(attr, Aim.OneEnemy, BuffType.Buff_Freeze, Keyword.TrueDmg)
{
    public override string GetOnBattleDes(Player player, bool isMain) => DescriptionOfHand(isMain);

    protected override void Effect(Player player, Play play)
    {
        if (play.IsMain)
        {
            player.PlayerAtkEnemy(play.Target, 12, true);
            Report($"对{play.Target.EntityName}造成1次真实的12点伤害");
        }
        else
        {
            play.Target.GetBuff(new Buff_Freeze(play.Target, 1));
            Report($"对{play.Target.EntityName}施加1回合的冻结buff");
        }
    }
}
