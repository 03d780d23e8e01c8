using Grovan.Engine.Drawing;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Look;

/// <summary>Pictures of elements: a glyph in the element's colour, or a swatch of its own grains.</summary>
public static class ElementIcons
{
    /// <summary>The brightness, from 0 to 1, below which a colour is lost on a card.</summary>
    private const float DarkestGlyph = 0.52f;
    private const float DarkestGrain = 0.3f;

    /// <summary>How far a grain may stray from its element's colours, toward black or white.</summary>
    private const float Speckle = 0.07f;

    private static readonly SKColor Metal = new(0xFFB4BFD3);

    /// <summary>One of our own glyphs or of the icon set, or null if neither has that name.</summary>
    public static SKPath? FindGlyph(string name) =>
        DrawnGlyphs.Find(name)
        ?? (Enum.IsDefined(typeof(MaterialIconKind), name) ? Icons.PathOf(Enum.Parse<MaterialIconKind>(name)) : null);

    public static Sprite Glyph(SKPath glyph, SKColor colour) => new VectorSprite(Icons.Box, (glyph, colour));

    public static Sprite Glyph(SKPath glyph, ElementMaterialSO element) =>
        Glyph(glyph, Lifted(ColoursOf(element).MaxBy(Vividness), DarkestGlyph));

    /// <summary>A heap, a drop, a puff or a block, by the element's state, unless the element has a form of its own.</summary>
    public static Sprite Swatch(ElementMaterialSO element) => Paint(SwatchShape.Of(element), element);

    /// <summary>A tap that pours the element.</summary>
    public static Sprite Spout(ElementMaterialSO element) => Paint(SwatchShape.SpoutOf(element), element);

    private static Texture Paint(SwatchShape shape, ElementMaterialSO element)
    {
        const int side = SwatchShape.Side;
        SKColor[] colours = ColoursOf(element);
        var random = new Random(element.Name.Sum(letter => letter));
        var texels = new Color32[side * side];
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                SKColor texel = Shaded(shape[x, y], Grain(colours, random));
                texels[x + (side - 1 - y) * side] = new Color32(texel.Red, texel.Green, texel.Blue, texel.Alpha);
            }
        }

        var texture = new Texture(side, side);
        texture.Upload<Color32>(texels);
        return texture;
    }

    private static SKColor Grain(SKColor[] colours, Random random) =>
        Lifted(colours[random.Next(colours.Length)], DarkestGrain)
            .Toward(random.Next(2) == 0 ? SKColors.Black : SKColors.White, random.NextSingle() * Speckle);

    private static SKColor Shaded(char stencil, SKColor grain) => stencil switch
    {
        '#' => grain,
        '+' => grain.Toward(SKColors.White, 0.28f),
        '-' => grain.Toward(SKColors.Black, 0.24f),
        'o' => grain.Toward(SKColors.White, 0.6f),
        'M' => Metal,
        'm' => Metal.Toward(SKColors.Black, 0.35f),
        _ => SKColors.Transparent,
    };

    private static SKColor[] ColoursOf(ElementMaterialSO element) =>
        [.. element.colors.Select(colour => colour.ToColor32()).Select(colour => new SKColor(colour.r, colour.g, colour.b))];

    private static float Brightness(SKColor colour) => (0.3f * colour.Red + 0.59f * colour.Green + 0.11f * colour.Blue) / 255;

    /// <summary>An element is known by its most colourful shade, and among greys by the lightest.</summary>
    private static float Vividness(SKColor colour)
    {
        colour.ToHsv(out _, out float saturation, out float value);
        return (saturation + 20) * value;
    }

    /// <summary>The colour, lightened just enough to have that brightness.</summary>
    private static SKColor Lifted(SKColor colour, float least)
    {
        float brightness = Brightness(colour);
        return brightness >= least ? colour : colour.Toward(SKColors.White, (least - brightness) / (1 - brightness));
    }
}
