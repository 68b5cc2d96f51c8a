namespace Cinderkeep;

/// <summary>Draught of thorns: attackers take 2 true damage.</summary>
public sealed class SpecialUsualCard_BC_P_9(UsualCardAttr attr) : PotionCard(attr, BuffType.Buff_DamageRestrik, "2层反伤")
{
    protected override BaseBuff Boon(Player player) => new Buff_DamageRestrik(player, 2);
}
