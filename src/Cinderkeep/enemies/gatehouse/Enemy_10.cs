namespace Cinderkeep;

/// <summary>Gate gargoyle: shields a badly hurt ally, or strikes and armours itself.</summary>
public sealed class Enemy_10 : EnemyBase
{
    private readonly Enemy10_Action1 guard = new();

    protected override EnemyMean[] CreateActions() => [guard, new Enemy10_Action2()];

    protected override EnemyMean GetNextAction()
    {
        var exposed = Roster.FindAll(ally => ally.HealthRate < 0.5f && ally.enemyAttr.Armor <= 7);
        return Roster.Count > 1 && exposed.Count > 0 ? guard.SetTarget(Rng.Pick(exposed)) : Mean(2);
    }

    private sealed class Enemy10_Action1 : AllyAction
    {
        public override bool ItWillBreakDefence => false;

        protected override string LogLine => "执行行为1：守护，为一名友方目标+8护甲";

        protected override void Effect() => Target.enemyAttr.AddArmor(8);
    }

    private sealed class Enemy10_Action2() : AttackAction(damage: 5, also: Intent.Buff)
    {
        protected override IEnumerable<EnemyBase> Targets => [thisEnemy];

        protected override string LogLine => $"执行行为2：攻+守，造成1次{DamageText}，并且使自己+3护甲";

        protected override void Effect() => thisEnemy.enemyAttr.AddArmor(3);
    }
}

public sealed class EnemyCtrl_10 : EnemyBaseCtrl<Enemy_10>;
