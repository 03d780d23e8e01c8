/*
 * Builds the consent dialog from three fixed points and a pair of buttons, and hands the player's
 * choice to the callback as true for Accept and false for Decline. It keeps no state.
 */
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Advertising;

/// <summary>The question of the first launch, under the splash's logo. No glyph is loaded yet.</summary>
internal static class ConsentForm
{
    private const string WhatIsRecorded = "What you press, pick and earn, your play time, the ads shown and if you are online.";
    private const string WhereItGoes = "It goes into two files in the game's data folder. Nothing is sent anywhere.";
    private const string AfterDeclining = "Both files are removed and no longer written. The game plays just the same.";

    /// <summary>
    /// The three points start at 176, 396 and 616, so the last ends a gap short of 836. The rest of
    /// the height is left for the buttons, and a fourth point would need a taller dialog.
    /// </summary>
    private const float Height = 1050;
    private const float PointHeight = 220;
    private const float Indent = 36;

    /// <summary>
    /// Nothing here removes the returned node after an answer; that is up to the caller.
    /// </summary>
    public static Node Build(Action<bool> answer)
    {
        var buttons = new YesNoButtons("Accept", ButtonStyle.Primary, no: "Decline");
        buttons.Yes.Clicked += () => answer(true);
        buttons.No.Clicked += () => answer(false);

        var dialog = new Dialog("Keep a play log?", Height)
        {
            Name = "Consent",
            Y = -200,
            Children =
            [
                Point(0, "What is recorded", WhatIsRecorded),
                Point(1, "It stays on this computer", WhereItGoes),
                Point(2, "If you decline", AfterDeclining),
                buttons,
            ],
        };
        return new GameCanvas { Order = Layer.AdNotices, Children = [dialog] };
    }

    /// <summary>
    /// The heading fills 22 to 78 and the text 78 to 178, so a plate must stay at least 178 high.
    /// </summary>
    private static Plate Point(int row, string heading, string text) => new(Palette.Card)
    {
        Place = Place.TopBand(PointHeight - Sizes.Gap, top: 176 + row * PointHeight, margin: Dialog.Padding),
        Children =
        [
            new Caption(heading) { Colour = Palette.Gold, Align = SKTextAlign.Left, Place = Place.TopBand(56, 22, Indent) },
            new Caption(text, TextSize.Small) { Align = SKTextAlign.Left, Place = Place.TopBand(100, 78, Indent) },
        ],
    };
}
