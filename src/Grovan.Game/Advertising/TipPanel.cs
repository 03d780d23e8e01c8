/*
 * Lays out a tip on one large button: Show replaces the pictures and words, while a click is left
 * to the owner, which CardView passes on through its own event.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;

namespace Grovan.Game.Advertising;

/// <summary>A tip at full size: its pictures in a row, and its words under them.</summary>
internal sealed class TipPanel : Button
{
    private const float TileSize = 220;

    private readonly TipPictureRow _pictures = new(TileSize) { Place = Place.TopBand(TileSize, top: 80) };

    /// <summary>
    /// The tiles end at 300 and their names hang down to 366, so this band starts at 410 to clear
    /// them. It ends at 600, just above the detail.
    /// </summary>
    private readonly Caption _line = new(size: TextSize.Heading)
    {
        Colour = Palette.Gold,
        Place = Place.TopBand(190, top: 410, margin: Dialog.Padding),
    };

    private readonly Caption _detail = new() { Place = Place.TopBand(170, top: 606, margin: Dialog.Padding) };

    public TipPanel()
    {
        Name = "Tip";
        Add(new Plate(Palette.Panel, Sizes.DialogRadius));
        Add(_pictures);
        Add(_line);
        Add(_detail);
        Caption hint = Add(new Caption("Click for another tip", TextSize.Small) { Place = Place.BottomBand(50, bottom: 40) });
        Attach(new EveryFrame(() => hint.Colour = IsHovered ? Palette.Teal : Palette.DimText));
    }

    public void Show(Tip tip)
    {
        _pictures.Show(tip.Pictures);
        _line.Text = tip.Heading;
        _detail.Text = tip.Detail;
    }
}
