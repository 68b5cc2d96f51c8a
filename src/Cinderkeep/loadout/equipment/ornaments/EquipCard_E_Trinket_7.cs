namespace Cinderkeep;

/// <summary>Temple grail: storing force no longer spends the faith.</summary>
public sealed class EquipCard_E_Trinket_7(EquipmentCardAttr attr) : OrnamentCard(attr)
{
    protected override Keyword[] Keywords => [Keyword.Faith, Keyword.StoringForce];

    protected override void OnWear() => Trigger(EventEnum.E_OnBattleStart, OnBattleStart);

    private void OnBattleStart() => Wearer.GetBuff(new Buff_FaithProtect(Wearer, BaseBuff.Forever));
}
