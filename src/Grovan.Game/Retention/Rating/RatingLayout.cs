/*
 * Builds the rating modal from two dialogs, one with the stars and one that asks for feedback.
 * Their buttons and the two star sprites go to a PanelRating on the modal, which handles the
 * clicks and decides which dialog is active. The review component is attached beside it, on the
 * layout itself.
 */
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Retention.Rating;

/// <summary>The two steps of the <see cref="PanelRating"/>.</summary>
public sealed class RatingLayout : Node
{
    private const float StarSize = 156;
    private const float QuietHeight = 100;
    private const float QuietWidth = 394;

    public RatingLayout(IStore store)
    {
        // The position in this array is the rating: PanelRating takes index 0 as one star and 4 as
        // five, so the order must stay left to right.
        IconButton[] stars = [.. Enumerable.Range(0, 5).Select(StarButton)];
        // Sits 32 above the row of quiet buttons, so its bottom is the margin plus 132.
        var rate = new TextButton("Rate", ButtonStyle.Gold)
        {
            Place = Place.BottomBand(Sizes.ButtonHeight, bottom: Sizes.Margin + QuietHeight + 32, margin: Dialog.Padding),
        };
        var later = new TextButton("Later", ButtonStyle.Quiet, size: TextSize.Body)
        {
            Place = Place.BottomRight(QuietWidth, QuietHeight, Dialog.Padding, Sizes.Margin),
        };
        var never = new TextButton("Never", ButtonStyle.Quiet, size: TextSize.Body)
        {
            Place = Place.BottomLeft(QuietWidth, QuietHeight, Dialog.Padding, Sizes.Margin),
        };
        var answers = new YesNoButtons("Give feedback", ButtonStyle.Primary, "No thanks");
        answers.Yes.Caption.FontSize = answers.No.Caption.FontSize = 44;

        var first = new Dialog("Enjoying Grovan?", height: 800)
        {
            Name = "Stars",
            Children = [Message("How many stars would you give it?", height: 70), .. stars, rate, never, later],
        };
        var second = new Dialog("Thanks for your honesty", height: 520)
        {
            Name = "Feedback",
            Children = [Message("We are sorry that Grovan has not won you over yet.", height: 130), answers],
        };

        // Both sprites are the same icon in different colours, so lighting a star changes only its
        // colour.
        Sprite gold = Icons.Get(MaterialIconKind.Star, Palette.Gold);
        Sprite silver = Icons.Get(MaterialIconKind.Star, Palette.DimText.Toward(Palette.Edge, 0.6f));
        // The arguments go by position and several share a type, so a swap would still compile.
        // Later only hides the panel, while Never also stores the player as having rated.
        Panel = Add(new Modal("Rating") { Children = [first, second] })
            .Attach(new PanelRating(new(first, second, stars, gold, silver, rate, later, never, answers.No, answers.Yes)));
        // Kept off the modal because PanelRating deactivates that node on closing, while the
        // review's node must stay active.
        Attach(new InAppReview(store));
    }

    public PanelRating Panel { get; }

    private static IconButton StarButton(int index) =>
        new($"Star {index + 1}", MaterialIconKind.Star, ButtonStyle.Quiet with { Ink = SKColors.White }, iconSize: StarSize)
        {
            // Centres the row on the third star: with a step of 162, the offsets run -324, -162,
            // 0, 162, 324.
            Place = Place.Top(StarSize, StarSize, top: 276, x: (index - 2) * (StarSize + 6)),
        };

    private static Caption Message(string text, float height) => new(text)
    {
        Colour = Palette.DimText,
        Place = Place.TopBand(height, top: Dialog.HeaderHeight - 30, margin: Dialog.Padding),
    };
}
