namespace Cinderkeep;

/// <summary>Murmuring nightmare: silences and strikes two to four times, in turn. Its death silences the player.</summary>
public sealed class Enemy_25 : EnemyBase
{
    protected override bool KeepsStance => true;

    protected override EnemyMean[] CreateActions() => [new Enemy25_Action1(), new Enemy25_Action2()];

    protected override BaseBuff CreateDeathPassive() => new Buff_DeadSilence(this, BaseBuff.Forever);

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction() => Cycle(1, 2);

    private sealed class Enemy25_Action1() : EnemyMean(Intent.Debuff)
    {
        protected override string LogLine => "执行行为1：呢喃，给玩家施加1层沉默buff";

        protected override void Effect() => Player.GetBuff(new Buff_Silence(Player, 1));
    }

    private sealed class Enemy25_Action2() : AttackAction(damage: 3)
    {
        protected override string LogLine => $"执行行为2：攻击，对玩家造{atkTime}次{DamageText}";

        public override void OnSetMean()
        {
            atkTime = Rng.Range(2, 5);
            base.OnSetMean();
        }

        // A change of buffs alters the damage shown, never the count.
        public override void UpdateMean() => base.OnSetMean();
    }
}

public sealed class EnemyCtrl_25 : EnemyBaseCtrl<Enemy_25>;
