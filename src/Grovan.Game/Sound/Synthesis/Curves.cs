namespace Grovan.Game.Sound.Synthesis;

/// <summary>A value that changes over a sound: an envelope, a pitch or a cutoff.</summary>
public delegate float Curve(float seconds);

public static class Curves
{
    /// <summary>A level that nobody hears. Stopping there keeps samples clear of subnormal numbers, which are slow.</summary>
    private const float Inaudible = 1e-7f;

    public static Curve Steady(float value) => _ => value;

    /// <summary>Slides by equal musical steps, then stays.</summary>
    public static Curve Glide(float from, float to, float seconds) => t => from * MathF.Pow(to / from, Math.Min(t / seconds, 1));

    /// <summary>Leaves quickly and arrives slowly, covering about two thirds of the way in each <paramref name="lag"/>.</summary>
    public static Curve Settle(float from, float to, float lag) => t => to + (from - to) * MathF.Exp(-t / lag);

    /// <summary>The envelope of a blow: straight up, then down to a third in each <paramref name="lag"/>.</summary>
    public static Curve Strike(float attack, float lag) =>
        t => t < attack ? t / attack : Math.Max(MathF.Exp((attack - t) / lag), Inaudible);

    /// <summary>The envelope of a breath: smoothly up, held, and smoothly down to nothing.</summary>
    public static Curve Swell(float rise, float hold, float fall) => t => Ease(t / rise) * Ease((rise + hold + fall - t) / fall);

    public static Curve Wave(float low, float high, float hertz) =>
        t => float.Lerp(low, high, 0.5f - 0.5f * MathF.Cos(MathF.Tau * hertz * t));

    /// <summary>Drifts between two bounds, heading for a new random value <paramref name="hertz"/> times a second.</summary>
    public static Curve Wander(Random random, float low, float high, float hertz)
    {
        var stops = new byte[256];
        random.NextBytes(stops);
        return t =>
        {
            int stop = (int)(t * hertz);
            float level = float.Lerp(stops[stop % stops.Length], stops[(stop + 1) % stops.Length], Ease(t * hertz - stop));
            return float.Lerp(low, high, level / byte.MaxValue);
        };
    }

    public static Curve Times(this Curve first, Curve second) => t => first(t) * second(t);

    public static float Between(this Random random, float low, float high) => low + (high - low) * random.NextSingle();

    private static float Ease(float progress) => progress <= 0 ? 0 : progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);
}
