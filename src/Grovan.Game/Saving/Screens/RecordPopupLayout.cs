using Grovan.Engine.Scene;
using Grovan.Game.Look;

namespace Grovan.Game.Saving.Screens;

public sealed class RecordPopupLayout : Node
{
    private const float PictureHeight = 2 * SlotPicture.Height;
    private const float MessageHeight = 130;
    private const float MessageTop = Dialog.HeaderHeight + PictureHeight;

    public RecordPopupLayout(string name, string title, string message, string yes)
    {
        Answers = new YesNoButtons(yes, ButtonStyle.Danger);
        Holder = Add(new Modal(name)
        {
            Children =
            [
                new Dialog(title, height: MessageTop + MessageHeight + Sizes.ButtonHeight + Dialog.Padding)
                {
                    Children =
                    [
                        Picture,
                        new Caption(message)
                        {
                            Colour = Palette.DimText,
                            Place = Place.TopBand(MessageHeight, MessageTop, margin: Dialog.Padding),
                        },
                        Answers,
                    ],
                },
            ],
        });
    }

    public Node Holder { get; }

    public SlotPicture Picture { get; } =
        new() { Place = Place.Top(2 * SlotPicture.Width, PictureHeight, top: Dialog.HeaderHeight) };

    public YesNoButtons Answers { get; }
}
