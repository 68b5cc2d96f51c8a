namespace Cinderkeep;

/// <summary>A card found on the way, which fits either deck and is played from either hand.</summary>
public abstract class SpecialUsualCard(UsualCardAttr attr, Aim aim, params Keyword[] keywords) : UsualCard(attr, aim, keywords)
{
    public SpecialUsualCardAttr specialUsualCardAttr { get; } = (SpecialUsualCardAttr)attr;

    public BaseEffectConfig? SupEffectConfig => BaseEffectConfig.Load(specialUsualCardAttr.EffectConfigSupName);

    protected BaseEffectConfig? EffectConfigOfHand(bool isMain) => isMain ? EffectConfig : SupEffectConfig;

    /// <summary>The description of a card that does something else in each hand.</summary>
    protected string DescriptionOfHand(bool isMain) =>
        (isMain ? specialUsualCardAttr.DesKeyOnBattle : specialUsualCardAttr.DesKeyOnBattleSupHand).LocalizeText();

    /// <summary>True damage to the knight himself, which he can dodge like any other hit.</summary>
    protected static void HurtSelf(Player player, int damage)
    {
        if (!Dodges(player))
        {
            player.TakeDamage(damage, null, true);
        }
    }
}
