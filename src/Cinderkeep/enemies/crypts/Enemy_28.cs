/*
 * Lets the round number choose the turn: two blows, then the defence stance, then an even chance
 * of a drain or a curse. Action 2 enters the stance, and either action that can follow leaves it
 * through EnemyCtrl_28 before doing its own work. Those two take the Enemy_28 itself in their
 * constructors to reach that controller.
 */
namespace Cinderkeep;

/// <summary>Soul drainer: strikes twice, defends behind thorns that pile up all battle, then drains or curses.</summary>
public sealed class Enemy_28 : EnemyBase
{
    private EnemyCtrl_28 enemy28Ctrl => (EnemyCtrl_28)enemyCtrl;

    protected override EnemyMean[] CreateActions() =>
        [new Enemy28_Action1(), new Enemy28_Action2(), new Enemy28_Action3(this), new Enemy28_Action4(this)];

    protected override EnemyMean GetFirstAction() => Mean(1);

    /// <summary>
    /// Depends on the round and not on the last action: round 4 leaves 1 and gives action 2, round
    /// 5 leaves 2 and gives action 3 or 4, round 6 gives action 1.
    /// </summary>
    protected override EnemyMean GetNextAction() => (RoundNumber % 3) switch
    {
        0 => Mean(1),
        1 => Mean(2),
        _ => Mean(Rng.Value < 0.5f ? 3 : 4),
    };

    private sealed class Enemy28_Action1() : AttackAction(damage: 6, hits: 2)
    {
        /// <summary>
        /// This attack follows action 3 or 4, which have already left the stance.
        /// </summary>
        public override bool ItWillBreakDefence => false;

        protected override string LogLine => $"执行行为1：进攻，对玩家造2次{DamageText}";
    }

    private sealed class Enemy28_Action2() : StanceAction(count: 999)
    {
        protected override string LogLine => "执行行为2：防御，自身获得防御buff进入防御状态，并且为自身施加2层反伤buff";

        protected override void Effect()
        {
            // The base effect takes up the stance; without it this turn would add nothing but
            // thorns.
            base.Effect();
            thisEnemy.GetBuff(new Buff_DamageRestrik(thisEnemy, 2));
        }
    }

    private sealed class Enemy28_Action3(Enemy_28 drainer) : AttackAction(damage: 12, also: Intent.Buff)
    {
        public override void OnLogic()
        {
            // Comes before base.OnLogic, so that the clip leaving the stance cannot replace one
            // that the attack starts.
            drainer.enemy28Ctrl.CancelDefenceAnim();
            base.OnLogic();
        }

        protected override void OnLanded(Blow blow)
        {
            var drained = blow.Wound > 0 ? $",伤害未被抵挡，恢复{blow.Wound}点的生命值" : "";
            thisEnemy.Report($"执行行为3：吸魂，对玩家造1次{blow.DamageText}{drained}");
            if (blow.Wound > 0)
            {
                // Regains what got through: if 5 of 12 points are blocked, it heals 7.
                thisEnemy.enemyAttr.RecoveryHealth(blow.Wound);
            }
        }
    }

    private sealed class Enemy28_Action4(Enemy_28 drainer) : SelfAction(Intent.Buff | Intent.Debuff)
    {
        protected override string LogLine => "执行行为4：增强，自身力量+2,为玩家施加3层破甲buff和3层震荡buff";

        public override void OnLogic()
        {
            // Needed here as well as in action 3, since either of them may be the one that follows
            // the stance.
            drainer.enemy28Ctrl.CancelDefenceAnim();
            base.OnLogic();
        }

        protected override void Effect()
        {
            thisEnemy.GetBuff(new Buff_Power(thisEnemy, 2));
            Player.GetBuff(new Buff_BrokenArmor(Player, 3));
            Player.GetBuff(new Buff_Shocked(Player, 3));
        }
    }
}

public sealed class EnemyCtrl_28 : EnemyBaseCtrl<Enemy_28>
{
    /// <summary>
    /// Plays the way out of the stance once and then loops the plain idle.
    /// </summary>
    public void CancelDefenceAnim() => Stance.DefenceToIdleAnim();
}
