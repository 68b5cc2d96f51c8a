namespace Cinderkeep;

// How a monster moves when it acts, is hurt and dies.
public abstract partial class EnemyBaseCtrl
{
    private const float StepForwardTargetScale = 1.1f;
    private const float StepForwardAnimTime = 0.2f;
    private const float StepAnimWaitTime = 0.3f;
    private const float JumpHeight = 30;
    private const float JumpUpTime = 0.2f;
    private const float JumpDownTime = 0.4f;
    private const float StepBackWaitTime = 0.2f;
    private const float StepBackAnimTime = 0.2f;
    private const float NextEnemyWaitTime = 0.4f;
    private const float DeathTime = 1.2f;
    private const float DeathEffectDelay = 0.2f;

    private Routine? acting;
    private float restHeight;
    private bool isEnemyActionAnim;

    /// <summary>The clips of a kind that has a defence stance.</summary>
    protected StanceAnimCtrl Stance => (StanceAnimCtrl)enemyAnimCtrl;

    /// <summary>Steps forward, jumps once with the effect, and steps back.</summary>
    public void ActionAnim_WithJump(BaseEffectConfig? config, Node[] targets, Action hit, Action over) =>
        Act(ActionAnimAddStepForward_WithJump_IE(config, targets, hit), over);

    /// <summary>Steps forward, jumps once for each hit, and steps back. With no hits the effect still plays once.</summary>
    public void ActionAnim_WithJump(BaseEffectConfig? config, int hits, Node[] targets, Action<int> hit, Action over) =>
        Act(ActionAnim_WithJump_IE(config, hits, targets, hit), over);

    /// <summary>Plays the effect where the monster stands.</summary>
    public void ActionAnim_InPlace(BaseEffectConfig? config, Node[] targets, Action hit, Action over) =>
        Act(InPlace(config, targets, hit), over);

    /// <summary>Steps forward and takes the defence pose; the effect plays once the pose is struck.</summary>
    public void DefenceAnim(BaseEffectConfig? config, Node[] targets, Action hit, Action over) =>
        Act(TakeStance(config, targets, hit), over);

    public void FlashWhite()
    {
        if (!enemyEntity.IsOnField)
        {
            return;
        }

        enemyAnimCtrl.FlashWhite();
        if (!isEnemyActionAnim)
        {
            new Sequence(Node).Append(Node.ScaleTo(0.9f, 0.1f)).Append(Node.ScaleTo(1, 0.1f)).SetEase(Ease.OutQuad);
        }
    }

    /// <summary>The monster leaves the roster at once, shakes and fades, and then returns to the pool.</summary>
    public void OnEnemyDead(Action deathEffect)
    {
        OnCancelHighlight();
        healthBarCtrl.ClearHealBar();
        RecycleMeanIcon();
        if (isEnemyActionAnim)
        {
            EnemyStepBack();
        }

        StopActing();
        StartRoutine(Die(deathEffect));
    }

    private void Act(IEnumerable<Wait> steps, Action over) => acting = StartRoutine(steps.Concat(WaitActionOver(over)));

    /// <summary>Neither the hits still under way nor the action's completion will happen.</summary>
    private void StopActing()
    {
        acting?.Stop();
        (acting, isEnemyActionAnim) = (null, false);
        var body = enemyAnimCtrl.Node;
        body.KillTweens();
        body.LocalPosition = body.LocalPosition with { Y = restHeight };
    }

    private IEnumerable<Wait> ActionAnimAddStepForward_WithJump_IE(BaseEffectConfig? config, Node[] targets, Action hit) =>
        ActionAnim_WithJump_IE(config, hits: 1, targets, _ => hit());

    private IEnumerable<Wait> ActionAnim_WithJump_IE(BaseEffectConfig? config, int hits, Node[] targets, Action<int> hit)
    {
        isEnemyActionAnim = true;
        yield return EnemyStepForward();
        if (hits == 0)
        {
            PlayEffect(config, targets, () => hit(0));
        }

        foreach (var index in Enumerable.Range(0, hits))
        {
            enemyAnimCtrl.Node.LocalMoveYTo(restHeight + JumpHeight, JumpUpTime);
            yield return Wait.Seconds(JumpUpTime);
            enemyAnimCtrl.Node.LocalMoveYTo(restHeight, JumpDownTime);
            PlayEffect(config, targets, () => hit(index));
            yield return Wait.Seconds(JumpDownTime);
        }

        isEnemyActionAnim = false;
        yield return EnemyStepBack();
    }

    private IEnumerable<Wait> InPlace(BaseEffectConfig? config, Node[] targets, Action hit)
    {
        // A frame's wait, so that the hit never lands inside the call that starts the action.
        yield return Wait.Frame;
        PlayEffect(config, targets, hit);
    }

    private IEnumerable<Wait> TakeStance(BaseEffectConfig? config, Node[] targets, Action hit)
    {
        yield return EnemyStepForward();
        var posed = false;
        Stance.IdleToDefenceAnim(() => posed = true);
        yield return Wait.Until(() => posed);
        PlayEffect(config, targets, hit);
        yield return Wait.Until(() => enemyEntity.IsActionOver);
        yield return EnemyStepBack();
    }

    private Wait EnemyStepForward()
    {
        HideEnemyMean();
        Node.ScaleTo(StepForwardTargetScale, StepForwardAnimTime);
        return Wait.Seconds(StepAnimWaitTime);
    }

    private Wait EnemyStepBack() => Wait.For(StartRoutine(EnemyStepBack_IE()));

    private IEnumerable<Wait> EnemyStepBack_IE()
    {
        yield return Wait.Seconds(StepBackWaitTime);
        Node.ScaleTo(1, StepBackAnimTime);
        yield return Wait.Seconds(StepBackAnimTime);
    }

    private static IEnumerable<Wait> WaitActionOver(Action over)
    {
        yield return Wait.Until(EnemyController.Instance.IsAllEnemyActionOver);
        yield return Wait.Seconds(NextEnemyWaitTime);
        over();
    }

    private void PlayEffect(BaseEffectConfig? config, Node[] targets, Action hit)
    {
        var action = acting;
        HandleEffectConfig(config, Node, targets, () =>
        {
            if (action == acting)
            {
                hit();
            }
        });
    }

    private IEnumerable<Wait> Die(Action deathEffect)
    {
        var roster = EnemyController.Instance;
        roster.AddDieingMonster(enemyEntity);
        roster.RemoveMonster(enemyEntity, reAdjust: false);
        Node.Shake(DeathTime, strength: 0.1f, vibrato: 10, randomness: 360);
        enemyAnimCtrl.FadeToTransparent(DeathTime);

        // The shadow and the health bar go with the body.
        Node.FadeTo(0, DeathTime).SetEase(Ease.InQuad);
        After(DeathEffectDelay, deathEffect);
        yield return Wait.Seconds(DeathTime);

        roster.RemoveDieingMonster(enemyEntity);
        roster.ReAdjustMonstersPos(-1, null);
        roster.RecycleEnemy(enemyEntity.EnemyCode, this);
    }
}
