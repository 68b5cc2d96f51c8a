namespace Cinderkeep;

/// <summary>Expedition sallet: every skill draws a card into each hand.</summary>
public sealed class EquipCard_E_Head_4(EquipmentCardAttr attr) : HelmetCard(attr, memory: 6)
{
    protected override void OnWear() => Trigger(EventEnum.E_PlayerUseSkillCard, OnPlayerUseSkill);

    private void OnPlayerUseSkill() => DrawIntoBothHands(1);
}
