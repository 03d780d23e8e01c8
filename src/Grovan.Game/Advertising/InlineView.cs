using System.Drawing;
using System.Numerics;
using Grovan.Ads.Local.Views;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Advertising;

/// <summary>A tip in one line, for the banner and the medium rectangle.</summary>
internal sealed class InlineView : IInlineView
{
    private const float Margin = 30;

    private readonly TipDeck _tips;
    private readonly Button _box;
    private readonly Caption _text = new(size: 38)
    {
        Colour = Palette.DimText,
        Align = SKTextAlign.Left,
        Place = Place.Inset(left: 2 * Margin + AdBadge.Width, right: Margin),
    };

    public InlineView(string name, TipDeck tips)
    {
        _tips = tips;
        _box = new Button
        {
            Name = name,
            Children =
            [
                new Image { Colour = Palette.Panel },
                new AdBadge { Place = Place.Left(AdBadge.Width, AdBadge.Height, left: Margin) },
                _text,
            ],
        };
        _box.Attach(new EveryFrame(() => _text.Colour = _box.IsHovered ? Palette.Text : Palette.DimText));
        _box.Clicked += () => Clicked?.Invoke();
        Root = new GameCanvas { Order = Layer.Banner, Children = [_box] };
    }

    public event Action? Clicked;

    public Node Root { get; }

    public void ShowNextTip() => _text.Text = $"Tip: {_tips.Next().Line}";

    public void PlaceAt(RectangleF bounds)
    {
        Vector2 corner = bounds.Location.ToVector2() / Root.Scale, size = bounds.Size.ToVector2() / Root.Scale;
        _box.Place = Place.BottomLeft(size.X, size.Y, corner.X, corner.Y);
    }
}
