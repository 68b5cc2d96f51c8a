/*
 * Runs a fixed cycle of three actions, beginning with the first: a blow that silences, a turn
 * spent gaining strength, then three blows. The strength is a buff on the enemy itself, and the
 * last action feeds it into its own damage formula.
 */
namespace Cinderkeep;

/// <summary>Silent sister: silences, gathers strength and stabs three times, in turn.</summary>
public sealed class Enemy_18 : EnemyBase
{
    protected override EnemyMean[] CreateActions() => [new Enemy18_Action1(), new Enemy18_Action2(), new Enemy18_Action3()];

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction() => Cycle(1, 2, 3);

    private sealed class Enemy18_Action1() : AttackAction(damage: 5, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为1：沉默，造1次{DamageText}, 给玩家施加1回合的沉默buff";

        /// <summary>
        /// The wound is not looked at, so the silence does not depend on the blow getting past
        /// armour.
        /// </summary>
        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_Silence(Player, 1));
    }

    private sealed class Enemy18_Action2 : SelfAction
    {
        protected override string LogLine => "执行行为2：蓄力，自身+1力量";

        /// <summary>
        /// Comes just before action 3, whose RealDmg reads the enemy's PowerBuff.
        /// </summary>
        protected override void Effect() => thisEnemy.GetBuff(new Buff_Power(thisEnemy, 1));
    }

    private sealed class Enemy18_Action3() : AttackAction(damage: 3, hits: 3)
    {
        // Freezing does not blunt the needle.
        protected override int RealDmg() => UnfrozenDamage(BaseDmg, thisEnemy.PowerBuff, thisEnemy.PowUpRate());

        protected override string LogLine => $"执行行为3：连续攻击，造3次{DamageText}";
    }
}

public sealed class EnemyCtrl_18 : EnemyBaseCtrl<Enemy_18>;
