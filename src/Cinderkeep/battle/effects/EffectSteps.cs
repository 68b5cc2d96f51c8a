namespace Cinderkeep;

public enum EffectConfigType
{
    ScreenDisdortion,
    AddVfx,
    CameraMove,
    CameraShake,
    CameraSizeChange,
    ScreenColorChange,
    AddMoveVfx,
}

/// <summary>One step of an effect asset. Times are in seconds, distances in world units.</summary>
public abstract class BaseEffectStep : IComparable<BaseEffectStep>
{
    /// <summary>When the step runs, counted from the start of the asset.</summary>
    public float waitTime { get; init; }

    public bool mute { get; init; }

    public abstract EffectConfigType EffectConfigType { get; }

    public int CompareTo(BaseEffectStep? other) => other is null ? 1 : waitTime.CompareTo(other.waitTime);
}

/// <summary>A radial blur centred on the targets.</summary>
public sealed class ScreenDisdortionEffectStep : BaseEffectStep
{
    public override EffectConfigType EffectConfigType => EffectConfigType.ScreenDisdortion;
    public float blurFactor { get; init; } = 0.02f;
    public float lerpFactor { get; init; } = 1.2f;
    public int downSampleFactor { get; init; } = 3;
    public float inTime { get; init; }
    public float holdTime { get; init; }
    public float recoverTime { get; init; }
}

/// <summary>A visual effect that plays where it is put.</summary>
public sealed class AddVfxEffectStep : BaseEffectStep
{
    public enum VfxCastType { SingleTarget, AllTarget, ScreenCentre, Player, PlayerApPt, PlayerFaithPt, Self }

    public override EffectConfigType EffectConfigType => EffectConfigType.AddVfx;
    public string vfxName { get; init; } = "";
    public VfxCastType castType { get; init; }
    public Vector2 offset { get; init; }
}

public sealed class CameraMoveEffectStep : BaseEffectStep
{
    public override EffectConfigType EffectConfigType => EffectConfigType.CameraMove;
    public Vector2 moveDir { get; init; }
    public float moveTime { get; init; }
    public float durationTime { get; init; }
    public float recoverTime { get; init; }
    public Ease moveEase { get; init; } = Ease.OutQuad;
}

public sealed class CameraShakeEffectStep : BaseEffectStep
{
    public override EffectConfigType EffectConfigType => EffectConfigType.CameraShake;
    public float shakeDuration { get; init; } = 0.2f;
    public float shakeStrength { get; init; } = 0.3f;
    public int shakeVibrato { get; init; } = 10;
    public float shakeRandomness { get; init; }
}

public sealed class CameraSizeChangeEffectStep : BaseEffectStep
{
    public override EffectConfigType EffectConfigType => EffectConfigType.CameraSizeChange;
    public float targetScale { get; init; }
    public float moveTime { get; init; }
    public float holdTime { get; init; }
    public float recoverTime { get; init; }
    public Ease moveEase { get; init; } = Ease.OutQuad;
}

/// <summary>A flash of colour over the whole screen.</summary>
public sealed class ScreenColorChangeEffectStep : BaseEffectStep
{
    public override EffectConfigType EffectConfigType => EffectConfigType.ScreenColorChange;
    public Color targetColor { get; init; }
    public Ease Ease { get; init; } = Ease.OutQuad;
    public float changeTime { get; init; }
    public float durationTime { get; init; }
    public float recoveryTime { get; init; }
}

/// <summary>A visual effect that flies along a curve.</summary>
public sealed class AddMoveVfxEffectStep : BaseEffectStep
{
    /// <summary><c>BuffIcon</c> is the caster. <c>EnemyItSelf</c> is the caster as a start, the first target as an end.</summary>
    public enum PosType { BuffIcon, PlayerHeadPortrait, EnemyItSelf, ApPoint, FaithPoint, PlayerHealthPoint, AllEnemy }

    public override EffectConfigType EffectConfigType => EffectConfigType.AddMoveVfx;
    public string vfxName { get; init; } = "";
    public PosType startPos { get; init; }
    public PosType endPos { get; init; }
    public float duration { get; init; }
}
