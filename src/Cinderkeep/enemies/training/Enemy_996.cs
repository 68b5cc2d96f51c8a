namespace Cinderkeep;

/// <summary>Potted mandrake: heals so fast that it must be felled in one round.</summary>
public sealed class Enemy_996 : EnemyBase
{
    protected override EnemyMean[] CreateActions() => [new Enemy996_Action1()];

    protected override EnemyMean GetNextAction() => Mean(1);

    private sealed class Enemy996_Action1 : SelfAction
    {
        protected override void Effect() => thisEnemy.enemyAttr.RecoveryHealth(9);
    }
}

public sealed class EnemyCtrl_996 : EnemyBaseCtrl<Enemy_996>;
