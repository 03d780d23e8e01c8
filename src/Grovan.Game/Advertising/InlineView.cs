/*
 * Shows a tip in a box whose size the caller decides. PlaceAt sets the bounds and picks the flat
 * or the tall form, ShowNextTip picks the tip, and both end in Refresh, so they may come in either
 * order and be repeated. A click is only reported through Clicked; the owner decides what follows.
 */
using System.Drawing;
using System.Numerics;
using Grovan.Ads.Local.Views;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Advertising;

/// <summary>A tip beside the game: one line in the banner, and with its pictures where there is room for them.</summary>
internal sealed class InlineView : IInlineView
{
    private const float Margin = 30;
    private const float TileSize = 176;
    /// <summary>
    /// In canvas units, not in pixels.
    /// </summary>
    private const float LeastHeightForPictures = 480;

    private readonly TipDeck _tips;
    private readonly Button _box;
    private readonly AdBadge _badge = new();
    private readonly TipPictureRow _pictures = new(TileSize) { Place = Place.Centre(0, TileSize, y: 70) };
    private readonly Caption _heading = new(size: TextSize.Large) { Colour = Palette.Gold };
    private readonly Caption _text = new(size: 38)
    {
        Colour = Palette.DimText,
        Align = SKTextAlign.Left,
        Place = Place.Inset(left: 2 * Margin + AdBadge.Width, right: Margin),
    };

    private Tip? _tip;
    private bool _isTall;

    public InlineView(string name, TipDeck tips)
    {
        _tips = tips;
        _box = new Button { Name = name, Children = [new Image { Colour = Palette.Panel }, _badge, _text, _pictures, _heading] };
        // The hover colour is set anew every frame, so a colour given to the text elsewhere would
        // not last.
        _box.Attach(new EveryFrame(() => _text.Colour = _box.IsHovered ? Palette.Text : Palette.DimText));
        _box.Clicked += () => Clicked?.Invoke();
        Root = new GameCanvas { Order = Layer.Banner, Children = [_box] };
    }

    public event Action? Clicked;

    public Node Root { get; }

    public void ShowNextTip()
    {
        _tip = _tips.Next();
        Refresh();
    }

    public void PlaceAt(RectangleF bounds)
    {
        // Bounds come in pixels, measured from the bottom left, and are divided by the canvas
        // scale. At a scale of 0.5, a box of 400 by 250 pixels becomes 800 by 500 units, which is
        // tall enough for pictures.
        Vector2 corner = bounds.Location.ToVector2() / Root.Scale, size = bounds.Size.ToVector2() / Root.Scale;
        _box.Place = Place.BottomLeft(size.X, size.Y, corner.X, corner.Y);
        _heading.Place = Place.Centre(size.X - 2 * Margin, 140, y: -165);
        _isTall = size.Y >= LeastHeightForPictures;
        Refresh();
    }

    private void Refresh()
    {
        _text.Active = !_isTall;
        _pictures.Active = _heading.Active = _isTall;
        _badge.Place = _isTall
            ? Place.TopLeft(AdBadge.Width, AdBadge.Height, left: Margin, top: Margin)
            : Place.Left(AdBadge.Width, AdBadge.Height, left: Margin);
        // PlaceAt may come before the first tip; the layout above is then already right.
        if (_tip is null)
            return;

        _text.Text = $"Tip: {_tip.Line}";
        _heading.Text = _tip.Heading;
        // Reading a picture's icon can load the game content, so the flat form must skip this.
        if (_isTall)
            _pictures.Show(_tip.Pictures);
    }
}
