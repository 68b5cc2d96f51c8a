namespace Cinderkeep;

/// <summary>Temple sword: slashes and sundering blows give one more faith.</summary>
public sealed class EquipCard_E_Mainhand_7(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 6)
{
    protected override Keyword[] Keywords => [Keyword.Faith];

    protected override void OnWear() => TriggerOnCard(["BC_M_0", "BC_M_1"], () => Wearer.PlayerAttr.AddFaith(1));
}
