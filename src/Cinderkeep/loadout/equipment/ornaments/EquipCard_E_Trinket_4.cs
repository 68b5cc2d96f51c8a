/*
 * Restores one action point for every full three faith when force is stored.
 */
namespace Cinderkeep;

/// <summary>Expedition compass: storing force turns faith into action points.</summary>
public sealed class EquipCard_E_Trinket_4(EquipmentCardAttr attr) : OrnamentCard(attr)
{
    protected override Keyword[] Keywords => [Keyword.StoringForce, Keyword.Faith, Keyword.ActionPoint];

    /// <summary>
    /// Integer division drops the remainder: 7 faith restores 2 points, and 2 faith fails the
    /// condition.
    /// </summary>
    protected override void OnWear() =>
        Trigger(EventEnum.E_PlayerStoringForce, when: _ => FaithInThrees > 0, OnPlayerStoringForce);

    private void OnPlayerStoringForce() => Wearer.PlayerAttr.RecoveryApAmount(FaithInThrees);
}
