/*
 * Turns named SVG strings into Skia paths. Find looks a name up in the table and has the matching
 * Drawing parse and combine its strings. ElementIcons.FindGlyph asks here before the icon set, so
 * a name in this table wins over the same name there. Coordinates are in the units of Icons.Box,
 * in which the sprites are laid out.
 */
using SkiaSharp;

namespace Grovan.Game.Look;

/// <summary>Glyphs that the icon set lacks, drawn in its box of 24 by 24.</summary>
internal static class DrawnGlyphs
{
    private static readonly Dictionary<string, Drawing> Drawings = new()
    {
        ["Ant"] = new(
            Fill: Oval(12, 6, 2.4f, 2.4f) + Oval(12, 11, 1.8f, 2.6f) + Oval(12, 17.6f, 3.2f, 4.4f),
            Lines: "M11 4L9.5 2H7.5M13 4l1.5-2h2M4.5 6l2 3.5L12 11l5.5-1.5l2-3.5M3 14l3.5-2h11l3.5 2M4.5 20l2-5L12 12l5.5 3l2 5"),
        ["Fly"] = new(
            Fill: Oval(12, 5, 3, 2.6f) + Oval(12, 9.5f, 2.6f, 2.5f)
                + "M10 10Q1 14 3 19T11 13zM13 13Q19 24 21 19T14 10zM12 14.5Q8 19 12 21.5Q16 19 12 14.5",
            Lines: "M5 5l2 3l5 1.5L17 8l2-3"),
        ["Frog"] = new(
            Fill: Oval(7.5f, 6.5f, 3, 3) + Oval(16.5f, 6.5f, 3, 3) + Oval(12, 13.5f, 10, 7.2f),
            Holes: Oval(7.5f, 6.5f, 1.3f, 1.3f) + Oval(16.5f, 6.5f, 1.3f, 1.3f)
                + "M5.5 13.2Q12 17 18.5 13.2Q17 17.4 12 17.4T5.5 13.2"),
        ["Tadpole"] = new(
            Fill: Oval(16.5f, 11, 5.5f, 4.6f) + "M13 8.5Q10 13 7 12T2 17Q4 14 7 15.5T14 14z",
            Holes: Oval(18.6f, 9.8f, 1.1f, 1.1f)),
        ["Worm"] = new(
            Lines: "M3 17C7 18 5 9 9.5 9S12 17 16 17S20 12 20.3 7",
            LineWidth: 3.4f,
            Holes: Oval(20.4f, 7.4f, 0.7f, 0.7f)),
        ["Slug"] = new(
            Fill: "M1.5 19Q7 11.5 14 13Q15 9.5 18 9.5T21 14Q21 19 16 19z",
            Lines: "M17 10.5l-1.5-5M19 10.5l2-5"),
        ["Bamboo"] = new(
            Fill: "M6 2h4.5v20H6zM13 9h4v13h-4zM14.5 8Q14.5 2.5 21.5 2Q21 7.5 14.5 8",
            Holes: "M5 7h6v1H5zM5 14.5h6v1H5zM12 16h6v1h-6z"),
        ["Tomato"] = new(
            Fill: Oval(12, 13.5f, 9.5f, 7.8f),
            Lines: "M12 7Q12 4 14 2.8",
            Holes: "M12 7.8L7.5 7.8L10 9.4L8.8 12L12 10.4L15.2 12L14 9.4L16.5 7.8z"),
        ["Dynamite"] = new(
            Fill: "M9.5 9h5v13h-5zM19 .8l.8 1.9l2 .8l-2 .8l-.8 1.9l-.8-1.9l-2-.8l2-.8z",
            Lines: "M12 9Q12 3.5 17 3.5",
            Holes: "M9 12.5h6v.9H9zM9 18h6v.9H9z"),
        ["Crate"] = new(
            Fill: "M2.5 8h19v14h-19zM19 .8l.8 1.9l2 .8l-2 .8l-.8 1.9l-.8-1.9l-2-.8l2-.8z",
            Lines: "M12 8Q12 3.5 17 3.5",
            Holes: "M2 12.4h20v.9H2zM2 17.8h20v.9H2zM5 14.1h3v.8h-1.1v2.3h-.8v-2.3H5zM10.4 14.1h.8l1.6 2v-2h.8v3.1h-.8l-1.6-2v2h-.8z"
                + "M16 14.1h3v.8h-1.1v2.3h-.8v-2.3H16z"),
        ["Root"] = new(
            Fill: "M8.5 1.5h7l-1 4h-5z",
            Lines: "M12 5V8M12 8C12 13 10 16 6.5 21.5M12 8C12.5 13 14.5 16.5 18 21M11.6 12.5L7.5 13.5M12.6 14L16.5 14.8"
                + "M9.4 17.2L5.8 17.6M15.6 17.8l2.6-.6",
            LineWidth: 1.7f),
        ["Grenade"] = new(
            Fill: Oval(11, 14.7f, 6.5f, 7.5f) + "M8.5 2.5h5v4h-5z",
            Lines: "M13 3.3Q20 4 20.5 14" + Oval(6.1f, 4.5f, 1.9f, 1.9f),
            Holes: "M4 12h14v.9H4zM4 16.5h14v.9H4zM8.3 7h.9v16h-.9zM12.8 7h.9v16h-.9z"),
    };

    /// <summary>
    /// Builds a new path on each call, so a caller may transform the result without changing the
    /// table. An unknown name gives null, which sends FindGlyph on to the icon set.
    /// </summary>
    public static SKPath? Find(string name) => Drawings.GetValueOrDefault(name)?.ToPath();

    /// <summary>
    /// Starts at the leftmost point and goes round in two half arcs, since an SVG arc that ends
    /// where it starts draws nothing. Oval(12, 6, 3, 2) gives "M9 6a3 2 0 1 0 6 0a3 2 0 1 0 -6 0".
    /// </summary>
    private static string Oval(float x, float y, float radiusX, float radiusY) =>
        $"M{x - radiusX} {y}a{radiusX} {radiusY} 0 1 0 {2 * radiusX} 0a{radiusX} {radiusY} 0 1 0 {-2 * radiusX} 0";

    /// <summary>Three SVG paths: one is filled, one is traced with a round pen, and one is cut out of both.</summary>
    private sealed record Drawing(string Fill = "", string Lines = "", float LineWidth = 1.3f, string Holes = "")
    {
        /// <summary>
        /// The holes must come off last: cut before the union, they would be covered again wherever
        /// a line crosses them.
        /// </summary>
        public SKPath ToPath() => SKPath.ParseSvgPathData(Fill)
            .Op(Pen.Trace(Lines, LineWidth), SKPathOp.Union)
            .Op(SKPath.ParseSvgPathData(Holes), SKPathOp.Difference);
    }
}
