namespace Cinderkeep;

/// <summary>Silk wrap: storing force makes the next skill free of action points.</summary>
public sealed class EquipCard_E_Armor_15(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 1)
{
    protected override Keyword[] Keywords => [Keyword.Armor, BuffType.Buff_Agile, Keyword.ActionPoint];

    protected override void OnWear() => Trigger(EventEnum.E_PlayerStoringForce, OnPlayerStoringForce);

    private void OnPlayerStoringForce() => Wearer.GetBuff(new Buff_Agile(Wearer, 1));
}
