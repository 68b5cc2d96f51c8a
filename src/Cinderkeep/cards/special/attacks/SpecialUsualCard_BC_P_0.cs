namespace Cinderkeep;

/// <summary>Battle fever: a hit that grows by 2 with each use in the battle, dodged or not.</summary>
public sealed class SpecialUsualCard_BC_P_0(UsualCardAttr attr) : CountingCard(attr, Aim.OneEnemy)
{
    protected override DamageBase BaseDamage(Player player)
    {
        var damage = 2 + 2 * CardUseTimeInBattle;
        return new DamageBase(damage, $"基础伤害：({damage})", CardUseTimeInBattle);
    }

    protected override void Begin(Player player, Play play, Action handler) => base.Begin(player, play, handler + CountUse);

    protected override void Effect(Player player, Play play)
    {
        Strike(player, play.Target);
        ReportHit(play);
    }
}
