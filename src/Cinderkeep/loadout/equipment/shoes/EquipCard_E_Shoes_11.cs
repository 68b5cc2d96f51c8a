namespace Cinderkeep;

/// <summary>Thief's shoes: more coins in the spoils.</summary>
public sealed class EquipCard_E_Shoes_11(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3)
{
    protected override void OnWear() => AddEffect(new BattleEffect_E_Shoes_11());

    private sealed class BattleEffect_E_Shoes_11() : ExtraCoinEffect("E_Shoes_11_Name", coins: 2);
}
