namespace Cinderkeep;

/// <summary>Thief's coat: more coins in the spoils.</summary>
public sealed class EquipCard_E_Armor_9(EquipmentCardAttr attr) : BreastplateCard(attr, armor: 0)
{
    protected override Keyword[] Keywords => [Keyword.Armor];

    protected override void OnWear() => AddEffect(new BattleEffect_E_Armor_9());

    private sealed class BattleEffect_E_Armor_9() : ExtraCoinEffect("E_Armor_9_Name", coins: 5);
}
