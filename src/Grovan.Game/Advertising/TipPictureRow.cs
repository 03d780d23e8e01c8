/*
 * Rebuilds a centred row of tiles on each Show, with a sign in every gap: a plus between the parts
 * and an arrow before the last picture.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;

namespace Grovan.Game.Advertising;

/// <summary>A tip's pictures as a sum, each on a tile with its name hanging below.</summary>
internal sealed class TipPictureRow(float tileSize) : Node
{
    private const float SignSize = 60;

    private Node? _row;

    private float TileStep => tileSize + SignSize + 24;

    public void Show(IReadOnlyList<TipPicture> pictures)
    {
        // Tiles and signs share one parent, so destroying it clears the former tip whole.
        _row?.Destroy();
        _row = Add(new Node());
        for (int i = 0; i < pictures.Count; i++)
        {
            // Centres the row on zero: with tiles of 220 the step is 304, so three stand at -304,
            // 0 and 304, and two at -152 and 152. A single picture stands at 0 and gets no sign.
            float x = (i - (pictures.Count - 1) / 2f) * TileStep;
            bool isResult = i == pictures.Count - 1;
            if (i > 0)
                _row.Add(Sign(isResult ? MaterialIconKind.ArrowRightBold : MaterialIconKind.PlusThick, x - TileStep / 2));

            _row.Add(Tile(pictures[i], x));
        }
    }

    private Plate Tile(TipPicture picture, float x) => new(Palette.Card)
    {
        Place = Place.Centre(tileSize, tileSize, x),
        Children =
        [
            new Image { Sprite = picture.Icon, Place = Place.Fill(tileSize / 6) },
            new Caption(picture.Name, TextSize.Small) { Place = Place.Bottom(TileStep, 50, bottom: -66) },
        ],
    };

    private static Glyph Sign(MaterialIconKind kind, float x) => new(kind)
    {
        Colour = Palette.DimText,
        Place = Place.Centre(SignSize, SignSize, x),
    };
}
