/*
 * Runs a monster that attacks three times a turn or heals its wolves. Its battle-long buff is
 * granted when the battle is ready, and the choice of action reads the wolves' health from the
 * roster.
 */
namespace Cinderkeep;

/// <summary>Wolf crone: tears at the player, may mend the wolves when one is badly hurt, and grows with each that dies.</summary>
public sealed class Enemy_5 : EnemyBase
{
    public override void OnBattleReady() => GetBuff(new Buff_WolfRelationship(this, BaseBuff.Forever));

    protected override EnemyMean[] CreateActions() => [new Enemy5_Action1(), new Enemy5_Action2()];

    protected override EnemyMean GetFirstAction() => Mean(1);

    /// <summary>
    /// A wolf on exactly 10 health does not count, and without a wounded one no chance is rolled.
    /// </summary>
    protected override EnemyMean GetNextAction() =>
        Mean(Roster.Exists(ally => ally is Enemy_3 { enemyAttr.Health: < 10 }) && Rng.Value <= 0.5f ? 2 : 1);

    private sealed class Enemy5_Action1() : AttackAction(damage: 4, hits: 3)
    {
        protected override string LogLine => $"执行行为1：连续撕裂，造成3次{DamageText}";
    }

    private sealed class Enemy5_Action2 : GroupAction
    {
        /// <summary>
        /// Narrows the group to dire wolves, unhurt ones included.
        /// </summary>
        protected override IEnumerable<EnemyBase> Targets => Roster.OfType<Enemy_3>();

        protected override string LogLine => "执行行为2：舔舐伤口，为所有恐狼恢复8点生命值";

        protected override void Benefit(EnemyBase ally) => ally.EntityRecoveryHealthOnBattle(8);
    }
}

public sealed class EnemyCtrl_5 : EnemyBaseCtrl<Enemy_5>;
