/*
 * Builds the two ways to tell the player that progress was not kept, a popup with an OK button and
 * a red toast, and attaches the component that drives them. The constructor makes the button
 * first, since both the dialog and the component need that same instance, then the popup, then the
 * plate that carries the toast. From then on ProgressNotice decides which of the two is shown and
 * hides the popup on OK.
 */
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Shell.Widgets;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Shell.Player;

/// <summary>The screen of a <see cref="ProgressNotice"/>: a popup for the first refusal of a run, a toast for the others.</summary>
public sealed class ProgressNoticeLayout : Node
{
    private const float GlyphSize = 96;
    private const float HeadlineLeft = Dialog.Padding + GlyphSize + Sizes.Gap;
    /// <summary>
    /// What is left of the dialog's width beside the glyph: padding, glyph and gap on the left,
    /// padding on the right.
    /// </summary>
    private const float HeadlineWidth = Dialog.StandardWidth - HeadlineLeft - Dialog.Padding;

    public ProgressNoticeLayout()
    {
        var ok = new TextButton("OK", ButtonStyle.Primary)
        {
            Place = Place.BottomBand(Sizes.ButtonHeight, bottom: Dialog.Padding, margin: Dialog.Padding),
        };

        Modal popup = Add(new Modal("Unsaved")
        {
            Children =
            [
                new Dialog("Progress not saved", height: 720)
                {
                    Children =
                    [
                        new Glyph(MaterialIconKind.ContentSaveAlert)
                        {
                            Colour = Palette.Red,
                            Place = Place.TopLeft(GlyphSize, GlyphSize, left: Dialog.Padding, top: Dialog.HeaderHeight),
                        },
                        new Caption("The game cannot write to its data folder.")
                        {
                            Align = SKTextAlign.Left,
                            Place = Place.TopLeft(HeadlineWidth, GlyphSize, left: HeadlineLeft, top: Dialog.HeaderHeight),
                        },
                        new Caption("Prizes, purchases and saved worlds cannot be kept, so they are not made. Other changes last until you quit.")
                        {
                            Colour = Palette.DimText,
                            Align = SKTextAlign.Left,
                            Place = Place.TopBand(170, top: Dialog.HeaderHeight + GlyphSize + Sizes.Gap, margin: Dialog.Padding),
                        },
                        ok,
                    ],
                },
            ],
        });

        // Ignores the time scale because the settings panel sets it to 0 while open, and a toast
        // on game time would stand still then.
        var toast = new FadeInAndOutUI(isIgnoreTimescale: true);
        Add(new Plate(Palette.Red, Plate.Pill)
        {
            Name = "Not saved",
            Active = false,
            Place = Place.Centre(600, 120),
            Components = [toast],
            Children = [new Caption("Not saved", TextSize.Large) { Colour = Palette.Night }],
        });

        // Attached to this node and not to the popup, which the component itself switches on and
        // off.
        Attach(new ProgressNotice(popup, ok, toast));
    }
}
