using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Catalogue;

/// <summary>A price to pay in coins. It can be clicked whether or not it looks affordable.</summary>
public sealed class CoinPriceButton : GameButton
{
    /// <summary>Dark enough for a white price and a gold coin.</summary>
    private static readonly ButtonStyle Affordable = new(Palette.Teal.Toward(Palette.Night, 0.38f), SKColors.White);
    private static readonly ButtonStyle OutOfReach = new(Palette.Edge, new SKColor(190, 190, 190));

    private readonly Node _inactiveGroupObj;

    public CoinPriceButton(string name) : base(name) => Children =
    [
        new Image { Sprite = Icons.Coin, Place = Place.Left(68, 68, left: 40) },
        _inactiveGroupObj = new Plate(Palette.Night.WithAlpha(60)) { Name = "Short of coins" },
        ElemPriceText = new Caption(size: TextSize.Large) { Name = "Price", Place = Place.Inset(left: 116, right: 36) },
    ];

    public Label ElemPriceText { get; }

    public void SetAffordable(bool isAffordable)
    {
        Style = isAffordable ? Affordable : OutOfReach;
        ElemPriceText.Colour = Style.Ink;
        _inactiveGroupObj.Active = !isAffordable;
    }
}
