/*
 * Builds the home screen's controls and exposes those that other code must reach. GameUI takes the
 * play button from here, and GameController listens to its clicks.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Shell.Coins;
using Material.Icons;

namespace Grovan.Game.Shell.Home;

/// <summary>What lies over the intro world.</summary>
public sealed class HomeLayout : Node
{
    /// <summary>
    /// Shared by the play button and the daily row, so their edges line up.
    /// </summary>
    private const float ColumnWidth = 560;
    /// <summary>
    /// Serves as both cell height and grid height, which leaves room for exactly one row.
    /// </summary>
    private const float DailyHeight = 190;

    /// <summary>
    /// The properties' initialisers run before this body, so the controls already exist when they
    /// are listed as children.
    /// </summary>
    public HomeLayout()
    {
        Name = "Home";
        Add(new BelowBanner
        {
            Children =
            [
                OpenSettings,
                Coins,
                new Logo { Place = Place.Top(Logo.Width, Logo.Height, top: 220) },
                Play,
                DailyButtons,
            ],
        });
    }

    public Button OpenSettings { get; } = new IconButton("Open settings", MaterialIconKind.Cog)
    {
        Place = Place.TopLeft(Sizes.IconButton, Sizes.IconButton, Sizes.Margin, Sizes.Margin),
    };

    public CoinCounter Coins { get; } = new()
    {
        Place = Place.TopRight(CoinCounter.Width, CoinCounter.Height, Sizes.Margin, top: 52),
    };

    /// <summary>
    /// Ends at 610 + 172 = 782, which leaves 48 units above the daily row's top of 830.
    /// </summary>
    public Button Play { get; } = new TextButton("Play", ButtonStyle.Primary, MaterialIconKind.Play, size: 80)
    {
        Radius = 40,
        Lip = 12,
        Place = Place.Top(ColumnWidth, 172, top: 610),
    };

    /// <summary>Has room for two buttons side by side, and places them.</summary>
    public Node DailyButtons { get; } = new Grid
    {
        Columns = 2,
        CellHeight = DailyHeight,
        Spacing = 28,
        Place = Place.Top(ColumnWidth, DailyHeight, top: 830).PivotedAt(0.5f, 1),
    };
}
