/*
 * Drives an enemy that takes a lasting protection buff and triggers it as battle opens, then feeds
 * the base class's turns from two actions numbered from 1: a blessing for a random ally and a
 * strike that grows with use.
 */
namespace Cinderkeep;

/// <summary>
/// High priest: shields the whole group for the first round, then strikes ever harder and blesses every third round.
/// </summary>
public sealed class Enemy_38 : EnemyBase
{
    public override void OnBattleReady()
    {
        GetBuff(new Buff_HighPriestProtect(this, BaseBuff.Forever));
        // Triggering goes by type, so the buff must already have been given.
        TriggerBuff(BuffType.Buff_HighPriestProtect);
    }

    protected override EnemyMean[] CreateActions() => [new Enemy38_Action1(), new Enemy38_Action2()];

    protected override EnemyMean GetFirstAction() => Mean(2);

    protected override EnemyMean GetNextAction() => Cycle(2, 2, 1);

    private sealed class Enemy38_Action1 : AllyAction
    {
        protected override string LogLine => "执行行为1：圣光，为随机的一名己方对象+5护甲，施加1回合神圣庇护";

        public override void OnLogic()
        {
            // Drawn before the base logic runs, so that Effect finds this use's ally in
            // targetEnemy.
            SetTarget(Rng.Pick(Roster));
            base.OnLogic();
        }

        protected override void Effect()
        {
            targetEnemy.enemyAttr.AddArmor(5);
            targetEnemy.GetBuff(new Buff_HolyProtect(targetEnemy, 1));
        }
    }

    private sealed class Enemy38_Action2() : AttackAction(damage: 6)
    {
        protected override string BaseDmgText => $"6 + {extraDmg}(额外的因使用次数增加的伤害)";

        protected override string LogLine => $"执行行为2：神圣打击，造成1次{DamageText}";

        /// <summary>
        /// The bonus stays on this action object: after Effect has run twice, BaseDmgText reads 6 +
        /// 2.
        /// </summary>
        protected override void Effect() => extraDmg++;
    }
}

public sealed class EnemyCtrl_38 : EnemyBaseCtrl<Enemy_38>;
