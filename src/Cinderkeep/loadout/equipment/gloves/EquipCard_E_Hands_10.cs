/*
 * Deals 3 absolute damage, credited to the wearer, to one randomly picked enemy.
 */
namespace Cinderkeep;

/// <summary>Spark glove: storing force strikes a random monster.</summary>
public sealed class EquipCard_E_Hands_10(EquipmentCardAttr attr) : GloveCard(attr, draw: 4)
{
    protected override Keyword[] Keywords => [Keyword.StoringForce, Keyword.TrueDmg];

    /// <summary>
    /// The condition keeps Rng.Pick from being asked to choose out of an empty enemy array.
    /// </summary>
    protected override void OnWear() =>
        Trigger(EventEnum.E_PlayerStoringForce, when: _ => Current.Enemies.Length > 0, OnPlayerStoringForce);

    private void OnPlayerStoringForce() => Rng.Pick(Current.Enemies).TakeDamage(3, Wearer, isAbsDmg: true);
}
