using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using SkiaSharp;

namespace Grovan.Engine.Controls;

/// <summary>Text that wraps, and shrinks where it must, to stay inside its rectangle.</summary>
public class Label : Node
{
    /// <summary>Text is never shrunk below this size.</summary>
    public const float SmallestSize = 32;

    private TextBlock? _block;
    private (string Text, FontWeight Weight, float Size, SKSize Box) _laidOutFor;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 40;

    public FontWeight Weight { get; set; } = FontWeight.Bold;

    public SKColor Colour { get; set; } = SKColors.White;

    public SKTextAlign Align { get; set; } = SKTextAlign.Center;

    /// <summary>The text is too much for its rectangle even at the smallest size, which is a fault of the layout.</summary>
    public bool Overflows => !BlockFor(new SKSize(Size.X, Size.Y)).Fits;

    public override string ToString() => $"\"{Text}\"";

    protected override void Draw(DrawContext context, SKRect bounds) =>
        BlockFor(bounds.Size).Draw(context.Canvas, bounds, Align, context.Fill(Colour));

    private TextBlock BlockFor(SKSize box)
    {
        if (_block is null || _laidOutFor != (Text, Weight, FontSize, box))
        {
            _block?.Dispose();
            _block = TextBlock.Fit(Text, Weight, FontSize, SmallestSize, box);
            _laidOutFor = (Text, Weight, FontSize, box);
        }

        return _block;
    }
}
