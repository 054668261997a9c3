/*
 * Turns a tween's linear progress into eased progress with pure arithmetic and no state. Evaluate
 * settles both ends first, then picks one closed formula by curve.
 */
namespace Engine.Tweening;

/// <summary>The easing curves: each maps 0 to 0 and 1 to 1; back and elastic leave [0, 1] on the way.</summary>
public static class Easing
{
    // The usual overshoot of the back curves: about ten per cent.
    private const float Back = 1.70158f;
    /// <summary>
    /// Each half of the in-out curve is drawn at half height, so the larger constant (about 2.595)
    /// keeps its overshoot near ten per cent.
    /// </summary>
    private const float BackInOut = Back * 1.525f;
    /// <summary>
    /// Radians per unit of 10t: one full swing takes 0.3 of the duration, or 0.225 for the in-out
    /// curve's 20t below.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    public static float Evaluate(Ease ease, float t)
    {
        // The elastic formulas miss their ends slightly: OutElastic at 1 would give about 1.0005.
        // NaN passes both checks and comes out as NaN.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // In-out halves meet at 0.5 when t is 0.5; Linear and undefined values take the last arm.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InBack => t * t * ((Back + 1f) * t - Back),
            Ease.OutBack => 1f + Cube(t - 1f) * (Back + 1f) + (t - 1f) * (t - 1f) * Back,
            Ease.InOutBack => t < 0.5f
                ? 2f * t * t * ((BackInOut + 1f) * 2f * t - BackInOut)
                : 1f + 2f * (t - 1f) * (t - 1f) * ((BackInOut + 1f) * 2f * (t - 1f) + BackInOut),
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f,
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;
}
