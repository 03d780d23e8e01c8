using Grovan.Engine;
using Grovan.Game.Look;
using Material.Icons;

namespace Grovan.Game.Advertising;

/// <summary>Deals the tips in turn, from a different one in each run.</summary>
public sealed class TipDeck
{
    private int _next = Stage.Current.Random.Next(1000);

    public static IReadOnlyList<Tip> All => field ??=
    [
        new(
            "the arrow keys tilt the world",
            "Switch on tilt in the tool bar, then hold an arrow key. Hold two for a diagonal.",
            Control("Tilt", MaterialIconKind.ScreenRotation),
            Control("Arrow keys", MaterialIconKind.ArrowAll),
            Control("Gravity", MaterialIconKind.ArrowBottomRightThick)),
        new(
            "the thermometer shows where it is hot",
            "Switch to the thermal view and watch heat creep through your world.",
            Control("Thermal view", MaterialIconKind.Thermometer)),
    ];

    public Tip Next() => All[_next++ % All.Count];

    private static TipPicture Control(string name, MaterialIconKind glyph) => new(name, Icons.Get(glyph, Palette.Teal));
}
