namespace Cinderkeep;

/// <summary>Headhunter's skull: armour for every monster that dies.</summary>
public sealed class EquipCard_E_Head_11(EquipmentCardAttr attr) : HelmetCard(attr, memory: 3)
{
    protected override Keyword[] Keywords => [Keyword.Armor];

    protected override void OnWear() => Trigger(EventEnum.E_EnemyDead, OnEnemyDead);

    private void OnEnemyDead() => Wearer.PlayerAttr.AddArmor(5);
}
