/*
 * Alternates a blessing for one random child with a curse on the player. The blessing calls
 * BlessedByEvilGod on an Enemy_21, which strengthens it at once and changes its next chosen
 * action. Apart from its turns, it listens for deaths all through the battle and pays 1 health for
 * each Enemy_21 that falls.
 */
namespace Cinderkeep;

/// <summary>
/// Cultist: blesses a child and curses the player in turn. Immune for ten rounds, but each child's death wounds it.
/// </summary>
public sealed class Enemy_20 : EnemyBase
{
    protected override bool KeepsStance => true;

    public override void StartBattle()
    {
        base.StartBattle();
        Listen(EventEnum.E_EnemyDead, OnEnemyDead);
    }

    public override void OnBattleReady() => GetBuff(new Buff_HolyProtect(this, 10));

    protected override EnemyMean[] CreateActions() => [new Enemy20_Action1(), new Enemy20_Action2()];

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction() => Cycle(1, 2);

    private void OnEnemyDead(EventData? data)
    {
        // Null data and the deaths of other kinds fail this pattern and cost nothing.
        if (data is SimpleEventData { objValue: Enemy_21 })
        {
            enemyAttr.ReduceHealth(1);
        }
    }

    private sealed class Enemy20_Action1() : EnemyMean(Intent.Buff)
    {
        /// <summary>
        /// Chosen once in OnLogic and read by both Targets and Effect, so the two agree on who is
        /// blessed.
        /// </summary>
        private Enemy_21? child;

        protected override IEnumerable<EnemyBase> Targets => child is null ? [] : [child];

        protected override string LogLine => "执行行为1：祝福，使一个邪神之子的护甲+5，力量+1";

        public override void OnLogic()
        {
            List<Enemy_21> children = [.. Roster.OfType<Enemy_21>()];
            // With no child in the roster this stays null: Targets is then empty and Effect does
            // nothing, though the turn is still spent.
            child = children.Count > 0 ? Rng.Pick(children) : null;
            // Must follow the pick, or the action would work with the child of an earlier turn.
            base.OnLogic();
        }

        protected override void Effect() => child?.BlessedByEvilGod();
    }

    private sealed class Enemy20_Action2() : EnemyMean(Intent.Debuff)
    {
        protected override string LogLine => "执行行为2：诅咒，对玩家施加3层震荡buff";

        protected override void Effect() => Player.GetBuff(new Buff_Shocked(Player, 3));
    }
}

public sealed class EnemyCtrl_20 : EnemyBaseCtrl<Enemy_20>;
