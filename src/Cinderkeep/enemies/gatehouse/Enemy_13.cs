/*
 * Changes for good once health is 15 or less at a choice. That choice returns the poison and
 * raises isEverAction3, and from then on GetNextAction gives Action2 without looking at health.
 * Before that a draw decides between the two attacks, after a fixed first one.
 */
namespace Cinderkeep;

/// <summary>Rat berserker: near death it drinks a poison that makes it strong, and from then on only dances.</summary>
public sealed class Enemy_13 : EnemyBase
{
    /// <summary>
    /// An amount of health, not a share of the maximum.
    /// </summary>
    private const int DesperateHealth = 15;

    private bool isEverAction3;

    protected override EnemyMean[] CreateActions() => [new Enemy13_Action1(), new Enemy13_Action2(), new Enemy13_Action3()];

    protected override void ResetState() => isEverAction3 = false;

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction()
    {
        if (isEverAction3)
        {
            return Mean(2);
        }

        // The flag is needed because the poison heals: from 15 health the 10 restored make 25, and
        // a test of health alone would send it back to the draw.
        isEverAction3 = enemyAttr.Health <= DesperateHealth;
        return isEverAction3 ? Mean(3) : Mean(Rng.Value < 0.5f ? 1 : 2);
    }

    private sealed class Enemy13_Action1() : AttackAction(damage: 4, hits: 2, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为1：破甲，造2次{DamageText},每次攻击附带1层破甲buff";

        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_BrokenArmor(Player, 1));
    }

    private sealed class Enemy13_Action2() : AttackAction(damage: 4, hits: 2, also: Intent.Buff)
    {
        protected override string LogLine => $"执行行为2：乱舞，造2次{DamageText},为自己施加2层躲闪buff";

        protected override void Effect() => thisEnemy.GetBuff(new Buff_Dodge(thisEnemy, 2));
    }

    private sealed class Enemy13_Action3() : SelfAction(Intent.Special)
    {
        protected override string LogLine => "执行行为3：致命毒药，为自身+8点力量，恢复10点生命值，为自身施加5层致命毒药buff";

        protected override void Effect()
        {
            thisEnemy.GetBuff(new Buff_Power(thisEnemy, 8));
            thisEnemy.EntityRecoveryHealthOnBattle(10);
            thisEnemy.GetBuff(new Buff_DeadPoison(thisEnemy, 5));
        }
    }
}

public sealed class EnemyCtrl_13 : EnemyBaseCtrl<Enemy_13>;
