/*
 * Replaces the base class's start of a turn with a direct sequence: strike, try to drop defence,
 * move on to the next action.
 */
namespace Cinderkeep;

/// <summary>Clockwork dummy, for testing: hits at once, without animation, and can be neither dodged nor frozen.</summary>
public sealed class Enemy_999 : EnemyBase
{
    /// <summary>
    /// One shared object serves both as the action list and as the next action, so the turn and the
    /// base class deal with the same attack.
    /// </summary>
    private readonly Enemy999_AtkMean attack = new();

    public override void StartBattleAction()
    {
        attack.OnLogic();
        TryRemoveDefence();
        NextAction();
    }

    protected override EnemyMean[] CreateActions() => [attack];

    protected override EnemyMean GetNextAction() => attack;

    private sealed class Enemy999_AtkMean() : AttackAction(damage: 6)
    {
        protected override int RealDmg() => UnfrozenDamage(BaseDmg, thisEnemy.PowerBuff, thisEnemy.PowUpRate());

        public override void OnLogic()
        {
            // Does not call the base logic; the damage goes straight to the player.
            thisEnemy.Report($"执行行为1：攻击，对玩家造1次{DamageText}");
            LogicAction();
        }

        private void LogicAction() => EnemyAttackPlayer(RealDmg(), thisEnemy, isAbsDmg: false);
    }
}

public sealed class EnemyCtrl_999 : EnemyBaseCtrl<Enemy_999>;
