/*
 * Supplies three actions, a freezing hit, armour for the group and a multi-hit volley, and leaves
 * the choice between them to the base class's draw without repeats.
 */
namespace Cinderkeep;

/// <summary>Ice mage: freezes, armours her side or looses an ever longer volley, never the same twice running.</summary>
public sealed class Enemy_39 : EnemyBase
{
    protected override EnemyMean[] CreateActions() => [new Enemy39_Action1(), new Enemy39_Action2(), new Enemy39_Action3()];

    protected override EnemyMean GetNextAction() => DrawWithoutRepeat();

    private sealed class Enemy39_Action1() : AttackAction(damage: 4, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为1：寒冰之触，造成1次{DamageText},并施加1层冻结buff";

        /// <summary>
        /// Hangs on the landed blow rather than on Effect, so the freeze goes with a hit.
        /// </summary>
        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_Freeze(Player, 1));
    }

    private sealed class Enemy39_Action2 : GroupAction
    {
        protected override string LogLine => "执行行为2：寒冰之墙，为所有友方对象+5护甲";

        protected override void Benefit(EnemyBase ally) => ally.enemyAttr.AddArmor(5);
    }

    private sealed class Enemy39_Action3() : AttackAction(damage: 4, hits: 2)
    {
        protected override string LogLine => $"执行行为3：冰锥术，造成{atkTime}次{DamageText}";

        /// <summary>
        /// The count lives on this action object, so the volley starts at 2 hits and gains one
        /// whenever Effect runs; LogLine reads atkTime to stay in step.
        /// </summary>
        protected override void Effect() => atkTime++;
    }
}

public sealed class EnemyCtrl_39 : EnemyBaseCtrl<Enemy_39>;
