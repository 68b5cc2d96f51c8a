namespace Cinderkeep;

/// <summary>Wooden soldier: defends, strikes once or strikes twice, never doing the same thing twice running.</summary>
public sealed class Enemy_995 : EnemyBase
{
    private EnemyCtrl_995 enemy995Ctrl => (EnemyCtrl_995)enemyCtrl;

    protected override EnemyMean[] CreateActions() =>
        [new Enemy995_Action1(), new Enemy995_Action2(this), new Enemy995_Action3(this)];

    protected override EnemyMean GetNextAction() => DrawWithoutRepeat();

    /// <summary>It lowers its shield before every strike, whether or not it was defending.</summary>
    private abstract class Drill(Enemy_995 soldier, int damage, int hits) : AttackAction(damage, hits)
    {
        public override void OnLogic()
        {
            soldier.enemy995Ctrl.CancelDefence();
            base.OnLogic();
        }
    }

    private sealed class Enemy995_Action1 : StanceAction
    {
        protected override string LogLine => "执行行为1：进入防御状态";
    }

    private sealed class Enemy995_Action2(Enemy_995 soldier) : Drill(soldier, damage: 4, hits: 1)
    {
        protected override string LogLine => $"执行行为2：造成1次{DamageText}";
    }

    private sealed class Enemy995_Action3(Enemy_995 soldier) : Drill(soldier, damage: 3, hits: 2)
    {
        protected override string LogLine => $"执行行为3，造成2次{DamageText}";
    }
}

public sealed class EnemyCtrl_995 : EnemyBaseCtrl<Enemy_995>
{
    public void CancelDefence() => Stance.DefenceToIdleAnim();
}
