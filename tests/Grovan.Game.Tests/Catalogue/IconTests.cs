using Grovan.Game.Catalogue;

namespace Grovan.Game.Tests.Catalogue;

public class IconTests
{
    /// <summary>
    /// Outlines that overlap less than this are told apart whatever their colours: an eight-pointed star and a ten-pointed one
    /// differ by 0.16, and look like one icon.
    /// </summary>
    private const float OutlinesApart = 0.18f;

    /// <summary>
    /// Colours of one outline that differ by more than this are told apart: below it, two swatches look like one in two
    /// shades (iron and steel, 0.03; sodium and potassium, 0.07), above it a hue shows (cheese and rotten cheese, 0.07, are
    /// near the line; dirt and basalt, 0.08, and a grey and a blue bomb, 0.09, are past it).
    /// </summary>
    private const float ColoursApart = 0.085f;

    /// <summary>
    /// A tab's icons sit side by side, and a player picks by picture before reading. The results of a search are not a tab:
    /// there the player has typed the name.
    /// </summary>
    [Fact]
    public void No_two_icons_of_one_tab_look_alike()
    {
        using var stage = new IconStage();
        var alike = new List<string>();
        foreach (CataloguePage page in GameContent.Load().Catalogue)
        {
            (string Name, IconLikeness Look)[] icons =
                [.. page.Items.Select(item => (item.Name, IconLikeness.Of(stage.Render(item.icon!, IconLikeness.Side))))];
            for (int i = 0; i < icons.Length; i++)
            {
                for (int j = i + 1; j < icons.Length; j++)
                {
                    if (AreAlike(icons[i].Look, icons[j].Look))
                        alike.Add($"{page.Category}: {icons[i].Name} and {icons[j].Name}");
                }
            }
        }

        Assert.True(alike.Count == 0, $"{alike.Count} pairs of icons look alike:\n{string.Join('\n', alike)}");
    }

    /// <summary>Near in outline and in colour at once; a pair that is a little apart in both is told apart.</summary>
    private static bool AreAlike(IconLikeness a, IconLikeness b) =>
        float.Hypot(a.OutlineDistanceTo(b) / OutlinesApart, a.ColourDistanceTo(b) / ColoursApart) < 1;
}
