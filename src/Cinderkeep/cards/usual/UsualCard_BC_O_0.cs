namespace Cinderkeep;

/// <summary>Defend: enter the defence stance, or steady it if it is already held.</summary>
public sealed class UsualCard_BC_O_0(UsualCardAttr attr) : UsualCard(attr, Aim.Self, BuffType.Buff_Defence, BuffType.Buff_Stable)
{
    public override bool IsWillBreakDefence => false;

    protected override string SpecialStatusFailKey => PlayerImmueDefenceBuffKey;

    public override bool IsSatisfySpecialStatus(Player player) => !player.IsImmuneBuff(BuffType.Buff_Defence);

    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得防御buff，玩家进入防御状态");
        player.GetBuff(new Buff_Defence(player, BaseBuff.Forever));
    }
}
