namespace Cinderkeep;

/// <summary>A weapon sets the weapon damage. The next weapon sets its own, so there is nothing to undo.</summary>
public abstract class MainHandWeaponCard(EquipmentCardAttr attr, int damage) : EquipmentCard(attr)
{
    protected override void ApplySlotValue() => Wearer.PlayerAttr.SetAtkDmg(damage);

    /// <summary>Turns one card into another in this battle's draw pile. The deck itself stays as it is.</summary>
    protected void TurnCards(string from, string into) => Wearer.PlayerBattleInfo.TurnAllMainHandSpecificCard(from, into);
}
