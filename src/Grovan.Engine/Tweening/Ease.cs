namespace Grovan.Engine.Tweening;

public enum Ease
{
    OutQuad,
    Linear,
    InCubic,
    InQuart,
    InOutQuart,
    InBack,
    OutBack,
    OutElastic,
}

public static class Easing
{
    /// <summary>Makes the back curves overshoot by a tenth.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>One swing of the elastic curve, as a fraction of the whole.</summary>
    private const float ElasticPeriod = 0.3f;

    /// <summary>The eased progress for a time from 0 to 1. Every curve runs from exactly 0 to exactly 1.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        _ when t <= 0 => 0,
        _ when t >= 1 => 1,
        Ease.Linear => t,
        Ease.OutQuad => t * (2 - t),
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InOutQuart => t < 0.5f ? Ease.InQuart.At(2 * t) / 2 : 1 - Ease.InQuart.At(2 - 2 * t) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t / ElasticPeriod * MathF.Tau),
        _ => throw new ArgumentOutOfRangeException(nameof(ease)),
    };
}
