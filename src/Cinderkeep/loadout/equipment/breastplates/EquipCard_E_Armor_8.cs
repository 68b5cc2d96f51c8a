namespace Cinderkeep;

/// <summary>Pilgrim's robe: no armour, but two rounds of holy protection.</summary>
public sealed class EquipCard_E_Armor_8(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 0)
{
    protected override Keyword[] Keywords => [Keyword.Armor, BuffType.Buff_HolyProtect];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_HolyProtect(Wearer, 2));
}
