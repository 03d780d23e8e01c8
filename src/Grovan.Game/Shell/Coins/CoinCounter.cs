/*
 * Lays out a coin picture beside a caption and attaches the view that writes the balance into that
 * caption.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Shell.Coins;

/// <summary>The pill that shows the coin balance.</summary>
public sealed class CoinCounter : Plate
{
    public const float Width = 270;
    public const float Height = 92;

    /// <summary>
    /// Without a background the pill takes the panel colour. The caption is made before the view,
    /// which needs it as its label.
    /// </summary>
    public CoinCounter(SKColor? background = null) : base(background ?? Palette.Panel, Pill)
    {
        Name = "Coins";
        Coin = Add(new Image { Sprite = Icons.Coin, Place = Place.Left(60, 60, left: 18) });
        Caption amount = Add(new Caption(size: 46) { Name = "Amount", Place = Place.Inset(left: 88, right: 24) });
        View = Attach(new MoneyViewUI(amount));
    }

    /// <summary>Where won coins fly to.</summary>
    public Node Coin { get; }

    public MoneyViewUI View { get; }
}
