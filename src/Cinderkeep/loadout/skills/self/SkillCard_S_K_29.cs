namespace Cinderkeep;

/// <summary>Turn the tide: enter the defence stance, and start the next round with 2 more action points.</summary>
public sealed class SkillCard_S_K_29(SkillCardAttr attr)
    : SkillCard(attr, Aim.Self, BuffType.Buff_Defence, BuffType.Buff_DefenceToAttack, Keyword.ActionPoint)
{
    public override bool IsWillBreakDefence => false;

    protected override void Effect(Player player, Play play)
    {
        Report("获得防御buff进入防御状态，并且获得2层转守为攻buff");
        player.GetBuff(new Buff_Defence(player, BaseBuff.Forever));
        player.GetBuff(new Buff_DefenceToAttack(player, 2));
    }
}
