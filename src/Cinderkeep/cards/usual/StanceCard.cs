namespace Cinderkeep;

/// <summary>A card that is played from behind the shield: it needs the defence stance and leaves it standing.</summary>
public abstract class StanceCard(UsualCardAttr attr, params Keyword[] keywords) : UsualCard(attr, Aim.Self, keywords)
{
    public sealed override bool IsWillBreakDefence => false;

    public sealed override bool IsSatisfySpecialStatus(Player player) => player.HasBuff(BuffType.Buff_Defence);
}
