namespace Cinderkeep;

/// <summary>A skill that is cast from behind the shield: it needs the defence stance and leaves it standing.</summary>
public abstract class ShieldSkillCard(SkillCardAttr attr, Aim aim, params Keyword[] keywords) : SkillCard(attr, aim, keywords)
{
    public sealed override bool IsWillBreakDefence => false;

    public sealed override bool IsSatifySpecialStatus(Player player) => player.HasBuff(BuffType.Buff_Defence);
}
