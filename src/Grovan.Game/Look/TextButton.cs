using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Material.Icons;

namespace Grovan.Game.Look;

/// <summary>A button with a line of text, and perhaps a glyph before it. It is named after its text.</summary>
public sealed class TextButton : GameButton
{
    public TextButton(string text, ButtonStyle? style = null, MaterialIconKind? icon = null, float size = TextSize.Large)
        : base(text)
    {
        Style = style ?? ButtonStyle.Plain;
        Caption = Add(new Caption(text, size) { Colour = Style.Ink, Place = Place.Inset(left: Sizes.Gap, right: Sizes.Gap) });
        if (icon is not { } kind)
            return;

        // The glyph and the text are centred as a pair.
        float glyphSize = size * 1.3f, gap = size * 0.3f;
        float textWidth = MathF.Ceiling(Fonts.Get(Caption.Weight, size).MeasureText(text));
        Caption.Place = Place.Centre(textWidth, glyphSize, x: (glyphSize + gap) / 2);
        Add(new Glyph(kind) { Colour = Style.Ink, Place = Place.Centre(glyphSize, glyphSize, x: -(textWidth + gap) / 2) });
    }

    public Caption Caption { get; }
}
