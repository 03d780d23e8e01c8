/*
 * Holds the fixed list of tips and a counter that walks through it, so a deck deals every tip once
 * before it repeats one. LocalViews gives one deck to all its cards and inline views, which
 * therefore draw from the same sequence and do not each start over. The tips hold only ids and
 * glyph kinds; names and icons are looked up when a TipPictureRow shows them.
 */
using Grovan.Engine;
using Grovan.Simulation.Materials;
using Material.Icons;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Game.Advertising;

/// <summary>Deals the tips in turn, beginning with a different one in each run.</summary>
public sealed class TipDeck
{
    /// <summary>
    /// The stage must exist before a deck is made, as its random source picks the start. The static
    /// list is ready by then, since static initialisers run before this one.
    /// </summary>
    private int _next = Stage.Current.Random.Next(All.Count);

    /// <summary>
    /// Begin a line in lower case: the banner puts "Tip: " before it, and Heading raises its first
    /// letter. Order matters too, as the last picture is drawn as the result: Sand, Lightning,
    /// Glass reads as sand plus lightning, arrow, glass. An element shown here needs a catalogue
    /// item that paints it directly; one offered only as a spout is not found, and the lookup
    /// throws.
    /// </summary>
    public static IReadOnlyList<Tip> All { get; } =
    [
        Recipe("lightning fuses sand into glass", "One quick click over a thick dune is all it takes.", Sand, Lightning, Glass),
        Recipe("magma hardens to basalt in water", "Pour it into a deep pool, and it sinks as stone.", Water, Magma, Basalt),
        new(
            "the arrow keys tilt the world",
            "Switch on tilt in the tool bar, then hold an arrow key. Hold two for a diagonal.",
            new ControlPicture("Tilt", MaterialIconKind.ScreenRotation),
            new ControlPicture("Arrow keys", MaterialIconKind.ArrowAll),
            new ControlPicture("Gravity", MaterialIconKind.ArrowBottomRightThick)),
        Recipe("salt makes a cloud rain", "Paint a cloud high up and sprinkle salt through it.", Cloud, Salt, RainCloud),
        Recipe("flour and water make dough", "Pour one onto the other, and you are halfway to a loaf.", Flour, Water, Dough),
        Recipe("vinegar makes baking soda fizz", "Pour it over a heap for a little volcano.", BakingSoda, Vinegar, Foam),
        Recipe("a heat ray pops corn", "Corn pops at 180 degrees. Go easy, or it will burn.", Corn, HeatRay, Popcorn),
        Recipe("soap and water blow bubbles", "Fill a pool, add a dash of soap and watch them rise.", Water, Soap, Bubble),
        new(
            "the thermometer shows where it is hot",
            "Switch to the thermal view and watch heat creep through your world.",
            new ControlPicture("Thermal view", MaterialIconKind.Thermometer)),
        Recipe("salt water rusts iron", "Fresh water does it too, but the sea is far quicker.", Iron, SaltWater, Rust),
        Recipe("a heat ray bakes dough into bread", "Keep it on a little longer for toast.", Dough, HeatRay, Bread),
        Recipe("water turns dirt into mud", "Give it a moment to soak in.", Dirt, Water, Mud),
        Recipe("liquid nitrogen freezes water", "It boils away at once, and leaves ice behind.", Water, LiquidNitrogen, Ice),
        Recipe("chocolate dissolves in milk", "Pour milk over a bar and watch it turn brown.", Chocolate, Milk, ChocolateMilk),
        Recipe("the Midas touch turns iron to gold", "It gilds nearly everything that it meets.", Iron, MidasTouch, Gold),
        Recipe("cement sets on rock", "Pour it over a heap of rocks, and it hardens into concrete.", Rock, Cement, Concrete),
        new(
            "F paints over what is there",
            "Hold F as you paint fire, and it lights a block of wood from within.",
            new ControlPicture("Hold F", MaterialIconKind.Keyboard),
            new ElementPicture(Fire),
            new ElementPicture(Ember)),
    ];

    /// <summary>
    /// The remainder wraps the counter: with 17 tips, a start at 16 deals the last tip, and the
    /// next call, 17 % 17 = 0, the first.
    /// </summary>
    public Tip Next() => All[_next++ % All.Count];

    /// <param name="elements">What lies in the world, what is painted over it, and what comes of that.</param>
    private static Tip Recipe(string line, string detail, params ElementMaterialId[] elements) =>
        new(line, detail, [.. elements.Select(element => new ElementPicture(element))]);
}
