namespace Cinderkeep;

/// <summary>A set bonus that reacts to one event for as long as the player has it.</summary>
public abstract class SuitReaction(Player player, EventEnum trigger) : BaseBattleEffect
{
    public override BattleEffectType BattleEffectType => BattleEffectType.None;

    protected Player Wearer => player;

    /// <summary>An earlier listener of the same event may have ended the battle.</summary>
    protected virtual bool CanReact => Current.Battle.IsInBattle && !player.IsDead;

    public override void OnAddEffect() => EventManager.RegisterEvent(trigger, OnEvent);

    public override void OnRemoveEffect() => EventManager.UnregisterEvent(trigger, OnEvent);

    protected abstract void React(SimpleEventData? data);

    private void OnEvent(EventData? data)
    {
        if (CanReact)
        {
            React(data as SimpleEventData);
        }
    }
}
