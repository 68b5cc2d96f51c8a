namespace Cinderkeep;

/// <summary>Temple sword: slashes and sundering blows give one more faith.</summary>
public sealed class EquipCard_E_Mainhand_7(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 6)
{
    protected override Keyword[] Keywords => [Keyword.Faith];

    protected override void OnWear() =>
        Trigger(EventEnum.E_PlayerUseUsualCard, When.CardIs("BC_M_0", "BC_M_1"), OnPlayerUseUsualCard);

    private void OnPlayerUseUsualCard() => Wearer.PlayerAttr.AddFaith(1);
}
