/*
 * Adds a flat 10 armour to the player and reports it; the battle text is the normal description
 * for either hand.
 */
namespace Cinderkeep;

/// <summary>Iron wall: gain 10 armour.</summary>
public sealed class SpecialUsualCard_BC_P_1(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.Self, Keyword.Armor)
{
    public override string GetOnBattleDes(Player player, bool isMain) => CardNormalDes;

    protected override void Effect(Player player, Play play)
    {
        player.PlayerAttr.AddArmor(10);
        Report("自身获得10点护甲");
    }
}
