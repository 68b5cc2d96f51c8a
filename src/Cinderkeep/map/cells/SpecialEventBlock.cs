namespace Cinderkeep;

/// <summary>The cell of an event that has a template of its own.</summary>
public class SpecialEventBlock : EventBlock
{
    /// <summary>The one event that this template is made for.</summary>
    public string eventCode = "";

    public virtual void ActiveEventBlock(Vec2Seri position, int seed, BaseGameEvent gameEvent, bool isAutoActive)
    {
        if (gameEvent.GameEventCode == eventCode)
        {
            Hold(position, seed, gameEvent, isAutoActive);
        }
        else
        {
            GameEvent = null;
            Log.Error("Event code not match!");
        }
    }

    protected override void LeaveMap() => Map.RecycleSpecialEventBlock(BlockPosition);
}

/// <summary>A gambling table, which always waits for the player to sit down.</summary>
public sealed class GamblingEventBlock : SpecialEventBlock
{
    public override void ActiveEventBlock(Vec2Seri position, int seed, BaseGameEvent gameEvent, bool isAutoActive) =>
        base.ActiveEventBlock(position, seed, gameEvent, isAutoActive: false);
}

/// <summary>A chest that rattles.</summary>
public sealed class RewardCaseBlock : SpecialEventBlock
{
    public float shakeDuration = 0.4f;

    /// <summary>In degrees.</summary>
    public float shakeStrength = -1;
    public int shakeVibroto = 10;
    public float randomness = 90;

    private Node caseImg = null!;

    protected override void OnAwake() => caseImg = Child("CaseImg");

    protected override void OnEnable() => LoopWhileShown(
        Tween.Shake(caseImg, offset => caseImg.Rotation = offset.X, shakeDuration, shakeStrength, shakeVibroto, randomness));
}

/// <summary>An altar with lights floating over it.</summary>
public sealed class SkillAltarEventBlock : SpecialEventBlock
{
    private const int LightAmount = 4;
    private const int LightHeight = 133;

    private List<Node> allLights = [];

    protected override void OnAwake() => allLights = [.. Child("Img").Children.Take(LightAmount)];

    protected override void OnEnable() => allLights.ForEach(Float);

    private void Float(Node light)
    {
        light.SetScale(Rng.Value);
        light.LocalPosition = new Vector2(Rng.Range(-40, 40), Rng.Range(-20, 20) + LightHeight);
        var (low, rise, duration) = (light.LocalPosition.Y, Rng.Range(5, 50), Rng.Range(2f, 8f));
        LoopWhileShown(new Sequence(light)
            .Append(light.LocalMoveYTo(low + rise, duration))
            .Append(light.LocalMoveYTo(low, duration)));
    }
}

/// <summary>The healer, who bobs like an ordinary event.</summary>
public sealed class HealingEventBlock : SpecialEventBlock
{
    private Image healingImg = null!;

    public int MinMoveY { get; set; }

    public int MaxMoveY { get; set; }

    protected override void OnAwake() => healingImg = Child<Image>("Shadow/Img");

    protected override void OnEnable() => Bob(healingImg.Node, MinMoveY, MaxMoveY);
}

/// <summary>The life sprite that a boss leaves behind.</summary>
public sealed class HealthSpriteEventBlock : SpecialEventBlock
{
    public string idleAnimName = "";

    private Figure skeleton = null!;

    protected override void OnAwake() => skeleton = Child<Figure>("Anim");

    protected override void OnEnable() => skeleton.Play(idleAnimName, loop: true);
}
