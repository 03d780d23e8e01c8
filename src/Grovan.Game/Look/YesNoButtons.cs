using Grovan.Engine.Scene;

namespace Grovan.Game.Look;

/// <summary>The two answers along the bottom of a <see cref="Dialog"/>, named "Yes" and "No" whatever they say.</summary>
public sealed class YesNoButtons : Node
{
    private const float ButtonWidth = (Dialog.StandardWidth - 2 * Dialog.Padding - 28) / 2;

    public YesNoButtons(string yes, ButtonStyle yesStyle, string no = "Cancel")
    {
        Place = Place.BottomBand(Sizes.ButtonHeight, bottom: Dialog.Padding, margin: Dialog.Padding);
        No = Add(new TextButton(no) { Name = "No", Place = Place.Left(ButtonWidth, Sizes.ButtonHeight) });
        Yes = Add(new TextButton(yes, yesStyle) { Name = "Yes", Place = Place.Right(ButtonWidth, Sizes.ButtonHeight) });
    }

    public TextButton Yes { get; }

    public TextButton No { get; }
}
