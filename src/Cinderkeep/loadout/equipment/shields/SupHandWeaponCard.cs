namespace Cinderkeep;

/// <summary>A shield adds to the block that the defence stance takes off each hit.</summary>
public abstract class SupHandWeaponCard(EquipmentCardAttr attr, int block) : EquipmentCard(attr)
{
    protected override void ApplySlotValue() => AddBaseBlock(block);
}
