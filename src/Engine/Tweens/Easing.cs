/*
 * Maps a share of time to a share of distance through one recursive switch. A few curves are
 * computed outright, and the others are derived from them by calling Apply again with a changed
 * time. Back and elastic curves leave the range 0 to 1 on the way, so callers must accept values
 * outside it.
 */
namespace Mibble.Engine;

/// <summary>Evaluates an <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const float BounceSpan = 2.75f;

    /// <summary>The share of the way covered after the share <paramref name="t"/> of the time; exact at 0 and 1.</summary>
    public static float Apply(this Ease ease, float t)
    {
        // Some formulas miss their ends slightly: Doubling(0) is 2^-10, about 0.001, not 0.
        if (t is <= 0 or >= 1)
        {
            return t <= 0 ? 0 : 1;
        }

        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InExpo => Doubling(t),
            Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
            Ease.InElastic => Doubling(t) * MathF.Cos((1 - t) * MathF.Tau / ElasticPeriod),
            Ease.OutBounce => Bounce(t),
            Ease.OutQuad => Reversed(Ease.InQuad, t),
            Ease.OutCubic => Reversed(Ease.InCubic, t),
            Ease.OutSine => Reversed(Ease.InSine, t),
            Ease.OutExpo => Reversed(Ease.InExpo, t),
            Ease.OutBack => Reversed(Ease.InBack, t),
            Ease.OutElastic => Reversed(Ease.InElastic, t),
            Ease.InBounce => Reversed(Ease.OutBounce, t),
            Ease.InOutQuad => ThereAndBack(Ease.InQuad, t),
            Ease.InOutCubic => ThereAndBack(Ease.InCubic, t),
            Ease.InOutSine => ThereAndBack(Ease.InSine, t),
            Ease.InOutExpo => ThereAndBack(Ease.InExpo, t),
            Ease.InOutBack => ThereAndBack(Ease.InBack, t),
            Ease.InOutBounce => ThereAndBack(Ease.InBounce, t),
            Ease.InOutElastic => ThereAndBack(Ease.InElastic, t),
            _ => t,
        };
    }

    private static float Doubling(float t) => MathF.Pow(2, 10 * (t - 1));

    /// <summary>
    /// Turns the curve half round, so a slow start becomes a slow end: OutQuad at 0.25 is 1 - 0.75
    /// squared, or 0.4375.
    /// </summary>
    private static float Reversed(Ease ease, float t) => 1 - ease.Apply(1 - t);

    /// <summary>
    /// Runs the curve at double speed to halfway, then its reverse from there to 1: InOutQuad gives
    /// 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    private static float ThereAndBack(Ease ease, float t) => t < 0.5f ? ease.Apply(2 * t) / 2 : 1 - ease.Apply(2 - 2 * t) / 2;

    // A fall and three rebounds: parabolas of one shape, each a quarter as high as the one before.
    private static float Bounce(float t)
    {
        float x = t * BounceSpan;
        (float apex, float height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        // Each height is the square of its parabola's half-width, so neighbours meet at exactly 1:
        // at x = 2, both 0.75 + 0.5 squared and 0.9375 + 0.25 squared give 1.
        return 1 - height + (x - apex) * (x - apex);
    }
}
