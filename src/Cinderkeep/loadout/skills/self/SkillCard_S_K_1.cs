namespace Cinderkeep;

/// <summary>Shield of belief: the knight's faith is added to his block for as long as the stance lasts.</summary>
public sealed class SkillCard_S_K_1(SkillCardAttr attr)
    : ShieldSkillCard(attr, Aim.Self, BuffType.Buff_Defence, Keyword.Faith, Keyword.ShieldSkill)
{
    private int realBlockAdd;

    protected override object[] LiveValues(Player player) => [player.PlayerAttr.Faith];

    protected override void Begin(Player player, Play play, Action handler)
    {
        // Read now: the faith is spent before the effect lands.
        realBlockAdd = RealBlock(player);
        base.Begin(player, play, handler);
    }

    protected override void Effect(Player player, Play play)
    {
        Report($"格挡值+{realBlockAdd}");
        player.GetBuff(new Buff_Stable(player, realBlockAdd));
    }

    private int RealBlock(Player player) => Saturating.Add(player.PlayerAttr.Faith, ExtraPower(player));
}
