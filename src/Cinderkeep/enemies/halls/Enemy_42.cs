/*
 * Alternates a stun that has no targets with a randomly chosen attack, by the parity of the round
 * number.
 */
namespace Cinderkeep;

/// <summary>Drunken brute: reels every other round, and in between lands one heavy blow or three wild ones.</summary>
public sealed class Enemy_42 : EnemyBase
{
    protected override bool KeepsStance => true;

    protected override EnemyMean[] CreateActions() => [new Enemy42_Action1(), new Enemy42_Action2(), new Enemy42_Action3()];

    protected override EnemyMean GetFirstAction() => Mean(1);

    /// <summary>
    /// An even round gives action 1. In an odd round a draw of 0.3 gives the single blow of 10 and
    /// 0.7 the three blows of 4, which is 12 before modifiers.
    /// </summary>
    protected override EnemyMean GetNextAction() => RoundNumber % 2 == 0 ? Mean(1) : Mean(Rng.Value < 0.5f ? 2 : 3);

    private sealed class Enemy42_Action1 : StunAction
    {
        protected override IEnumerable<EnemyBase> Targets => [];
    }

    private sealed class Enemy42_Action2() : AttackAction(damage: 10)
    {
        protected override string LogLine => $"执行行为2：攻击，造成1次{DamageText}";
    }

    private sealed class Enemy42_Action3() : AttackAction(damage: 4, hits: 3)
    {
        protected override string LogLine => $"执行行为3：乱打，造成3次{DamageText}";
    }
}

public sealed class EnemyCtrl_42 : EnemyBaseCtrl<Enemy_42>;
