/*
 * Gives the turn loop a single action, a stun whose target list is empty, so that its turn comes
 * to nothing.
 */
namespace Cinderkeep;

/// <summary>Straw man: a target that never strikes back.</summary>
public sealed class Enemy_998 : EnemyBase
{
    protected override EnemyMean[] CreateActions() => [new Enemy998_Action1()];

    protected override EnemyMean GetNextAction() => Mean(1);

    private sealed class Enemy998_Action1 : StunAction
    {
        protected override IEnumerable<EnemyBase> Targets => [];
    }
}

public sealed class EnemyCtrl_998 : EnemyBaseCtrl<Enemy_998>;
