namespace Orvane.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InQuint,
    OutQuint,
    InBack,
    OutBack,
    OutElastic,
}

public static class Easing
{
    /// <summary>Makes a back ease go a tenth too far.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float ElasticPeriod = 0.3f;

    /// <summary>How far along a motion is at a share of its time: exactly 0 at the start and 1 at the end.</summary>
    /// <param name="overshoot">How far a back ease goes too far, or the height of an elastic ease's first swing.</param>
    public static float At(this Ease ease, float time, float overshoot = DefaultOvershoot) =>
        time <= 0 ? 0 : time >= 1 ? 1 : ease switch
        {
            Ease.InQuad => time * time,
            Ease.OutQuad => 1 - Ease.InQuad.At(1 - time),
            Ease.InOutQuad => time < 0.5f ? Ease.InQuad.At(2 * time) / 2 : (1 + Ease.OutQuad.At(2 * time - 1)) / 2,
            Ease.InQuint => MathF.Pow(time, 5),
            Ease.OutQuint => 1 - Ease.InQuint.At(1 - time),
            Ease.InBack => time * time * ((overshoot + 1) * time - overshoot),
            Ease.OutBack => 1 - Ease.InBack.At(1 - time, overshoot),
            Ease.OutElastic => OutElastic(time, Math.Max(overshoot, 1)),
            _ => time,
        };

    private static float OutElastic(float time, float amplitude)
    {
        // The swing starts where the wave meets 0, so that the motion still begins at its start.
        var phase = ElasticPeriod / MathF.Tau * MathF.Asin(1 / amplitude);
        return 1 + amplitude * MathF.Pow(2, -10 * time) * MathF.Sin((time - phase) * MathF.Tau / ElasticPeriod);
    }
}
