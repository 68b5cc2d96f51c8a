/*
 * Chooses between shielding and striking by looking over Roster. The chosen ally is kept in
 * action1Target from the choice until the action runs. Action1Target checks it again each time it
 * is read, so an ally that has left the field in between is replaced by the gargoyle.
 */
namespace Cinderkeep;

/// <summary>Gate gargoyle: shields a badly hurt ally, or strikes and armours itself.</summary>
public sealed class Enemy_10 : EnemyBase
{
    private EnemyBase? action1Target;

    /// <summary>The ally that it chose to shield; the gargoyle itself if that ally has gone since.</summary>
    public EnemyBase Action1Target => action1Target is { IsOnField: true } ? action1Target : this;

    protected override EnemyMean[] CreateActions() => [new Enemy10_Action1(this), new Enemy10_Action2()];

    protected override void ResetState() => action1Target = null;

    protected override EnemyMean GetNextAction()
    {
        // Armour of 7 still qualifies and 8 does not, so a single shielding of 8 takes an ally off
        // this list for as long as that armour lasts.
        var exposed = Roster.FindAll(ally => ally.HealthRate < 0.5f && ally.enemyAttr.Armor <= 7);
        if (Roster.Count == 1 || exposed.Count == 0)
        {
            return Mean(2);
        }

        // Set before Mean(1) is returned, since Targets reads it.
        action1Target = Rng.Pick(exposed);
        return Mean(1);
    }

    private sealed class Enemy10_Action1(Enemy_10 gargoyle) : EnemyMean(Intent.Buff)
    {
        public override bool ItWillBreakDefence => false;

        protected override IEnumerable<EnemyBase> Targets => [gargoyle.Action1Target];

        protected override string LogLine => "执行行为1：守护，为一名友方目标+8护甲";

        protected override void Effect() => gargoyle.Action1Target.enemyAttr.AddArmor(8);
    }

    private sealed class Enemy10_Action2() : AttackAction(damage: 5, also: Intent.Buff)
    {
        protected override IEnumerable<EnemyBase> Targets => [thisEnemy];

        protected override string LogLine => $"执行行为2：攻+守，造成1次{DamageText}，并且使自己+3护甲";

        protected override void Effect() => thisEnemy.enemyAttr.AddArmor(3);
    }
}

public sealed class EnemyCtrl_10 : EnemyBaseCtrl<Enemy_10>;
