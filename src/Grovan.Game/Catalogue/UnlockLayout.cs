/*
 * Builds the node tree of the unlock popup and exposes the parts that change with the item. The
 * sizes follow from the preview's cell counts, so a change to those resizes the screen, the side
 * column and the dialog. The constructor fills the properties while it nests the nodes, and
 * creates the popup component last, because that receives this layout.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Catalogue.Previews;
using Grovan.Game.Look;
using Grovan.Game.Shell.Coins;
using Grovan.Game.Shell.Widgets;
using Grovan.Game.Worlds;
using Material.Icons;

namespace Grovan.Game.Catalogue;

/// <summary>The screen of the <see cref="ElementDetailPopup"/>: the live demo, and beside it the item and its price.</summary>
public sealed class UnlockLayout : Node
{
    private const float Width = 1020;
    private const float Padding = 36;
    private const float CellSize = 8;
    /// <summary>
    /// One cell of the preview's world takes up CellSize units of the dialog, in both directions.
    /// </summary>
    private const float ScreenWidth = ElementPreviewFacade.Width * CellSize;
    private const float ScreenHeight = ElementPreviewFacade.Height * CellSize;
    private const float Bezel = 10;
    /// <summary>
    /// What remains of the width after the screen, its bezel on both sides and three paddings: left
    /// of the screen, between the columns and right of the side column. That is 892 less the
    /// screen's width.
    /// </summary>
    private const float SideWidth = Width - ScreenWidth - 2 * Bezel - 3 * Padding;
    /// <summary>
    /// Only one padding is counted, below the screen, since the header already provides the room
    /// above it.
    /// </summary>
    private const float Height = Dialog.HeaderHeight + ScreenHeight + 2 * Bezel + Padding;

    public UnlockLayout(PreviewLibrary previews)
    {
        CloseButton = Dialog.CloseButton();
        // Inset by the bezel, so that the edge of the dark plate around it shows as a frame.
        var live = new WorldView { Name = "Preview", Place = Place.Fill(Bezel) };
        var dialog = new Dialog("", Height, Width, CloseButton)
        {
            Children =
            [
                new Plate(Palette.Night, 2 * Bezel)
                {
                    // The plate is larger than the screen by a bezel on each side, which leaves
                    // the live view exactly its cells times CellSize. The still image is listed
                    // after the live view and so lies over it.
                    Place = Place.BottomLeft(ScreenWidth + 2 * Bezel, ScreenHeight + 2 * Bezel, Padding, Padding),
                    Children = [live, StaticImageGroup = new Image { Name = "Still", Place = Place.Centre(320, 320) }],
                },
                new Node
                {
                    Place = Place.BottomRight(SideWidth, ScreenHeight + 2 * Bezel, Padding, Padding),
                    Children =
                    [
                        new Plate(Palette.Card)
                        {
                            // The band is as high as the column is wide, which makes the card
                            // square. The coin counter below starts one padding after it.
                            Place = Place.TopBand(SideWidth),
                            Children = [ElementIconImage = new Image { Place = Place.Centre(224, 224) }],
                        },
                        new CoinCounter(Palette.Night) { Place = Place.TopBand(CoinCounter.Height, top: SideWidth + Padding) },
                        BuyGroup = new Node
                        {
                            Place = Place.BottomBand(2 * Sizes.ButtonHeight + 188, bottom: 8),
                            Children =
                            [
                                new Caption("Unlock it") { Place = Place.TopBand(80) },
                                BuyWithMoneyButton = new CoinPriceButton("Buy with coins")
                                {
                                    Place = Place.TopBand(Sizes.ButtonHeight, top: 100),
                                },
                                new Caption("or") { Colour = Palette.DimText, Place = Place.BottomBand(84, Sizes.ButtonHeight) },
                                BuyWithAdButton = new TextButton("Watch ad", ButtonStyle.Gold, MaterialIconKind.PlayCircle, 40)
                                {
                                    Place = Place.BottomBand(Sizes.ButtonHeight),
                                },
                            ],
                        },
                        LockGroup = new Plate(Palette.Card)
                        {
                            Name = "Special",
                            Place = Place.BottomBand(440),
                            Children =
                            [
                                new Glyph(MaterialIconKind.Gift) { Colour = Palette.Gold, Place = Place.Top(128, 128, top: 48) },
                                new Caption("Not for sale.\nWin it with the seventh daily gift")
                                {
                                    Place = Place.Inset(Sizes.Gap, top: 180, Sizes.Gap, bottom: 30),
                                },
                            ],
                        },
                    ],
                },
                new Plate(Palette.Red, Plate.Pill)
                {
                    Name = "Not enough coins",
                    Active = false,
                    Place = Place.Centre(600, 120),
                    Components = [NotEnoughMoneyScaleIn = new FadeInAndOutUI(isIgnoreTimescale: true)],
                    Children = [new Caption("Not enough coins", TextSize.Large) { Colour = Palette.Night }],
                },
            ],
        };

        // The dialog is made with an empty heading, whose label is exposed here so that it can be
        // set for each item.
        ElementNameText = dialog.Title;
        // The modal encloses the banner-free area, not the other way round, so only the dialog is
        // confined to that area and centred in it.
        Holder = Add(new Modal("Unlock") { Children = [new BelowBanner { Children = [dialog] }] });
        // The inner Attach runs first, so the preview facade is already on this node when the
        // popup receives it. Every other property must be set before this line.
        Popup = Attach(new ElementDetailPopup(this, Attach(new ElementPreviewFacade(live)), previews));
    }

    public ElementDetailPopup Popup { get; }

    /// <summary>
    /// Carries everything visible. The popup and the preview facade sit on the layout node above
    /// it, so switching this off does not switch off their node.
    /// </summary>
    internal Node Holder { get; }

    internal Label ElementNameText { get; }

    internal Button CloseButton { get; }

    internal Image ElementIconImage { get; }

    /// <summary>Stands in for the demo of an item that has none.</summary>
    internal Image StaticImageGroup { get; }

    /// <summary>
    /// Its height is two buttons and 188: 100 above the first button, 84 for the "or" and 4 to
    /// spare. It shares the bottom of the column with LockGroup and both start active, so one must
    /// be hidden for each item.
    /// </summary>
    internal Node BuyGroup { get; }

    internal CoinPriceButton BuyWithMoneyButton { get; }

    internal Button BuyWithAdButton { get; }

    /// <summary>Stands in for the buy buttons of an item that cannot be bought.</summary>
    internal Node LockGroup { get; }

    /// <summary>
    /// Sits on the red notice, which starts inactive and is the dialog's last child, so that it
    /// lies over both columns. It ignores the time scale.
    /// </summary>
    internal FadeInAndOutUI NotEnoughMoneyScaleIn { get; }
}
