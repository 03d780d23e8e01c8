using Grovan.Engine.Drawing;
using Grovan.Game.Catalogue;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Tests.Catalogue;

public class IconTests
{
    /// <summary>
    /// Outlines that overlap less than this are told apart whatever their colours: an eight-pointed star and a ten-pointed one
    /// differ by 0.16, and look like one icon.
    /// </summary>
    private const float OutlinesApart = 0.18f;

    /// <summary>
    /// Colours of one outline that differ by more than this are told apart. Below it a pair looks like one icon in two shades:
    /// iron and steel as one ingot, 0.03, sodium and potassium as one lump, 0.07. Near it, at 0.075, a hue shows side by side
    /// but not at a glance (cheese and a rotten one, dirt and basalt as two heaps); by 0.09, a grey and a blue bomb, it does.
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

    /// <summary>The measure itself, on pairs that a person calls one icon or two.</summary>
    [Theory]
    [InlineData("Octagram #ff9a2e", "Decagram #ff9a2e", true)]
    [InlineData("Bomb #a3aec7", "Bomb #97a3bd", true)]
    [InlineData("Bomb #a3aec7", "Bomb #4fb3e8", false)]
    [InlineData("Bomb #ff9a2e", "Fire #ff9a2e", false)]
    [InlineData("Sand", "Sand", true)]
    [InlineData("Sand", "Sawdust", false)]
    [InlineData("Sand", "Snow Spout", false)]
    public void The_measure_calls_alike_what_a_player_would(string first, string second, bool alike)
    {
        using var stage = new IconStage();
        Assert.Equal(alike, AreAlike(LookOf(first), LookOf(second)));

        IconLikeness LookOf(string icon) => IconLikeness.Of(stage.Render(IconOf(icon), IconLikeness.Side));
    }

    /// <summary>A glyph and a colour, or the name of an item of the catalogue.</summary>
    private static Sprite IconOf(string icon) => icon.Split(" #") switch
    {
        [var glyph, var colour] => ElementIcons.Glyph(ElementIcons.FindGlyph(glyph)!, SKColor.Parse(colour)),
        _ => GameContent.Load().Catalogue.SelectMany(page => page.Items).Single(item => item.Name == icon).icon!,
    };

    /// <summary>Near in outline and in colour at once; a pair that is a little apart in both is told apart.</summary>
    private static bool AreAlike(IconLikeness a, IconLikeness b) =>
        float.Hypot(a.OutlineDistanceTo(b) / OutlinesApart, a.ColourDistanceTo(b) / ColoursApart) < 1;
}
