/*
 * Lays text out once in Fit, to be drawn many times. Fit wraps at falling sizes until the lines
 * fit the box or the smallest size is reached, and the constructor keeps each line's glyphs and
 * width. The block owns those glyphs, so its holder must dispose it, while the font belongs to
 * Fonts and is left alone.
 */
using SkiaSharp;

namespace Grovan.Engine.Drawing;

/// <summary>A text broken into lines for one box, at the largest size that fits.</summary>
internal sealed class TextBlock : IDisposable
{
    private const float LineSpacing = 1.2f;
    private const float CapHeight = 0.714f;
    private const float ShrinkStep = 2;

    private readonly (SKTextBlob? Glyphs, float Width)[] _lines;
    private readonly float _fontSize;

    private TextBlock(List<string> lines, SKFont font, bool fits)
    {
        _lines = [.. lines.Select(line => (SKTextBlob.Create(line, font), font.MeasureText(line)))];
        _fontSize = font.Size;
        Fits = fits;
    }

    public bool Fits { get; }

    public static TextBlock Fit(string text, FontWeight weight, float size, float smallest, SKSize box)
    {
        // Max lands the last try on the smallest size: from 37 down to 32 it tries 37, 35, 33 and
        // 32. A size that starts at or below the smallest is tried once.
        for (; ; size = Math.Max(size - ShrinkStep, smallest))
        {
            SKFont font = Fonts.Get(weight, size);
            List<string> lines = Wrap(text, font, box.Width);
            // The width is checked as well because Wrap gives an overlong word a line of its own
            // without breaking it.
            bool fits = lines.Count * size * LineSpacing <= box.Height && lines.All(line => font.MeasureText(line) <= box.Width);
            if (fits || size <= smallest)
                return new TextBlock(lines, font, fits);
        }
    }

    /// <summary>Draws the lines centred in height. A word that is still too long is narrowed, never cut off.</summary>
    public void Draw(SKCanvas canvas, SKRect bounds, SKTextAlign align, SKPaint paint)
    {
        // Centres the block from the top of the first line's capitals to the last baseline: two
        // lines at size 40 have baselines 9.72 above and 38.28 below the middle.
        float baseline = bounds.MidY + _fontSize * (CapHeight - (_lines.Length - 1) * LineSpacing) / 2;
        foreach ((SKTextBlob? glyphs, float width) in _lines)
        {
            if (glyphs is not null && width <= bounds.Width)
            {
                float indent = align switch { SKTextAlign.Left => 0, SKTextAlign.Center => 0.5f, _ => 1 };
                canvas.DrawText(glyphs, bounds.Left + (bounds.Width - width) * indent, baseline, paint);
            }
            else if (glyphs is not null)
            {
                canvas.Save();
                canvas.Scale(bounds.Width / width, 1, bounds.Left, 0);
                canvas.DrawText(glyphs, bounds.Left, baseline, paint);
                canvas.Restore();
            }

            // A line without glyphs still takes up its height.
            baseline += _fontSize * LineSpacing;
        }
    }

    public void Dispose()
    {
        foreach ((SKTextBlob? glyphs, _) in _lines)
            glyphs?.Dispose();
    }

    private static List<string> Wrap(string text, SKFont font, float width)
    {
        List<string> lines = [];
        foreach (string paragraph in text.Split('\n'))
        {
            string[] words = paragraph.Split(' ');
            // Split returns at least one string, so words[0] exists even for an empty paragraph.
            lines.Add(words[0]);
            foreach (string word in words.AsSpan(1))
            {
                string longer = $"{lines[^1]} {word}";
                if (font.MeasureText(longer) <= width)
                    lines[^1] = longer;
                else
                    lines.Add(word);
            }
        }

        return lines;
    }
}
