namespace Cinderkeep;

/// <summary>A helmet sets the number of skill slots. The next helmet sets its own, so there is nothing to undo.</summary>
public abstract class HelmetCard(EquipmentCardAttr attr, int memory) : EquipmentCard(attr)
{
    protected override void ApplySlotValue() => Wearer.PlayerAttr.SetMemoryAmount(memory);
}
