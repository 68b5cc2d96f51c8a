namespace Cinderkeep;

/// <summary>Draught of stone: the next two hits are parried.</summary>
public sealed class SpecialUsualCard_BC_P_10(UsualCardAttr attr) : PotionCard(attr, BuffType.Buff_HoldPosition, "2层招架")
{
    protected override BaseBuff Boon(Player player) => new Buff_HoldPosition(player, 2);
}
