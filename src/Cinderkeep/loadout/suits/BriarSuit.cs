namespace Cinderkeep;

// The briar knight grows thorns that break armour, and punishes what they broke.

/// <summary>The wearer's thorns break the armour of whoever they prick.</summary>
public sealed class LW_SuitEffect_3(Player player) : BaseBattleEffect
{
    public override BattleEffectType BattleEffectType => BattleEffectType.None;

    public override void OnAddEffect() =>
        EventManager.RegisterEvent(player, EventEnum.E_EntityDamageRestrick, OnPlayerDamageRestrick);

    public override void OnRemoveEffect() =>
        EventManager.UnregisterEvent(player, EventEnum.E_EntityDamageRestrick, OnPlayerDamageRestrick);

    private static void OnPlayerDamageRestrick(EventData? data)
    {
        if (data is SimpleEventData { objValue: EntityBase pricked })
        {
            pricked.GetBuff(new Buff_BrokenArmor(pricked, 1));
        }
    }
}

/// <summary>Storing force grows a thorn for every three faith.</summary>
public sealed class LW_SuitEffect_5(Player player) : SuitReaction(player)
{
    public override void OnAddEffect() => On(EventEnum.E_PlayerStoringForce, OnPlayerStoringForce);

    private void OnPlayerStoringForce()
    {
        if (Wearer.PlayerAttr.Faith / 3 is > 0 and var thorns)
        {
            Wearer.GetBuff(new Buff_DamageRestrik(Wearer, thorns));
        }
    }
}

/// <summary>Every hit on broken armour is followed by true damage.</summary>
public sealed class LW_SuitEffect_7(Player player) : BaseBattleEffect
{
    public override BattleEffectType BattleEffectType => BattleEffectType.UponPlayerAtkEnemy;

    public override void TakeEffect(BattleEffectData? data)
    {
        if (data is SimpleEffectData { objData: EntityBase target } && target.HasBuff(BuffType.Buff_BrokenArmor))
        {
            // Not through the player's attack, which would ask this effect again.
            target.TakeDamage(4, player, isAbsDmg: true);
        }
    }
}
