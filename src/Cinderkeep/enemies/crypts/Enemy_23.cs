/*
 * Repeats four turns in a fixed order, starting with the stun. Both attacks hand their recoil to
 * RecklessAttack as a constructor argument, so the price of a blow is set beside its damage.
 */
namespace Cinderkeep;

/// <summary>Crusher: stunned, one blow, three blows, armour, in turn. Every blow tears its own seams.</summary>
public sealed class Enemy_23 : EnemyBase
{
    protected override bool KeepsStance => true;

    protected override EnemyMean[] CreateActions() =>
        [new Enemy23_Action1(), new Enemy23_Action2(), new Enemy23_Action3(), new Enemy23_Action4()];

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction() => Cycle(1, 2, 3, 4);

    private sealed class Enemy23_Action1 : StunAction
    {
        protected override string LogLine => "执行行为1：昏迷，无任何行为";
    }

    /// <summary>
    /// The log text holds the recoil as a literal 10, so the argument and the text must change
    /// together.
    /// </summary>
    private sealed class Enemy23_Action2() : RecklessAttack(damage: 10, hits: 1, recoil: 10)
    {
        protected override string LogLine => $"执行行为2：粉碎攻击，对玩家造1次{DamageText},并对自己造成10点真实伤害";
    }

    /// <summary>
    /// The recoil is counted per blow: three blows cost it 15 in all.
    /// </summary>
    private sealed class Enemy23_Action3() : RecklessAttack(damage: 5, hits: 3, recoil: 5, also: Intent.Debuff)
    {
        protected override string LogLine =>
            $"执行行为3：连续碎击，对玩家造3次{DamageText},每次攻击会对玩家施加1层破甲,每次攻击会对自己造成5点真实伤害";

        /// <summary>
        /// Adds one layer for each blow, three over the whole action, whether or not the blow
        /// wounds.
        /// </summary>
        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_BrokenArmor(Player, 1));
    }

    private sealed class Enemy23_Action4 : SelfAction
    {
        protected override string LogLine => "执行行为4：守护，为自己施加20护甲";

        /// <summary>
        /// The armour goes on right before the stun that opens the next cycle.
        /// </summary>
        protected override void Effect() => thisEnemy.enemyAttr.AddArmor(20);
    }
}

public sealed class EnemyCtrl_23 : EnemyBaseCtrl<Enemy_23>;
