using SkiaSharp;

namespace Grovan.Game.Tests.Catalogue;

/// <summary>
/// What a player tells icons apart by: their outline, and their colours where both show. Both are taken from a softened
/// picture, so that the scatter of a swatch's grains counts for little.
/// </summary>
internal sealed class IconLikeness
{
    /// <summary>Icons are compared drawn this many pixels wide, a quarter of their size in the catalogue.</summary>
    public const int Side = 32;

    /// <summary>The softening of outlines, in pixels: about half a grain of a swatch.</summary>
    private const float OutlineBlur = 1f;

    /// <summary>The softening of colours, in pixels: wide enough that grains mix as they do to an eye at arm's length.</summary>
    private const float ColourBlur = 2f;

    private readonly float[] _cover;
    private readonly Lab[] _colours;

    /// <summary>How far its pixels stray from the softened colour: a rainbow of grains strays far, a plain glyph not at all.</summary>
    private readonly float _scatter;

    private IconLikeness(float[] cover, Lab[] colours, float scatter)
    {
        _cover = cover;
        _colours = colours;
        _scatter = scatter;
    }

    /// <param name="picture">The icon alone, on nothing.</param>
    public static IconLikeness Of(SKBitmap picture)
    {
        var cover = new float[Side * Side];
        var colours = new Lab[Side * Side];
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                SKColor pixel = picture.GetPixel(x, y);
                cover[x + y * Side] = pixel.Alpha / 255f;
                colours[x + y * Side] = Lab.Of(pixel) * (pixel.Alpha / 255f);
            }
        }

        float[] wideCover = Softened(cover, ColourBlur, (a, b) => a + b, (a, k) => a * k);
        Lab[] softColours = Softened(colours, ColourBlur, (a, b) => a + b, (a, k) => a * k);
        float scatter = 0;
        for (int i = 0; i < softColours.Length; i++)
        {
            softColours[i] = wideCover[i] > 0 ? softColours[i] * (1 / wideCover[i]) : default;
            if (cover[i] > 0)
                scatter += cover[i] * (colours[i] * (1 / cover[i])).DistanceTo(softColours[i]);
        }

        return new IconLikeness(
            Softened(cover, OutlineBlur, (a, b) => a + b, (a, k) => a * k),
            softColours,
            scatter / Math.Max(cover.Sum(), 1));
    }

    /// <summary>0 for one outline, 1 for two that do not meet.</summary>
    public float OutlineDistanceTo(IconLikeness other)
    {
        float both = 0, either = 0;
        for (int i = 0; i < _cover.Length; i++)
        {
            both += Math.Min(_cover[i], other._cover[i]);
            either += Math.Max(_cover[i], other._cover[i]);
        }

        return either == 0 ? 0 : 1 - both / either;
    }

    /// <summary>
    /// The mean Oklab difference where both show, with the difference of their scatters: 0.02 is a shade apart, 1 black from
    /// white.
    /// </summary>
    public float ColourDistanceTo(IconLikeness other) => float.Hypot(MeanColourDistanceTo(other), _scatter - other._scatter);

    private float MeanColourDistanceTo(IconLikeness other)
    {
        float difference = 0, both = 0;
        for (int i = 0; i < _cover.Length; i++)
        {
            float weight = Math.Min(_cover[i], other._cover[i]);
            difference += weight * _colours[i].DistanceTo(other._colours[i]);
            both += weight;
        }

        return both == 0 ? 1 : difference / both;
    }

    private static T[] Softened<T>(T[] pixels, float blur, Func<T, T, T> add, Func<T, float, T> scale)
    {
        int reach = (int)MathF.Ceiling(2.5f * blur);
        float[] weights = [.. Enumerable.Range(-reach, 2 * reach + 1).Select(offset => MathF.Exp(-offset * offset / (2 * blur * blur)))];
        float total = weights.Sum();
        return Pass(Pass(pixels, 1, 0), 0, 1);

        T[] Pass(T[] source, int stepX, int stepY)
        {
            var result = new T[source.Length];
            for (int y = 0; y < Side; y++)
            {
                for (int x = 0; x < Side; x++)
                {
                    T sum = default!;
                    for (int k = 0; k < weights.Length; k++)
                    {
                        int sx = x + (k - reach) * stepX, sy = y + (k - reach) * stepY;
                        if (sx is >= 0 and < Side && sy is >= 0 and < Side)
                            sum = add(sum, scale(source[sx + sy * Side], weights[k]));
                    }

                    result[x + y * Side] = scale(sum, 1 / total);
                }
            }

            return result;
        }
    }

    private readonly record struct Lab(float L, float A, float B)
    {
        public static Lab Of(SKColor colour)
        {
            float r = Linear(colour.Red), g = Linear(colour.Green), b = Linear(colour.Blue);
            float l = MathF.Cbrt(0.4122214708f * r + 0.5363325363f * g + 0.0514459929f * b);
            float m = MathF.Cbrt(0.2119034982f * r + 0.6806995451f * g + 0.1073969566f * b);
            float s = MathF.Cbrt(0.0883024619f * r + 0.2817188376f * g + 0.6299787005f * b);
            return new Lab(
                0.2104542553f * l + 0.7936177850f * m - 0.0040720468f * s,
                1.9779984951f * l - 2.4285922050f * m + 0.4505937099f * s,
                0.0259040371f * l + 0.7827717662f * m - 0.8086757660f * s);
        }

        public static Lab operator +(Lab a, Lab b) => new(a.L + b.L, a.A + b.A, a.B + b.B);

        public static Lab operator *(Lab a, float k) => new(a.L * k, a.A * k, a.B * k);

        public float DistanceTo(Lab other) =>
            MathF.Sqrt((L - other.L) * (L - other.L) + (A - other.A) * (A - other.A) + (B - other.B) * (B - other.B));

        private static float Linear(byte channel)
        {
            float c = channel / 255f;
            return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }
    }
}
