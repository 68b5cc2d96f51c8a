namespace Cinderkeep;

/// <summary>A trail of light that carries something won across the screen.</summary>
public sealed record RewardFlight(string Effect, bool IsLobbed)
{
    public static readonly RewardFlight Prize = new("拖尾线_装备技能卡牌", IsLobbed: true);
    public static readonly RewardFlight Coins = Prize with { IsLobbed = false };
    public static readonly RewardFlight Health = new("拖尾线_加血", IsLobbed: false);

    public void Fly(Vector2 start, Vector2 end, float time, Action arrived)
    {
        var trail = VfxManager.Instance.PlayAt(Effect, start);
        var middle = new Vector2(Bend(start.X, end.X), IsLobbed ? Between(4, 8) + (start.Y + end.Y) / 2 : Bend(start.Y, end.Y));
        trail.Node.TransformMoveByBezier(start, middle, end, time, () =>
        {
            trail.Recycle();
            arrived();
        });
    }

    private static float Bend(float start, float end) => start < end ? end : Math.Min(start, Between(0.3f, 0.7f));

    // Not from the shared generator: a flight must not change what a seed gives next.
    private static float Between(float min, float max) => float.Lerp(min, max, Rng.Cosmetic.NextSingle());
}
