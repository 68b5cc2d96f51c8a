namespace Cinderkeep;

/// <summary>A draught that grants a buff and leaves one dose of deadly poison in the drinker.</summary>
public abstract class PotionCard(UsualCardAttr attr, BuffType boon, string boonReport)
    : SpecialUsualCard(attr, Aim.Self, boon, BuffType.Buff_DeadPoison)
{
    protected abstract BaseBuff Boon(Player player);

    protected sealed override void Effect(Player player, Play play)
    {
        player.GetBuff(Boon(player));
        player.GetBuff(new Buff_DeadPoison(player, 1));
        Report($"自身获得{boonReport}和1层致命毒药");
    }
}
