/*
 * Mixes a group buff with two attacks by draws that depend on the round and on the last action.
 * RoundNumber 1 forces the rousing; later it is possible only with company and when it was not the
 * action just taken.
 */
namespace Cinderkeep;

/// <summary>Goblin drummer: rouses its side in the second round and now and then later, and otherwise beats the player.</summary>
public sealed class Enemy_2 : EnemyBase
{
    protected override EnemyMean[] CreateActions() => [new Enemy2_Action1(), new Enemy2_Action2(), new Enemy2_Action3()];

    protected override EnemyMean GetNextAction()
    {
        if (RoundNumber == 1)
        {
            return Mean(1);
        }

        // A draw of 0.5 gives Action3 in the first case, as it is not above 0.5, and Action2 in
        // the second, being from 0.33 up to 0.66.
        return Roster.Count == 1 || currentEnemyMean is Enemy2_Action1
            ? Mean(Rng.Value > 0.5f ? 2 : 3)
            : Mean(Rng.Value switch { < 0.33f => 1, < 0.66f => 2, _ => 3 });
    }

    private sealed class Enemy2_Action1 : GroupAction
    {
        protected override string LogLine => "执行行为1：鼓舞， 为所有己方目标+3护甲+1力量";

        protected override void Benefit(EnemyBase ally)
        {
            ally.enemyAttr.AddArmor(3);
            ally.GetBuff(new Buff_Power(ally, 1));
        }
    }

    private sealed class Enemy2_Action2() : AttackAction(damage: 2, hits: 4)
    {
        protected override string LogLine => $"执行行为2：连续打击，造成4次{DamageText}";
    }

    private sealed class Enemy2_Action3() : AttackAction(damage: 7)
    {
        protected override string LogLine => $"执行行为3：重击，造成1次{DamageText}";
    }
}

public sealed class EnemyCtrl_2 : EnemyBaseCtrl<Enemy_2>;
