namespace Cinderkeep;

/// <summary>Iron guard's helm: armour whenever the defence stance ends.</summary>
public sealed class EquipCard_E_Head_5(EquipmentCardAttr attr) : HelmetCard(attr, memory: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Defence, Keyword.Armor];

    protected override void OnWear() => Trigger(EventEnum.E_PlayerRemoveBuff, When.BuffIsDefence, OnPlayerRemoveBuff);

    private void OnPlayerRemoveBuff() => Wearer.PlayerAttr.AddArmor(2);
}
