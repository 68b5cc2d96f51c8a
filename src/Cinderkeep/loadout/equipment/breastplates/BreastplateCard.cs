namespace Cinderkeep;

/// <summary>Most breastplates add to the armour that each battle starts with.</summary>
public abstract class BreastplateCard(EquipmentCardAttr attr, int armor) : EquipmentCard(attr)
{
    protected override void ApplySlotValue()
    {
        if (armor > 0)
        {
            AddBaseArmor(armor);
        }
    }
}
