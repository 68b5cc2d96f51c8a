/*
 * Cures and does something else by turns, with isEverHeal as the memory of the last choice.
 * GetNextAction looks for a patient only when that flag is down, hands it to the cure and raises
 * the flag; the next choice lowers it again. When nobody is hurt the flag stays down and the
 * healer knocks, so it looks again next time.
 */
namespace Cinderkeep;

/// <summary>Mushroom healer: cures the first hurt monster, but never twice running; between cures it weakens or knocks.</summary>
public sealed class Enemy_12 : EnemyBase
{
    /// <summary>
    /// Held in a field so that GetNextAction can give a target to the very instance that
    /// CreateActions registers.
    /// </summary>
    private readonly Enemy12_Action1 cure = new();
    private bool isEverHeal;

    protected override EnemyMean[] CreateActions() => [cure, new Enemy12_Action2(), new Enemy12_Action3()];

    protected override void ResetState() => isEverHeal = false;

    protected override EnemyMean GetNextAction()
    {
        if (isEverHeal)
        {
            isEverHeal = false;
            return Mean(Rng.Value < 0.5f ? 2 : 3);
        }

        // Find takes the first in roster order, not the worst hurt.
        var patient = Roster.Find(ally => ally.HealthRate < 1);
        isEverHeal = patient is not null;
        return patient is null ? Mean(3) : cure.SetTarget(patient);
    }

    private sealed class Enemy12_Action1 : AllyAction
    {
        protected override string LogLine => "执行行为1：治愈，对一名友方目标施加4层治愈";

        public override void OnSetMean()
        {
            // Test mode can force a cure that the choice rule gave no patient.
            if (Game.Instance.isTest)
            {
                SetTarget(Roster[0]);
            }

            base.OnSetMean();
        }

        protected override void Effect()
        {
            targetEnemy.GetBuff(new Buff_Heal(targetEnemy, 4));
            targetEnemy.GetBuff(new Buff_Power(targetEnemy, 1));
        }
    }

    private sealed class Enemy12_Action2() : EnemyMean(Intent.Debuff)
    {
        protected override string LogLine => "执行行为2：虚弱，使玩家的力量-1";

        protected override void Effect() => Player.GetBuff(new Buff_Power(Player, -1));
    }

    private sealed class Enemy12_Action3() : AttackAction(damage: 4)
    {
        protected override string LogLine => $"执行行为3：敲打，造成1次{DamageText}";
    }
}

public sealed class EnemyCtrl_12 : EnemyBaseCtrl<Enemy_12>;
