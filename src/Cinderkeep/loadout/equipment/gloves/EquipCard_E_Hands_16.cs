namespace Cinderkeep;

/// <summary>Apothecary's glove: its wearer cannot be poisoned.</summary>
public sealed class EquipCard_E_Hands_16(EquipmentCardAttr attr) : GloveCard(attr, draw: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_DeadPoison];

    protected override void OnWear() => ImmuneTo(BuffType.Buff_DeadPoison);
}
