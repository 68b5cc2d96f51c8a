namespace Cinderkeep;

/// <summary>A set bonus that reacts to events. What it listens to when it is added is dropped when it is removed.</summary>
public abstract class SuitReaction(Player player) : BaseBattleEffect
{
    private readonly Reactions reactions = new(player);

    public override BattleEffectType BattleEffectType => BattleEffectType.None;

    protected Player Wearer { get; } = player;

    public override void OnRemoveEffect() => reactions.Stop();

    protected void On(EventEnum id, Action handler) => On(id, When.Always, handler);

    protected void On(EventEnum id, Predicate<SimpleEventData?> when, Action handler) => reactions.InBattle(id, when, handler);

    protected void AfterVictory(Action handler) => reactions.AfterVictory(handler);
}
