namespace Cinderkeep;

/// <summary>
/// Gasping nightmare: heals its side while anyone is below half, else strikes and strengthens one. Its death heals.
/// </summary>
public sealed class Enemy_26 : EnemyBase
{
    protected override bool KeepsStance => true;

    protected override EnemyMean[] CreateActions() => [new Enemy26_Action1(), new Enemy26_Action2()];

    protected override BaseBuff CreateDeathPassive() => new Buff_HealBreath(this, BaseBuff.Forever);

    // Members of the group that have yet to start have no health to speak of.
    protected override EnemyMean GetNextAction() => Mean(Roster.Exists(ally => ally.IsOnField && ally.HealthRate < 0.5f) ? 1 : 2);

    private sealed class Enemy26_Action1 : GroupAction
    {
        protected override string LogLine => "执行行为1：喘息，给所有己方目标恢复6点生命值";

        protected override void Benefit(EnemyBase ally) => ally.enemyAttr.RecoveryHealth(6);
    }

    private sealed class Enemy26_Action2() : AttackAction(damage: 6, also: Intent.Buff)
    {
        private EnemyBase ally = null!;

        protected override IEnumerable<EnemyBase> Targets => [ally];

        protected override string LogLine => $"执行行为2：残喘，对玩家造1次{DamageText}， 然后使随机的一个己方目标+1力量";

        public override void OnLogic()
        {
            ally = Rng.Pick(Roster);
            base.OnLogic();
        }

        protected override void Effect() => ally.GetBuff(new Buff_Power(ally, 1));
    }
}

public sealed class EnemyCtrl_26 : EnemyBaseCtrl<Enemy_26>;
