/*
 * Turns linear time into eased progress, building several curves by mirroring an easing-in one.
 */
namespace Cinderkeep.Engine;

public enum Ease
{
    OutQuad, Linear, InQuad, InOutQuad, InCubic, OutQuint, InOutSine, InBack, OutBack, OutElastic,
}

public static class Easing
{
    /// <summary>
    /// Makes the back curves leave the range 0 to 1: InBack at 0.5 gives about -0.09.
    /// </summary>
    private const float Overshoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The eased progress for a time from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / ElasticPeriod),
        _ => t,
    };

    /// <summary>
    /// Runs the curve backwards and upside down: InQuad at 0.25 becomes 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(Ease easeIn, float t) => 1 - easeIn.Apply(1 - t);

    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.Apply(2 * t) / 2 : 1 - easeIn.Apply(2 - 2 * t) / 2;
}
