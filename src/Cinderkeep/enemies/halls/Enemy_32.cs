/*
 * Runs a monster with two states held in isAwake. Asleep it heals itself by 10, and awake it
 * attacks four times with poison. GetNextAction checks health and makes the change, while the
 * controller shows it through the animation.
 */
namespace Cinderkeep;

/// <summary>Sleeper: poisons the air, and heals in its sleep until it is hurt badly enough to wake for good.</summary>
public sealed class Enemy_32 : EnemyBase
{
    private const float WakingHealthRate = 0.4f;

    private bool isAwake;

    protected override bool KeepsStance => true;

    private EnemyCtrl_32 enemy32Ctrl => (EnemyCtrl_32)enemyCtrl;

    public override void OnBattleReady() => GetBuff(new Buff_PoisonSpread(this, BaseBuff.Forever));

    protected override EnemyMean[] CreateActions() => [new Enemy32_Action1(), new Enemy32_Action2()];

    /// <summary>
    /// Sets flag and animation together, so a monster reused from the pool does not come back
    /// awake.
    /// </summary>
    protected override void ResetState() => Enemy32Sleep();

    protected override EnemyMean GetNextAction()
    {
        // Checked when an action is chosen, not when damage lands. A rate of exactly 0.4 sleeps
        // on, and healing afterwards cannot clear the flag.
        if (!isAwake && HealthRate < WakingHealthRate)
        {
            Enemy32Awake();
        }

        return Mean(isAwake ? 2 : 1);
    }

    private void Enemy32Sleep()
    {
        isAwake = false;
        enemy32Ctrl.EnemySleep();
    }

    private void Enemy32Awake()
    {
        isAwake = true;
        enemy32Ctrl.EnemyAwake();
    }

    private sealed class Enemy32_Action1 : SelfAction
    {
        protected override string LogLine => "执行行为1：沉睡，恢复10点生命值";

        protected override void Effect() => thisEnemy.enemyAttr.RecoveryHealth(10);
    }

    private sealed class Enemy32_Action2() : AttackAction(damage: 2, hits: 4, also: Intent.Debuff)
    {
        protected override void OnLanded(Blow blow)
        {
            var poisoned = blow.Wound > 0 ? ",伤害未被抵挡给玩家施加1层致命毒药" : "";
            thisEnemy.Report($"执行行为2：喷溅，对玩家造成第{blow.Index + 1}次{blow.DamageText}{poisoned}");
            // Tested for each hit, so one use adds up to four poison buffs.
            if (blow.Wound > 0)
            {
                Player.GetBuff(new Buff_DeadPoison(Player, 1));
            }
        }
    }
}

public sealed class EnemyCtrl_32 : EnemyBaseCtrl<Enemy_32>
{
    public void EnemySleep() => enemyAnimCtrl.IdleAnim();

    /// <summary>
    /// The cast requires this monster's prefab to carry a Monster32AnimCtrl, or waking throws.
    /// </summary>
    public void EnemyAwake() => ((Monster32AnimCtrl)enemyAnimCtrl).AwakeAnim();
}
