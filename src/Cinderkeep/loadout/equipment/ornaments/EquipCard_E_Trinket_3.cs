namespace Cinderkeep;

/// <summary>Reliquary: storing force gives as much armour as there is faith.</summary>
public sealed class EquipCard_E_Trinket_3(EquipmentCardAttr attr) : OrnamentCard(attr)
{
    protected override Keyword[] Keywords => [Keyword.StoringForce, Keyword.Faith, Keyword.Armor];

    protected override void OnWear() => Trigger(EventEnum.E_PlayerStoringForce, OnPlayerStoringForce);

    private void OnPlayerStoringForce() => Wearer.PlayerAttr.AddArmor(Faith);
}
