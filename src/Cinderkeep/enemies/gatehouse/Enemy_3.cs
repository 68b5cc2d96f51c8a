/*
 * Gives the dire wolf an action table of one entry, so that GetNextAction answers with the same
 * 4-damage bite whenever it is asked.
 */
namespace Cinderkeep;

/// <summary>Dire wolf: only ever bites.</summary>
public sealed class Enemy_3 : EnemyBase
{
    public const string Code = "Monster_3";

    protected override EnemyMean[] CreateActions() => [new Enemy3_Action1()];

    protected override EnemyMean GetNextAction() => Mean(1);

    private sealed class Enemy3_Action1() : AttackAction(damage: 4)
    {
        protected override string LogLine => $"执行行为1：咬，造成1次{DamageText}";
    }
}

public sealed class EnemyCtrl_3 : EnemyBaseCtrl<Enemy_3>;
