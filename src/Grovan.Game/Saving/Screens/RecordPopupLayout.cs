/*
 * Builds the modal for a yes-or-no question about a slot: a picture, a message and two answers,
 * stacked under the dialog's header. Its Parts are handed to a RecordPopup, which shows the modal
 * and waits for a click.
 */
using Grovan.Engine.Scene;
using Grovan.Game.Look;

namespace Grovan.Game.Saving.Screens;

public sealed class RecordPopupLayout : Node
{
    private const float PictureHeight = 2 * SlotPicture.Height;
    private const float MessageHeight = 130;
    /// <summary>
    /// The picture is 2 * 374 = 748 high, so the message starts 748 below the header.
    /// </summary>
    private const float MessageTop = Dialog.HeaderHeight + PictureHeight;

    public RecordPopupLayout(string name, string title, string message, string yes)
    {
        var picture = new SlotPicture { Place = Place.Top(2 * SlotPicture.Width, PictureHeight, top: Dialog.HeaderHeight) };
        var answers = new YesNoButtons(yes, ButtonStyle.Danger);
        Modal holder = Add(new Modal(name)
        {
            Children =
            [
                new Dialog(title, height: MessageTop + MessageHeight + Sizes.ButtonHeight + Dialog.Padding)
                {
                    Children =
                    [
                        picture,
                        new Caption(message)
                        {
                            Colour = Palette.DimText,
                            Place = Place.TopBand(MessageHeight, MessageTop, margin: Dialog.Padding),
                        },
                        answers,
                    ],
                },
            ],
        });

        // The picture is the one inside the dialog, so showing a texture through Parts changes
        // what the player sees.
        Parts = new RecordPopup.Parts(holder, answers.Yes, answers.No, picture);
    }

    public RecordPopup.Parts Parts { get; }
}
