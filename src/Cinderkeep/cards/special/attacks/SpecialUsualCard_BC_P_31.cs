namespace Cinderkeep;

/// <summary>Soul drinker: a hit of 7; its first kill in a battle raises the maximum health by 3.</summary>
public sealed class SpecialUsualCard_BC_P_31(UsualCardAttr attr) : RememberingCard(attr, Aim.OneEnemy)
{
    private bool isEverAddMaxHealth;

    protected override void Forget() => isEverAddMaxHealth = false;

    protected override DamageBase BaseDamage(Player player) => DamageBase.Flat(7);

    protected override object[] LiveValues(Player player) =>
        [.. base.LiveValues(player), isEverAddMaxHealth ? ClearColor : NormalColor];

    protected override void Effect(Player player, Play play)
    {
        if (Strike(player, play.Target) && play.Target.IsDead && !isEverAddMaxHealth)
        {
            player.PlayerAttr.VarifyMaxHealth(3);
            isEverAddMaxHealth = true;
            GameReportUI.Game($"{CardName}效果出发：因为将怪物击杀，最大生命值上限+3");
        }

        ReportHit(play);
    }
}
