namespace Cinderkeep;

/// <summary>Shield over sword: trades the main hand for four off-hand cards and the defence stance.</summary>
public sealed class SkillCard_S_K_18(SkillCardAttr attr) : SkillCard(attr, Aim.Self, BuffType.Buff_Stable, BuffType.Buff_Defence)
{
    public override bool IsWillBreakDefence => false;

    protected override void Effect(Player player, Play play)
    {
        Report("扔掉所有的主手牌，副手抽4张牌， 并进入防御状态");
        DiscardMainHand(player);
        player.PlayerBattleInfo.TryDrawSupHandCards(4);
        player.GetBuff(new Buff_Defence(player, 1));
    }
}
