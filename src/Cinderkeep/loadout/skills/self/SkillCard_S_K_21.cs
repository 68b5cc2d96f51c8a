namespace Cinderkeep;

/// <summary>Armour of faith: turns all the knight's faith into armour.</summary>
public sealed class SkillCard_S_K_21(SkillCardAttr attr) : SkillCard(attr, Aim.Self, Keyword.Armor, Keyword.Faith)
{
    private int realArmor;

    protected override object[] LiveValues(Player player)
    {
        var (faith, armor) = (player.PlayerAttr.Faith, RealArmor(player));
        return [faith, GetValueColor(faith, armor), armor];
    }

    protected override void Begin(Player player, Play play, Action handler)
    {
        // Read now: the faith is spent before the effect lands.
        realArmor = RealArmor(player);
        base.Begin(player, play, handler);
    }

    protected override void Effect(Player player, Play play)
    {
        Report($"消耗所有的信仰({realArmor}),转化称为护甲({realArmor})");
        player.PlayerAttr.AddArmor(realArmor);
    }

    private int RealArmor(Player player) => Saturating.Add(player.PlayerAttr.Faith, ExtraPower(player));
}
