namespace Cinderkeep;

/// <summary>How a trail of light carries something won across the screen, along a curve that bends at random.</summary>
public sealed record RewardFlight(float Time)
{
    public const string PrizeTrail = "拖尾线_装备技能卡牌";
    public const string HealthTrail = "拖尾线_加血";

    /// <summary>The range, in world units, of how far to the right the curve's middle point may lie.</summary>
    public (float Min, float Max) LimitX { get; init; } = (0.3f, 0.7f);

    /// <summary>The same for how high it may lie.</summary>
    public (float Min, float Max) LimitY { get; init; } = (0.3f, 0.7f);

    /// <summary>Thrown in a high arc, whatever <see cref="LimitY"/> says.</summary>
    public bool IsLobbed { get; init; }

    public void Fly(string effect, Vector2 start, Vector2 end, Action arrived)
    {
        var trail = VfxManager.Instance.PlayAt(effect, start);
        var x = Bend(start.X, end.X, LimitX);
        var y = IsLobbed ? Rng.Range(4f, 8f) + (start.Y + end.Y) / 2 : Bend(start.Y, end.Y, LimitY);
        trail.Node.TransformMoveByBezier(start, new Vector2(x, y), end, Time, () =>
        {
            trail.Recycle();
            arrived();
        });
    }

    private static float Bend(float start, float end, (float Min, float Max) limits)
    {
        var limit = Rng.Range(limits.Min, limits.Max);
        return start < end ? end : Math.Min(start, limit);
    }
}
