/*
 * Attacks and braces while its health is above the threshold, and turns to the self-destroying
 * action once a choice finds it at or below. TakeDamage watches the same threshold to swap the
 * idle loop, with isLowHealth recording the side it was on after the last hit. The choice of
 * action reads health afresh, so healing in time brings back action 1.
 */
namespace Cinderkeep;

/// <summary>Powder imp: strikes and parries until its health is low, then blows itself up.</summary>
public sealed class Enemy_19 : EnemyBase
{
    /// <summary>
    /// The bound is inclusive: 9 counts as low, 10 does not.
    /// </summary>
    private const int LowHealth = 9;

    private bool isLowHealth;

    private EnemyCtrl_19 enemy19Ctrl => (EnemyCtrl_19)enemyCtrl;

    private bool IsAboutToBlow => enemyAttr.Health <= LowHealth;

    public override int TakeDamage(int dmg, EntityBase? caster, bool isAbsDmg)
    {
        // The base applies the damage first, so the checks below see the health that remains.
        var wound = base.TakeDamage(dmg, caster, isAbsDmg);
        // The flag still holds the state before this hit, so the loop starts on a crossing: 12 to
        // 8 starts it, 8 to 5 leaves it running.
        if (IsAboutToBlow && !isLowHealth)
        {
            enemy19Ctrl.SetLowHealthIdleAnim();
        }
        else if (!IsAboutToBlow && isLowHealth)
        {
            // Reached when health rose since the last hit: 8 healed to 14, then hit for 2, leaves
            // 12.
            enemy19Ctrl.SetNormalIdleAnim();
        }

        isLowHealth = IsAboutToBlow;
        return wound;
    }

    protected override EnemyMean[] CreateActions() => [new Enemy19_Action1(), new Enemy19_Action2()];

    protected override void ResetState() => isLowHealth = false;

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction() => Mean(IsAboutToBlow ? 2 : 1);

    private sealed class Enemy19_Action1() : AttackAction(damage: 4, also: Intent.Buff)
    {
        protected override string LogLine => $"执行行为1：攻击，造1次{DamageText}";

        protected override void Effect() => thisEnemy.GetBuff(new Buff_HoldPosition(thisEnemy, 2));
    }

    private sealed class Enemy19_Action2() : SelfAction(Intent.Special)
    {
        protected override string LogLine => "执行行为1：攻击，对玩家造1次20点的真实伤害,自己自爆死亡";

        protected override void Effect()
        {
            // The blow is struck while the enemy still has health; the next step takes all of it.
            Strike(20, isAbsDmg: true);
            thisEnemy.enemyAttr.ReduceHealth(thisEnemy.enemyAttr.Health);
        }
    }
}

public sealed class EnemyCtrl_19 : EnemyBaseCtrl<Enemy_19>
{
    /// <summary>
    /// The cast needs this enemy's figure to carry a Monster19AnimCtrl.
    /// </summary>
    public void SetLowHealthIdleAnim() => ((Monster19AnimCtrl)enemyAnimCtrl).SetLowHealthAnim();

    public void SetNormalIdleAnim() => enemyAnimCtrl.IdleAnim();
}
