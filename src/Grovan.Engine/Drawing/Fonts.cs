using SkiaSharp;

namespace Grovan.Engine.Drawing;

public enum FontWeight
{
    Bold,
    ExtraBold,
}

/// <summary>The embedded typeface. The fonts are shared: use them on the main thread and leave their settings alone.</summary>
public static class Fonts
{
    private static readonly Dictionary<FontWeight, SKTypeface> Typefaces = [];
    private static readonly Dictionary<(FontWeight, float), SKFont> Sized = [];

    public static SKFont Get(FontWeight weight, float size)
    {
        if (Sized.TryGetValue((weight, size), out SKFont? font))
            return font;

        if (!Typefaces.TryGetValue(weight, out SKTypeface? typeface))
            Typefaces[weight] = typeface = Load(weight);

        // Unhinted text keeps its measured width at every window size.
        return Sized[(weight, size)] = new SKFont(typeface, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    private static SKTypeface Load(FontWeight weight)
    {
        using Stream file = typeof(Fonts).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf")!;
        using var data = SKData.Create(file);
        return SKTypeface.FromData(data);
    }
}
