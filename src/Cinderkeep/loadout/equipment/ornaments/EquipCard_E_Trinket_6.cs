/*
 * Grants Buff_Power equal to a third of the faith, rounded down, when force is stored.
 */
namespace Cinderkeep;

/// <summary>Briar heart: storing force turns faith into strength.</summary>
public sealed class EquipCard_E_Trinket_6(EquipmentCardAttr attr) : OrnamentCard(attr)
{
    protected override Keyword[] Keywords => [Keyword.StoringForce, Keyword.Faith, BuffType.Buff_Power];

    /// <summary>
    /// The condition avoids a Buff_Power of 0, which fewer than 3 faith would produce.
    /// </summary>
    protected override void OnWear() =>
        Trigger(EventEnum.E_PlayerStoringForce, when: _ => FaithInThrees > 0, OnPlayerStoringForce);

    private void OnPlayerStoringForce() => Wearer.GetBuff(new Buff_Power(Wearer, FaithInThrees));
}
