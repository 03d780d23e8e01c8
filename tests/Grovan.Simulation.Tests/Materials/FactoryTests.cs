/*
 * Checks how a list of element assets becomes the table of materials, and how the factory makes
 * cells and colours from it. Most tests spoil a fresh TestTable, build it, and compare the
 * exception, the log or the materials that come out. Changes to the table must come before the
 * build, whether Build is called directly or by the constructor of Box. The HSL tests need no
 * table and call the conversion alone.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;
using Verb = Grovan.Simulation.Materials.CustomBehaviourType;

namespace Grovan.Simulation.Tests.Materials;

public class FactoryTests
{
    private readonly TestTable _table = new();

    /// <summary>
    /// Renaming Salt to Sugar makes two assets of one name. "49" is tried because Enum.TryParse
    /// accepts digits as a value, so parsing alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(null, "Salt has no asset")]
    [InlineData("Sugar", "Sugar has two assets")]
    [InlineData("Pepper", "\"Pepper\" is named after no element")]
    [InlineData("49", "\"49\" is named after no element")]
    public void A_list_that_would_shift_the_table_is_refused(string? nameOfSalt, string expected)
    {
        if (nameOfSalt is null)
            _table.Assets.Remove(_table[Id.Salt]);
        else
            _table[Id.Salt].Name = nameOfSalt;

        Assert.Contains(expected, Assert.Throws<ArgumentException>(() => _table.Build()).Message);
    }

    [Fact]
    public void Flawed_assets_are_reported_and_the_table_is_built_in_id_order()
    {
        _table[Id.Salt].density = 0f;
        _table.AddAction(Id.Sand, 0, 0, Verb.Create);
        // Reversing comes last because the table's indexer finds an asset by its position;
        // afterwards _table[Id.Salt] would give another element.
        _table.Assets.Reverse();
        List<string> log = [];

        ElementMaterial[] materials = _table.Build(log.Add).MaterialMap;

        Assert.Equal(["Salt: Density should not be zero", "Sand: Action is create but no bi product"], log);
        Assert.Equal(Enumerable.Range(0, 533), materials.Select(material => material.id));
        Assert.Equal((0, 1), (materials[(int)Id.Tornado].streamPass, materials[(int)Id.C4].streamPass));
    }

    [Fact]
    public void An_unknown_name_is_the_only_error_of_its_asset_and_colours_are_clamped_and_rounded()
    {
        List<string> log = [];

        // Converted directly, since a table build would throw on the name. The channels show the
        // clamping, 1.5 to 255 and -0.2 to 0, and the rounding, 0.5 × 255 = 127.5 to 128.
        ElementMaterial material = new ElementMaterialSO { Name = "Pepper", colors = [new(1.5f, -0.2f, 0.5f)] }
            .ToPixelMaterial(log.Add);

        Assert.Equal(["Pepper: name is invalid can not parse to PixelMaterialId"], log);
        Assert.Equal((0, 0, new Color32(255, 0, 128)), (material.id, material.streamPass, material.colors[0]));
    }

    /// <summary>
    /// Ids outside the table end as Empty or Immolation. A plain cell takes four draws; the flip
    /// adds one for Sand, and the empty colour list saves Water the pick.
    /// </summary>
    [Theory]
    [InlineData(-5, Id.Empty, 4)]
    [InlineData(9999, Id.Immolation, 4)]
    [InlineData((int)Id.Sand, Id.Sand, 5)]
    [InlineData((int)Id.Water, Id.Water, 3)]
    public void A_new_cell_is_of_a_real_material_and_draws_for_flips_pick_and_jitter(int id, Id expected, int draws)
    {
        _table[Id.Sand].flipY = true;
        _table[Id.Water].colors = [];
        var box = new Box(_table, ".");

        Assert.Equal(draws, box.CountDraws(() => box.Put(0, 0, (Id)id)));
        Assert.Equal((true, 255, -1), (box[0, 0].Holds(expected), box[0, 0].a, box[0, 0].growColorSet));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 255, 255, 255)]
    [InlineData(0f, 1f, 0.5f, 255, 0, 0)]
    [InlineData(0.25f, 1f, 0.5f, 127, 255, 0)]
    [InlineData(0.75f, 1f, 0.5f, 127, 0, 255)]
    [InlineData(float.NaN, 7f, 0.5f, 255, 0, 0)]
    public void Hsl_converts(float h, float s, float l, byte r, byte g, byte b) =>
        Assert.Equal(new Color32(r, g, b), PixelFactory.HSLToColor32(h, s, l, 1f));

    /// <summary>
    /// With full saturation and lightness below one half, blue is zero by the formula, but float
    /// error can leave it just under. Cast to a byte unclamped, such a value could come out as 255.
    /// </summary>
    [Fact]
    public void A_channel_that_rounds_below_zero_does_not_wrap() =>
        Assert.All(Enumerable.Range(0, 500), i => Assert.Equal(0, PixelFactory.HSLToColor32(0f, 1f, i / 1000f, 1f).b));
}
