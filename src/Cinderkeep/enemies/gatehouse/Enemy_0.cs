/*
 * Picks the next action from Buff_Defence alone: with it the sentry bashes, without it a draw
 * decides between two strikes and the shield. StanceAction leads into the bash, and the bash ends
 * the stance through the controller. No field records the state, so a sentry that still has the
 * buff will bash again.
 */
namespace Cinderkeep;

/// <summary>Mossy sentry: strikes twice, or raises its shield and bashes with it the round after.</summary>
public sealed class Enemy_0 : EnemyBase
{
    private EnemyCtrl_0 enemy0Ctrl => (EnemyCtrl_0)enemyCtrl;

    protected override EnemyMean[] CreateActions() => [new Enemy0_Action1(), new Enemy0_Action2(), new Enemy0_Action3(this)];

    protected override EnemyMean GetNextAction() => HasBuff(BuffType.Buff_Defence) ? Mean(3) : Mean(Rng.Value > 0.5f ? 1 : 2);

    private sealed class Enemy0_Action1() : AttackAction(damage: 3, hits: 2)
    {
        protected override string LogLine => $"执行行为1，对玩家造成2次{DamageText}";
    }

    private sealed class Enemy0_Action2 : StanceAction
    {
        protected override string LogLine => "执行行为2：防御，获得防御buff，进入防御";
    }

    private sealed class Enemy0_Action3(Enemy_0 sentry) : AttackAction(damage: 3, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为3：盾击，造成1次{DamageText},并对玩家施加1层震荡buff，移除自身的防御状态";

        public override void OnLogic()
        {
            // The stance is left before the base class runs the attack.
            sentry.enemy0Ctrl.CancelDefence();
            base.OnLogic();
        }

        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_Shocked(Player, 1));
    }
}

public sealed class EnemyCtrl_0 : EnemyBaseCtrl<Enemy_0>
{
    public void CancelDefence() => Stance.DefenceToIdleAnim();
}
