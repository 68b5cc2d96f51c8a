namespace Cinderkeep;

/// <summary>Antler crown: heals after a victory.</summary>
public sealed class EquipCard_E_Head_8(EquipmentCardAttr attr) : HelmetCard(attr, memory: 4)
{
    protected override void OnWear() => AfterVictory(OnBattleEnd);

    private void OnBattleEnd() => Wearer.PlayerAttr.RecoveryHealth(4);
}
