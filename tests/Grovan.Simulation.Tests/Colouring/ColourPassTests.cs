/*
 * These tests check the passes that turn a world into two arrays, one of cell colours and one of
 * glow, on worlds small enough to predict each pixel. A test places cells, sets their charge,
 * colour or temperature by hand, and calls WriteColors or WriteThermalColors without stepping the
 * world, so nothing moves or cools in between. The shared arrays have two entries, which is why
 * the pictures here are two cells long; the bulb test needs more room and brings its own.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Colouring;

public class ColourPassTests
{
    private static readonly Color32 Grey = new(100, 100, 100);
    /// <summary>
    /// A cell without glow is written as white with zero alpha, not as default.
    /// </summary>
    private static readonly Color32 NoGlow = new(255, 255, 255, 0);

    private readonly TestTable _table = new();
    private readonly Color32[] _colors = new Color32[2];
    private readonly Color32[] _glow = new Color32[2];

    /// <summary>
    /// A full charge mixes the cell's colour half and half with yellow: 100 and 255 give 177, and
    /// 100 and 0 give 50.
    /// </summary>
    [Theory]
    [InlineData(Id.Copper, 177, 177, 50)]
    [InlineData(Id.Neon, 100, 100, 100)]
    public void A_charge_shows_yellow_except_on_what_shines_by_itself(Id element, byte r, byte g, byte b)
    {
        var box = new Box(_table, "X.", element);
        box[0, 0].SetRgb(Grey);
        box[0, 0].electricCharge = 1f;

        box.World.WriteColors(_colors, _glow);

        Assert.Equal([new(r, g, b), default], _colors);
    }

    /// <summary>
    /// Being close to melting is not enough: rock at 390 that melts at 400 stays dark because its
    /// melting point is low. Water stays dark although its numbers match those of the glowing rock,
    /// because it is no solid.
    /// </summary>
    [Theory]
    [InlineData(Id.Rock, 1500f, 300f, 255, 255, 0)]
    [InlineData(Id.Rock, 1500f, 1000f, 119, 0, 119)]
    [InlineData(Id.Sand, 1000f, 1100f, 229, 0, 216)]
    [InlineData(Id.Rock, 400f, 390f, 255, 255, 0)]
    [InlineData(Id.Water, 1500f, 1000f, 255, 255, 0)]
    public void Solids_glow_as_they_near_a_high_melting_point(Id element, float melts, float temperature, byte g, byte b, byte a)
    {
        (_table[element].hotMaterials, _table[element].upperAggregateTemperature) = ([Id.Magma], melts);
        var box = new Box(_table, "X.", element);
        box[0, 0].temperature = temperature;

        box.World.WriteColors(_colors, _glow);

        Assert.Equal([new(255, g, b, a), NoGlow], _glow);
    }

    [Theory]
    [InlineData("..", "00000000")]
    [InlineData("X.", null)]
    [InlineData(".X", null)]
    [InlineData("charged", null)]
    [InlineData("tinted", null)]
    public void A_world_is_blank_while_every_cell_is_uncharged_empty_of_one_colour(string picture, string? colour)
    {
        // The words charged and tinted are not pictures. They start from an empty world and then
        // alter one cell.
        var box = new Box(_table, picture.Length == 2 ? picture : "..", Id.Rock);
        if (picture == "charged")
            box[1, 0].electricCharge = 1f;
        if (picture == "tinted")
            box[1, 0].SetRgb(Grey);

        // Null means that the world is not blank. A colour is spelt out as red, green, blue and
        // alpha in hex.
        Color32? blank = GrovanJob.BlankColour(box.World.Cells, box.World.PixelFactory);

        Assert.Equal(colour, blank is { } c ? $"{c.r:x2}{c.g:x2}{c.b:x2}{c.a:x2}" : null);
    }

    /// <summary>
    /// Hue is given in degrees and held at both ends, so -300 looks like -50 and 30000 like 950.
    /// The scale is not even: it drops 138 degrees between -50 and 20, and just 87 from there to
    /// 950.
    /// </summary>
    [Theory]
    [InlineData(-300f, 225)]
    [InlineData(-50f, 225)]
    [InlineData(20f, 87)]
    [InlineData(950f, 0)]
    [InlineData(30000f, 0)]
    public void The_thermal_view_runs_from_blue_to_red_and_leaves_air_clear(float temperature, int hue)
    {
        var box = new Box(_table, "#.");
        box[0, 0].temperature = temperature;

        box.World.WriteThermalColors(_colors, _glow);

        Assert.Equal([PixelFactory.HSLToColor32(hue / 360f, 1f, 0.5f, 1f), default], _colors);
        Assert.Equal([NoGlow, NoGlow], _glow);
    }

    /// <summary>
    /// The counts fit a disc of radius 5 around the bulb: 11 cells in its own row, and three rows
    /// up 4 to either side, which makes 9.
    /// </summary>
    [Theory]
    [InlineData(25f, 0, 0, 0)]
    [InlineData(40f, 204, 11, 9)]
    public void A_warm_bulb_lights_the_cells_round_it_and_leaves_the_heat_glow_be(
        float temperature, byte onGlass, int litInItsRow, int litThreeRowsUp)
    {
        const int Size = 15, Middle = 7;
        // The bulb is compared with this start: 5 degrees above it gives no light, 20 above it
        // does.
        _table[Id.LightBulb].startTemperature = 20f;
        (_table[Id.Rock].hotMaterials, _table[Id.Rock].upperAggregateTemperature) = ([Id.Magma], 1500f);
        var box = new Box(_table, Box.Ground(Size, Size));
        box.Put(Middle, Middle, Id.LightBulb).temperature = temperature;
        // The hot rock lies seven rows below the bulb, outside its light, and must glow with the
        // 119 that the table of melting solids gives for the same numbers.
        box.Put(Middle, 0, Id.Rock).temperature = 1000f;
        var colors = new Color32[Size * Size];
        var glows = new Color32[Size * Size];

        box.World.WriteColors(colors, glows);

        Assert.Equal(onGlass, glows[box.World.ToFlat(Middle, Middle)].a);
        Assert.Equal(litInItsRow, Enumerable.Range(0, Size).Count(x => glows[box.World.ToFlat(x, Middle)].a > 0));
        Assert.Equal(litThreeRowsUp, Enumerable.Range(0, Size).Count(x => glows[box.World.ToFlat(x, Middle + 3)].a > 0));
        Assert.Equal(new Color32(255, 119, 0, 119), glows[box.World.ToFlat(Middle, 0)]);
    }
}
