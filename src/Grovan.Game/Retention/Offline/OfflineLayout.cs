/*
 * Builds the strip that tells the player there is no network: an icon, two lines of text and a
 * button. The strip is created inactive and handed, with its button, to a PanelNoInternet, which
 * alone switches it from then on here.
 */
using System.Numerics;
using Grovan.Engine;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Shell.Layout;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Retention.Offline;

/// <summary>The offline notice. It takes the banner's strip and no more, so a player without a network can still play.</summary>
public sealed class OfflineLayout : Node
{
    private const float GlyphSize = 72;
    private const float ButtonWidth = 170;
    /// <summary>
    /// The text starts 28 past the icon, that is 100 past the margin, and TextRight likewise keeps
    /// it clear of the button. Change the icon or button width through the constants, so that the
    /// text follows.
    /// </summary>
    private const float TextLeft = Sizes.Margin + GlyphSize + 28;
    private const float TextRight = Sizes.Margin + ButtonWidth + Sizes.Gap;

    public OfflineLayout()
    {
        Order = Layer.OfflineNotice;
        var ok = new TextButton("OK", ButtonStyle.Primary, size: TextSize.Body)
        {
            Place = Place.Right(ButtonWidth, 88, right: Sizes.Margin, y: 4),
        };

        // Starts inactive to match PanelNoInternet, whose own flag starts as not shown. The lower
        // anchor comes from the screen height at construction: a banner of a tenth of the height
        // gives 0.9.
        Image notice = Add(new GameCanvas()).Add(new Image
        {
            Name = "Offline",
            Active = false,
            Colour = Palette.Panel,
            BlocksPointer = true,
            AnchorMin = new Vector2(0, 1 - ScreenUtility.BannerPixels / Stage.Current.Screen.Height),
            Children =
            [
                new Glyph(MaterialIconKind.WifiOff)
                {
                    Colour = Palette.Red,
                    Place = Place.Left(GlyphSize, GlyphSize, left: Sizes.Margin),
                },
                new Caption("No internet connection")
                {
                    Align = SKTextAlign.Left,
                    Place = Place.Inset(left: TextLeft, right: TextRight, bottom: 48),
                },
                new Caption("Play on, or OK for network settings", TextSize.Small)
                {
                    Colour = Palette.DimText,
                    Align = SKTextAlign.Left,
                    Place = Place.Inset(left: TextLeft, right: TextRight, top: 54),
                },
                ok,
            ],
        });

        // Attached to the layout, not to the notice, so hiding the notice does not deactivate the
        // component's own node.
        Attach(new PanelNoInternet(notice, ok));
    }
}
