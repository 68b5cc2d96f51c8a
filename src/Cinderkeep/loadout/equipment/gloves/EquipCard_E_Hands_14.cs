namespace Cinderkeep;

/// <summary>Lapped gauntlet: much armour, few cards.</summary>
public sealed class EquipCard_E_Hands_14(EquipmentCardAttr attr) : GloveCard(attr, draw: 3)
{
    protected override Keyword[] Keywords => [Keyword.Armor];

    protected override void OnWear() => AddBaseArmor(10);
}
