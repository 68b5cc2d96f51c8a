namespace Cinderkeep;

/// <summary>Powder keg: 10 true damage to everyone, the knight first.</summary>
public sealed class SpecialUsualCard_BC_P_28(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.Everyone, Keyword.TrueDmg)
{
    protected override void Effect(Player player, Play play)
    {
        HurtSelf(player, 10);
        foreach (var enemy in play.Targets)
        {
            StrikeTrue(player, enemy, 10);
        }

        Report("对所有对象包括自身造成10点真实伤害");
    }
}
