/*
 * Spends its first turn stunned and then attacks with action 2, unless a blessing has come in.
 * BlessedByEvilGod, which Enemy_20 calls, grants armour and strength at once and leaves a flag
 * that the next choice spends on action 3.
 */
namespace Cinderkeep;

/// <summary>
/// Child of the evil god: sleeps through its first turn, then strikes, and answers a blessing with four lashes.
/// </summary>
public sealed class Enemy_21 : EnemyBase
{
    private bool isBlessed;

    protected override bool KeepsStance => true;

    public void BlessedByEvilGod()
    {
        // A flag and not a count: two blessings before the next choice give 10 armour and two
        // strength buffs, but a single action 3.
        isBlessed = true;
        enemyAttr.AddArmor(5);
        GetBuff(new Buff_Power(this, 1));
    }

    protected override EnemyMean[] CreateActions() => [new Enemy21_Action1(), new Enemy21_Action2(), new Enemy21_Action3()];

    protected override void ResetState() => isBlessed = false;

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction()
    {
        // Read before the flag is cleared; the other order would give action 2 each time.
        var next = Mean(isBlessed ? 3 : 2);
        isBlessed = false;
        return next;
    }

    private sealed class Enemy21_Action1 : StunAction
    {
        protected override void Effect() => thisEnemy.Report("执行行为1：昏迷，无行为");
    }

    private sealed class Enemy21_Action2() : AttackAction(damage: 5)
    {
        protected override string LogLine => $"执行行为2：攻击，造1次{DamageText}";
    }

    private sealed class Enemy21_Action3() : AttackAction(damage: 2, hits: 4)
    {
        protected override string LogLine => $"执行行为2：连续攻击，造4次{DamageText}";
    }
}

public sealed class EnemyCtrl_21 : EnemyBaseCtrl<Enemy_21>;
