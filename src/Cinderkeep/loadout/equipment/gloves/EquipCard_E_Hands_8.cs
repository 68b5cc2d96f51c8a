namespace Cinderkeep;

/// <summary>Bark hand: heals after a victory.</summary>
public sealed class EquipCard_E_Hands_8(EquipmentCardAttr attr) : GloveCard(attr, draw: 4)
{
    protected override void OnWear() => AfterVictory(OnBattleOver);

    private void OnBattleOver() => Wearer.PlayerAttr.RecoveryHealth(3);
}
