/*
 * Plays the timed visual steps of an effect asset and separately schedules the game action that
 * goes with them. HandleEffectConfing is the entry point: it hands the action to a timer, then
 * starts a routine that waits for each step in turn. HandleStep picks a handler by the step's
 * type, and the handlers pass the work to the camera, the screen overlay or the vfx manager.
 * Handlers that place or fly a vfx first turn a symbolic position into a node or point, and log a
 * warning where none is found.
 */
using static Cinderkeep.AddMoveVfxEffectStep;
using static Cinderkeep.AddVfxEffectStep;

namespace Cinderkeep;

/// <summary>Plays effect assets, and lands the action they dress at their effect time.</summary>
public sealed class BattleEffectManager : Singleton<BattleEffectManager>
{
    /// <summary>
    /// Looked up on each use and null when there is no battle screen, so positions taken from it
    /// must allow for null.
    /// </summary>
    private static BattleUI? BattleScreen => UIManager.Get<BattleUI>();

    /// <summary>
    /// The action runs exactly once, whatever becomes of the steps: at the effect time, or inside this call
    /// when there is no asset or it has no steps.
    /// </summary>
    public void HandleEffectConfing(BaseEffectConfig? config, Node? caster, IReadOnlyList<Node>? targets, Action? activeAction)
    {
        if (config is null or { allStep: [] })
        {
            activeAction?.Invoke();
            return;
        }

        if (activeAction is not null)
        {
            // Timed apart from the step routine, so a step that is slow, skipped or failing cannot
            // delay or cancel the action.
            After(config.effecTime, activeAction);
        }

        StartRoutine(PlaySteps(config, caster, targets ?? []));
    }

    private static IEnumerable<Wait> PlaySteps(BaseEffectConfig config, Node? caster, IReadOnlyList<Node> targets)
    {
        var time = 0f;
        foreach (var step in config.allStep)
        {
            // Relies on allStep being sorted by waitTime. Steps at 0, 0.2, 0.2 and 0.5 wait 0,
            // 0.2, 0 and 0.3 seconds, so steps with equal times run together.
            if (step.waitTime > time)
            {
                yield return Wait.Seconds(step.waitTime - time);
                time = step.waitTime;
            }

            // Caught per step, so one missing asset costs only that step; any other exception ends
            // the routine. The wait stays outside because C# forbids yield return in a try block
            // with a catch.
            try
            {
                HandleStep(step, caster, targets);
            }
            catch (AssetException missingTemplate)
            {
                Log.Exception(missingTemplate);
            }
        }
    }

    private static void HandleStep(BaseEffectStep step, Node? caster, IReadOnlyList<Node> targets)
    {
        // There is no default case, so a new step type does nothing until it gets a case here.
        switch (step)
        {
            case ScreenDisdortionEffectStep blur:
                HandleScreenDisdortionStep(blur, targets);
                break;
            case AddVfxEffectStep vfx:
                HandleAddVfxStep(vfx, caster, targets);
                break;
            case AddMoveVfxEffectStep flight:
                HandleAddMoveVfxStep(flight, caster, targets);
                break;
            case CameraMoveEffectStep move:
                HandleCameraMoveStep(move);
                break;
            case CameraSizeChangeEffectStep zoom:
                HandleCameraSizeChangeStep(zoom);
                break;
            case CameraShakeEffectStep shake:
                HandleCameraShakeStep(shake);
                break;
            case ScreenColorChangeEffectStep flash:
                HandleScreenColorChangeStep(flash);
                break;
        }
    }

    private static void HandleCameraMoveStep(CameraMoveEffectStep step) => CameraController.Instance.MoveScreen(step);

    private static void HandleCameraSizeChangeStep(CameraSizeChangeEffectStep step) =>
        CameraController.Instance.CameraSizeChange(step);

    private static void HandleCameraShakeStep(CameraShakeEffectStep step) =>
        CameraController.Instance.ShakeScreeen(step.shakeDuration, step.shakeStrength, step.shakeVibrato, step.shakeRandomness);

    private static void HandleScreenColorChangeStep(ScreenColorChangeEffectStep step) => UIManager.Show<ScreenEffectUI>()
        .ChangeScreenColor(step.targetColor, step.Ease, step.changeTime, step.durationTime, step.recoveryTime);

    private static void HandleScreenDisdortionStep(ScreenDisdortionEffectStep step, IReadOnlyList<Node> targets)
    {
        // Averages the target positions: (2,0) and (4,2) give (1,0) + (2,1) = (3,1). With no
        // targets the lambda never runs, so nothing is divided by zero and the centre is the world
        // origin.
        var middle = targets.Aggregate(Vector2.Zero, (sum, target) => sum + target.Position / targets.Count);
        var centre = Screen.WorldToViewport(middle);
        CameraController.Instance.ActivatePostEffect(PostEffectType.RadialBlur, new RadialBlueEffectArgs(
            step.blurFactor, step.lerpFactor, step.downSampleFactor, centre, step.inTime, step.recoverTime, step.holdTime));
    }

    private static void HandleAddVfxStep(AddVfxEffectStep step, Node? caster, IReadOnlyList<Node> targets)
    {
        // A null entry means a missing place and is reported below, while an empty sequence plays
        // nothing and logs nothing.
        IEnumerable<Vector2?> places = step.castType switch
        {
            VfxCastType.SingleTarget => [targets.ElementAtOrDefault(0)?.Position],
            VfxCastType.AllTarget => targets.Select(target => (Vector2?)target.Position),
            VfxCastType.ScreenCentre => [Vector2.Zero],
            VfxCastType.Player => [BattleScreen?.PlayerHeadProtraitTrans.Position],
            VfxCastType.PlayerApPt => [BattleScreen?.PlayerApImgTrans.Position],
            VfxCastType.PlayerFaithPt => [BattleScreen?.PlayerFaithImgTrans.Position],
            _ => caster is null ? [] : [caster.Position],
        };

        foreach (var place in places)
        {
            if (place is { } position)
            {
                VfxManager.Instance.PlayAt(step.vfxName, position + step.offset, step.mute);
            }
            else
            {
                ReportSkipped(step.vfxName);
            }
        }
    }

    private static void HandleAddMoveVfxStep(AddMoveVfxEffectStep step, Node? caster, IReadOnlyList<Node> targets)
    {
        // With AllEnemy at either end there is one flight per target, so none for an empty list;
        // otherwise a single flight, however many targets there are.
        var flights = step.startPos == PosType.AllEnemy || step.endPos == PosType.AllEnemy ? targets.Count : 1;
        for (var i = 0; i < flights; i++)
        {
            var target = targets.ElementAtOrDefault(i);
            var from = NodeAt(step.startPos, caster, enemyItself: caster, target);
            var to = NodeAt(step.endPos, caster, enemyItself: targets.ElementAtOrDefault(0), target);
            if (from is null || to is null)
            {
                ReportSkipped(step.vfxName);
            }
            else
            {
                // Positions are read once at launch, so the flight does not follow a node that
                // moves later.
                Fly(step, from.Position, to.Position);
            }
        }
    }

    private static Node? NodeAt(PosType point, Node? caster, Node? enemyItself, Node? target) => point switch
    {
        PosType.BuffIcon => caster,
        PosType.EnemyItSelf => enemyItself,
        PosType.AllEnemy => target,
        PosType.PlayerHeadPortrait => BattleScreen?.PlayerHeadProtraitTrans,
        PosType.ApPoint => BattleScreen?.PlayerApImgTrans,
        PosType.FaithPoint => BattleScreen?.PlayerFaithImgTrans,
        _ => BattleScreen?.PlayerHealthTransform,
    };

    private static void Fly(AddMoveVfxEffectStep step, Vector2 start, Vector2 end)
    {
        // Each axis bends on its own: 2 to 5 gives 5, 5 to 2 gives a random value from 0.3 to 0.7,
        // and -3 to -6 stays at -3.
        var control = new Vector2(Bend(start.X, end.X), Bend(start.Y, end.Y));
        var vfx = VfxManager.Instance.PlayAt(step.vfxName, start);
        // Recycle is handed over as a callback, not called here, because the vfx is still needed
        // for the flight.
        vfx.Node.TransformMoveByBezier(start, control, end, step.duration, vfx.Recycle);
    }

    /// <summary>One coordinate of a flight's control point: the end if that lies ahead, else pulled towards mid-screen.</summary>
    private static float Bend(float start, float end) =>
        start < end ? end : MathF.Min(start, Rng.CosmeticRange(0.3f, 0.7f));

    private static void ReportSkipped(string vfxName) =>
        Log.Warning($"The effect step \"{vfxName}\" is skipped: its caster, target or screen is missing");
}
