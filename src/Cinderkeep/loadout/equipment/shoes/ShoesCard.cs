namespace Cinderkeep;

/// <summary>Shoes give the action points of each round.</summary>
public abstract class ShoesCard(EquipmentCardAttr attr, int ap) : EquipmentCard(attr)
{
    protected override void ApplySlotValue() =>
        Lend(ap, Wearer.PlayerAttr.AddBaseApAmount, Wearer.PlayerAttr.ReduceBaseApAmount);

    protected void GainActionPoint() => Wearer.PlayerAttr.RecoveryApAmount(1);
}
