/*
 * Runs a duellist who draws among a precise attack, a defensive stance and a quick flurry. Both
 * attacks share DisarmingAttack, which closes an open stance and sets off the disarming buff on a
 * wound. That buff is granted in OnBattleReady and has to be present for the trigger to find it.
 * The isDefence flag carries the stance from the turn that opens it to the attack that ends it.
 */
namespace Cinderkeep;

/// <summary>
/// Disarming duellist: every wound he deals costs the player a card. He never does the same thing twice running.
/// </summary>
public sealed class Enemy_34 : EnemyBase
{
    private bool isDefence;

    private EnemyCtrl_34 enemy34Ctrl => (EnemyCtrl_34)enemyCtrl;

    public override void OnBattleReady() => GetBuff(new Buff_FastAttack(this, BaseBuff.Forever));

    protected override EnemyMean[] CreateActions() =>
        [new Enemy34_Action1(this), new Enemy34_Action2(this), new Enemy34_Action3(this)];

    protected override void ResetState() => isDefence = false;

    protected override EnemyMean GetNextAction() => DrawWithoutRepeat();

    /// <summary>
    /// Clearing the flag first makes this a one-time step for each stance; after an attack with no
    /// stance before it, nothing happens.
    /// </summary>
    private void CancelDenfenceAnim()
    {
        if (isDefence)
        {
            isDefence = false;
            enemy34Ctrl.CancelDenfenceAnim();
        }
    }

    /// <summary>The stance ends as the attack starts, but the crossed blades part only after it.</summary>
    private abstract class DisarmingAttack(Enemy_34 duellist, int damage, int hits) : AttackAction(damage, hits)
    {
        /// <summary>
        /// The joined delegate runs in order: the blades part first, then the caller's over is told
        /// that the action has finished.
        /// </summary>
        protected override void Play(Node[] targets, Action over) => base.Play(targets, duellist.CancelDenfenceAnim + over);

        protected override void OnLanded(Blow blow)
        {
            // Runs for each hit, so a flurry with four wounds triggers the buff four times. The
            // field check stops a duellist who has already left from triggering it.
            if (blow.Wound > 0 && duellist.IsOnField)
            {
                duellist.Report("被动触发，随机丢弃一张玩家手牌");
                duellist.TriggerBuff(BuffType.Buff_FastAttack);
            }
        }
    }

    private sealed class Enemy34_Action1(Enemy_34 duellist) : DisarmingAttack(duellist, damage: 12, hits: 1)
    {
        protected override string LogLine => $"执行行为1：精准攻击，对玩家造1次{DamageText}";
    }

    private sealed class Enemy34_Action2(Enemy_34 duellist) : StanceAction(count: 999)
    {
        protected override string LogLine => "执行行为2：防御，获得防御buff进入防御状态并且获得1次格挡反击";

        protected override void Effect()
        {
            // Marks the stance as open, so that the next attack knows it has an animation to undo.
            duellist.isDefence = true;
            base.Effect();
            duellist.GetBuff(new Buff_DefenceRestrik(duellist, 1));
        }
    }

    private sealed class Enemy34_Action3(Enemy_34 duellist) : DisarmingAttack(duellist, damage: 4, hits: 4)
    {
        protected override string LogLine => $"执行行为3：快速攻击，对玩家造4次{DamageText}";
    }
}

public sealed class EnemyCtrl_34 : EnemyBaseCtrl<Enemy_34>
{
    public void CancelDenfenceAnim() => Stance.DefenceToIdleAnim();
}
