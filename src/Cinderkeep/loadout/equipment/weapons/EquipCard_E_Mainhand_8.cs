namespace Cinderkeep;

/// <summary>Thunder blade: every sundering blow becomes a slash, and slashes shock.</summary>
public sealed class EquipCard_E_Mainhand_8(EquipmentCardAttr attr) : MainHandWeaponCard(attr, damage: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Shocked];

    protected override void OnWear()
    {
        TurnCards("BC_M_1", into: "BC_M_0");
        Trigger(
            EventEnum.E_PlayerUseUsualCard,
            when: played => played?.stringValue == "BC_M_0" && Current.Battle.EnemyPlayerChoose is not null,
            () => Shock(Current.Battle.EnemyPlayerChoose!));
    }

    private static void Shock(EnemyBase target) => target.GetBuff(new Buff_Shocked(target, 1));
}
