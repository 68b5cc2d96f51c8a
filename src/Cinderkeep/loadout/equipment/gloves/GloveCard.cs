namespace Cinderkeep;

/// <summary>A glove sets how many cards each hand draws. The next glove sets its own, so there is nothing to undo.</summary>
public abstract class GloveCard(EquipmentCardAttr attr, int draw) : EquipmentCard(attr)
{
    protected override void ApplySlotValue() => Wearer.PlayerAttr.SetDrawCardAmount(draw);
}
