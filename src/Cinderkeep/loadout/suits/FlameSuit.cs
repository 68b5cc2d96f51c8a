namespace Cinderkeep;

/// <summary>The flame-eater burns every monster at the start of each of the player's rounds.</summary>
public abstract class FlameDevourEffect(Player player, bool canBeDodged) : SuitReaction(player)
{
    private const int Damage = 4;

    public override void OnAddEffect() => On(EventEnum.E_PlayerRound, OnPlayerRound);

    private void OnPlayerRound()
    {
        foreach (var monster in Current.Enemies)
        {
            if (!(canBeDodged && monster.TryDodge()))
            {
                monster.TakeDamage(Damage, null, isAbsDmg: true);
            }
        }
    }
}

/// <summary>Two pieces light a flame that can be dodged.</summary>
public sealed class FlameDevour_SuitEffect_2(Player player) : FlameDevourEffect(player, canBeDodged: true);

/// <summary>The whole set adds a flame that cannot be dodged, and its pieces stop burning their wearer.</summary>
public sealed class FlameDevour_SuitEffect_3(Player player) : FlameDevourEffect(player, canBeDodged: false)
{
    public override void OnAddEffect()
    {
        base.OnAddEffect();
        Wearer.PlayerAttr.IsWillTakeFlameDevourDmg = false;
    }

    public override void OnRemoveEffect()
    {
        base.OnRemoveEffect();
        Wearer.PlayerAttr.IsWillTakeFlameDevourDmg = true;
    }
}
