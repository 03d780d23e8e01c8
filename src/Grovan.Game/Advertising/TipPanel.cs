using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;

namespace Grovan.Game.Advertising;

/// <summary>A tip at full size: its pictures in a row, and its words under them.</summary>
internal sealed class TipPanel : Button
{
    private const float TileSize = 220;
    private const float TileStep = 304;
    private const float SignSize = 60;

    private readonly Caption _line = new(size: TextSize.Heading)
    {
        Colour = Palette.Gold,
        Place = Place.TopBand(190, top: 410, margin: Dialog.Padding),
    };

    private readonly Caption _detail = new() { Place = Place.TopBand(170, top: 606, margin: Dialog.Padding) };
    private Node? _pictures;

    public TipPanel()
    {
        Name = "Tip";
        Add(new Plate(Palette.Panel, Sizes.DialogRadius));
        Add(_line);
        Add(_detail);
        Caption hint = Add(new Caption("Click for another tip", TextSize.Small) { Place = Place.BottomBand(50, bottom: 40) });
        Attach(new EveryFrame(() => hint.Colour = IsHovered ? Palette.Teal : Palette.DimText));
    }

    public void Show(Tip tip)
    {
        _line.Text = char.ToUpper(tip.Line[0]) + tip.Line[1..];
        _detail.Text = tip.Detail;
        _pictures?.Destroy();
        _pictures = Add(new Node { Place = Place.TopBand(TileSize, top: 80) });

        IReadOnlyList<TipPicture> pictures = tip.Pictures;
        for (int i = 0; i < pictures.Count; i++)
        {
            float x = (i - (pictures.Count - 1) / 2f) * TileStep;
            _pictures.Add(Tile(pictures[i], x));
            if (i == pictures.Count - 1)
                break;

            bool leadsToResult = i == pictures.Count - 2;
            _pictures.Add(Sign(leadsToResult ? MaterialIconKind.ArrowRightBold : MaterialIconKind.PlusThick, x + TileStep / 2));
        }
    }

    private static Plate Tile(TipPicture picture, float x) => new(Palette.Card)
    {
        Place = Place.Centre(TileSize, TileSize, x),
        Children =
        [
            new Image { Sprite = picture.Icon, Place = Place.Fill(36) },
            new Caption(picture.Name, TextSize.Small) { Place = Place.Bottom(TileStep - Sizes.Gap, 50, bottom: -66) },
        ],
    };

    private static Glyph Sign(MaterialIconKind kind, float x) => new(kind)
    {
        Colour = Palette.DimText,
        Place = Place.Centre(SignSize, SignSize, x),
    };
}
