/*
 * Adds one block for every full three faith when force is stored.
 */
namespace Cinderkeep;

/// <summary>Iron guard's signet: storing force turns faith into block.</summary>
public sealed class EquipCard_E_Trinket_5(EquipmentCardAttr attr) : OrnamentCard(attr)
{
    protected override Keyword[] Keywords => [Keyword.StoringForce, Keyword.Faith, Keyword.Block];

    /// <summary>
    /// With 8 faith the wearer gains 2 block; below 3 faith the condition stops the trigger.
    /// </summary>
    protected override void OnWear() =>
        Trigger(EventEnum.E_PlayerStoringForce, when: _ => FaithInThrees > 0, OnPlayerStoringForce);

    private void OnPlayerStoringForce() => Wearer.PlayerAttr.AddBlock(FaithInThrees);
}
