namespace Cinderkeep;

/// <summary>Soul drinker: a hit of 7; its first kill in a battle raises the maximum health by 3.</summary>
public sealed class SpecialUsualCard_BC_P_31(UsualCardAttr attr) : CountingCard(attr, Aim.OneEnemy)
{
    // Only a rewarded kill counts as a use.
    private bool IsEverAddMaxHealth => CardUseTimeInBattle > 0;

    protected override DamageBase BaseDamage(Player player) => DamageBase.Flat(7);

    protected override object[] LiveValues(Player player) =>
        [.. base.LiveValues(player), IsEverAddMaxHealth ? ClearColor : NormalColor];

    protected override void Effect(Player player, Play play)
    {
        if (Strike(player, play.Target) && play.Target.IsDead && !IsEverAddMaxHealth)
        {
            player.PlayerAttr.VarifyMaxHealth(3);
            CardUseTimeInBattle++;
            GameReportUI.Game($"{CardName}效果出发：因为将怪物击杀，最大生命值上限+3");
        }

        ReportHit(play);
    }
}
