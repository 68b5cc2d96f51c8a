namespace Cinderkeep;

/// <summary>Miasma: three doses of deadly poison for every monster.</summary>
public sealed class SpecialUsualCard_BC_P_23(UsualCardAttr attr)
    : SpecialUsualCard(attr, Aim.AllEnemies, BuffType.Buff_DeadPoison)
{
    protected override void Effect(Player player, Play play)
    {
        foreach (var enemy in Current.Enemies)
        {
            enemy.GetBuff(new Buff_DeadPoison(enemy, 3));
        }

        Report("所有的敌人上3层致命毒药");
    }
}
