namespace Cinderkeep;

// When a piece acts, and the actions that several pieces share.
public abstract partial class EquipmentCard
{
    private const int FlameDevourSelfDamage = 2;

    /// <summary>Whether the round being announced is a battle's first: the counter rises only after the announcement.</summary>
    protected static bool IsOpeningRound => Current.Battle.BattleRoundAmount == 0;

    /// <summary>Reacts to an event of a running battle.</summary>
    protected void On(EventEnum id, Action handler) => On(id, When.Always, handler);

    protected void On(EventEnum id, Predicate<SimpleEventData?> when, Action handler) => reactions.InBattle(id, when, handler);

    /// <summary>Reacts to an event of a running battle, and then flashes the piece's picture.</summary>
    protected void Trigger(EventEnum id, Action handler) => Trigger(id, When.Always, handler);

    protected void Trigger(EventEnum id, Predicate<SimpleEventData?> when, Action handler) =>
        On(id, when, handler + ShowPlayerEquipEffectHint);

    protected void AfterVictory(Action handler) => reactions.AfterVictory(handler);

    /// <summary>A flame-eater's piece burns its wearer until the whole set is worn.</summary>
    protected bool WhenFlamesBurnWearer(SimpleEventData? data) => Wearer.PlayerAttr.IsWillTakeFlameDevourDmg;

    protected void BurnWearer() => Wearer.TakeDamage(FlameDevourSelfDamage, null, isAbsDmg: true);

    protected void DrawIntoBothHands(int amount)
    {
        Wearer.PlayerBattleInfo.TryDrawMainHandCards(amount);
        Wearer.PlayerBattleInfo.TryDrawSupHandCards(amount);
    }

    protected static void GiveEveryMonster(Func<EnemyBase, BaseBuff> makeBuff)
    {
        foreach (var monster in Current.Enemies)
        {
            monster.GetBuff(makeBuff(monster));
        }
    }
}
