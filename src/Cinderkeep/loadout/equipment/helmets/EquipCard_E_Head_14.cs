/*
 * Gives the wearer Buff_HolyProtect with a value of 1 from a battle-start trigger, while
 * HelmetCard sets the memory to 5.
 */
namespace Cinderkeep;

/// <summary>Bishop's mitre: holy protection for the first round.</summary>
public sealed class EquipCard_E_Head_14(EquipmentCardAttr attr) : HelmetCard(attr, memory: 5)
{
    protected override Keyword[] Keywords => [BuffType.Buff_HolyProtect];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_HolyProtect(Wearer, 1));
}
