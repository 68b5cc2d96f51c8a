namespace Cinderkeep;

/// <summary>Iron guard's pavise: the basic defence cards stay in hand when storing force.</summary>
public sealed class EquipCard_E_Offhand_5(EquipmentCardAttr attr) : SupHandWeaponCard(attr, block: 5)
{
    protected override Keyword[] Keywords => [Keyword.StoringForce];

    protected override void OnWear() => Lend(
        "BC_O_0",
        Wearer.PlayerAttr.AddStoringForceSpecificCardKeep,
        Wearer.PlayerAttr.RemoveStroingForceSpecificCardKeep);
}
