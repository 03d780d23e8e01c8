/*
 * Builds the ad break's overlay and wires it to its controller. A hidden modal holds the dialog
 * with the countdown ring and the bonus; the coin counter and the flying coins stand beside the
 * modal. The controller is attached last, since it takes the finished nodes and from then on
 * fades, fills and activates them.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Retention.Rewards;
using Grovan.Game.Shell.Coins;
using Material.Icons;

namespace Grovan.Game.Retention.AdBreak;

/// <summary>The screen of the <see cref="AdBreakController"/>.</summary>
public sealed class AdBreakLayout : Node
{
    /// <summary>
    /// Also sets where the line of text under the ring begins, 48 below it. The dialog's height is
    /// fixed and the bonus hangs from its bottom, so a larger ring pushes the text toward the
    /// bonus.
    /// </summary>
    private const float RingSize = 280;

    public AdBreakLayout()
    {
        // Full rounding on a square gives a circle. The sprite is used twice: the teal image lies
        // on the card-coloured one and uncovers it as the controller runs its fill from 1 to 0.
        var ring = new RoundedBox(Plate.Pill, outline: 26);
        var countdown = new Image { Name = "Ring", Sprite = ring, Colour = Palette.Teal, FillMethod = FillMethod.Radial };
        // The picture and the text both read AdBreakController.Bonus, so they agree with what is
        // paid.
        var bonus = new Plate(Palette.Night, Plate.Pill)
        {
            Place = Place.Bottom(380, 124, bottom: Dialog.Padding),
            Children =
            [
                new Image { Sprite = CoinPile.For(AdBreakController.Bonus), Place = Place.Left(100, 84, left: 40) },
                new Caption($"+{AdBreakController.Bonus}", TextSize.Heading)
                {
                    Colour = Palette.Gold,
                    Place = Place.Inset(left: 140, right: 30),
                },
            ],
        };

        Modal holder = Add(new Modal("AdBreak")
        {
            Children =
            [
                new Dialog("Time for a break", height: 780, width: 780)
                {
                    Children =
                    [
                        new Image
                        {
                            Sprite = ring,
                            Colour = Palette.Card,
                            Place = Place.Top(RingSize, RingSize, top: Dialog.HeaderHeight),
                            Children = [countdown, new Glyph(MaterialIconKind.Coffee) { Place = Place.Fill(76) }],
                        },
                        new Caption("A short ad, and these are yours:")
                        {
                            Colour = Palette.DimText,
                            Place = Place.TopBand(60, top: Dialog.HeaderHeight + RingSize + 48, margin: Dialog.Padding),
                        },
                        bonus,
                    ],
                },
            ],
        });

        // Kept out of the modal, which fades and goes inactive while the coins are still on their
        // way. It starts transparent, and PayBonus fades it in and out.
        CoinCounter counter = Add(new BelowBanner()).Add(new CoinCounter
        {
            Name = "BreakCoins",
            Alpha = 0,
            Place = Place.TopRight(CoinCounter.Width, CoinCounter.Height, Sizes.Margin, Sizes.Margin),
        });

        MoneyParticleHandler flyingCoins = Add(new Node()).Attach(new MoneyParticleHandler(counter.Coin));
        Controller = Attach(new AdBreakController(holder, bonus, countdown, counter.View, flyingCoins));
    }

    /// <summary>
    /// Play time is not counted until the owner calls StartSequence on this; the constructor does
    /// not.
    /// </summary>
    public AdBreakController Controller { get; }
}
