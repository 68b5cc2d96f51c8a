namespace Cinderkeep;

/// <summary>Iron guard's sabatons: a little block.</summary>
public sealed class EquipCard_E_Shoes_5(EquipmentCardAttr attr) : ShoesCard(attr, ap: 3)
{
    protected override Keyword[] Keywords => [Keyword.Block];

    protected override void OnWear() => AddBaseBlock(1);
}
