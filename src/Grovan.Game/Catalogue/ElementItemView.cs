/*
 * Shows one catalogue item as a cell with icon, name, lock and selection frame. The cell holds
 * only looks: the catalogue decides ownership and selection, and passes them in through SetLocked
 * and SetSelect. Its id is the index with which the catalogue finds the item again when the cell
 * is clicked.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Catalogue;

/// <summary>The cell of one item.</summary>
public sealed class ElementItemView : GameButton
{
    public const float Height = 246;

    private static readonly SKColor Silhouette = new(41, 41, 41);
    private static readonly RoundedBox SelectionFrame = new(Sizes.CornerRadius, outline: 6);

    /// <summary>The item's place in the whole catalogue.</summary>
    public readonly int id;
    public readonly Image iconImage;
    public readonly Label nameText;

    private readonly Node _selectObject;
    private readonly Node _lockGroupObject;

    public ElementItemView(int id, ShopItemSO item) : base(item.Name)
    {
        this.id = id;
        Lip = 0;
        Children =
        [
            iconImage = new Image { Place = Place.Top(128, 128, top: 26) },
            nameText = new Caption(item.Name, 34) { Place = Place.BottomBand(78, bottom: 8, margin: 8) },
            _lockGroupObject = new Glyph(MaterialIconKind.Lock)
            {
                Name = "Lock",
                Active = false,
                Colour = Palette.Gold,
                Place = Place.TopRight(48, 48, right: 14, top: 16),
            },
            _selectObject = new Image { Name = "Selected", Active = false, Sprite = SelectionFrame, Colour = Palette.Gold },
        ];
        // Sets the icon's colour as well as its sprite, so it has to come before SetLocked darkens
        // the icon.
        iconImage.ShowIcon(item.icon);
    }

    public Button mainBtn => this;

    public void SetSelect(bool isSelected) => _selectObject.Active = isSelected;

    /// <summary>
    /// Changes only the look; a locked cell still takes clicks, which open the unlock popup.
    /// </summary>
    public void SetLocked(bool isLocked)
    {
        _lockGroupObject.Active = isLocked;
        nameText.Colour = isLocked ? Palette.DimText : Palette.Text;
        // Without a sprite the image was given an empty colour; tinting it would bring up a plain
        // rectangle.
        if (iconImage.Sprite is not null)
            iconImage.Colour = isLocked ? Silhouette : SKColors.White;
    }
}
