/*
 * Assembles a confirmation dialog and the component that runs it. The constructor makes the three
 * buttons first, since the dialog shows them and ConfirmPopup listens to them. Callers use Popup
 * to show the question and to hear the answer.
 */
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Shell.Widgets;

/// <summary>The screen of a <see cref="ConfirmPopup"/> that asks before something is lost.</summary>
public sealed class ConfirmLayout : Node
{
    public ConfirmLayout(string name, string title, string message, string yes)
    {
        IconButton close = Dialog.CloseButton();
        var answers = new YesNoButtons(yes, ButtonStyle.Danger);
        Modal holder = Add(new Modal(name)
        {
            Children =
            [
                new Dialog(title, height: 560, close: close)
                {
                    Children =
                    [
                        new Caption(message)
                        {
                            Colour = Palette.DimText,
                            Align = SKTextAlign.Left,
                            Place = Place.TopBand(150, top: Dialog.HeaderHeight - Sizes.Gap, margin: Dialog.Padding),
                        },
                        answers,
                    ],
                },
            ],
        });

        // The popup sits on this outer node but switches only the modal inside it, so hiding the
        // question does not deactivate the component that must show it again.
        Popup = Attach(new ConfirmPopup(holder, answers.Yes, answers.No, close));
    }

    public ConfirmPopup Popup { get; }
}
