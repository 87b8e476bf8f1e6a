namespace ZooPals.Engine.Tweening;

/// <summary>The easing curves: progress 0..1 in, eased progress out; every curve starts at exactly 0 and ends at exactly 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float FlashCount = 3f;
    private const float ElasticFrequency = 2f * MathF.PI / 3f;
    private const float SpringFrequency = 2.5f * MathF.PI;
    private const float SpringDamping = 4f;

    public static float Evaluate(Ease ease, float t)
    {
        // Pinned ends, so a tween lands exactly on its end value whatever the curve's arithmetic does.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            Ease.OutBack => OutBack(t),
            Ease.InFlash => InFlash(t),
            Ease.InElastic => InElastic(t),
            Ease.Spring => Spring(t),
            _ => t * (2f - t),
        };
    }

    private static float OutBack(float t)
    {
        float u = t - 1f;
        return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
    }

    /// <summary>A quadratic ease-in that drops back to 0 between flashes.</summary>
    private static float InFlash(float t) => t * t * 0.5f * (1f + MathF.Cos(2f * MathF.PI * FlashCount * t));

    private static float InElastic(float t) => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticFrequency);

    /// <summary>A damped cosine whose swing is also scaled by the time left, so it is exactly 1 at the end.</summary>
    private static float Spring(float t) => 1f - MathF.Cos(SpringFrequency * t) * MathF.Exp(-SpringDamping * t) * (1f - t);
}
