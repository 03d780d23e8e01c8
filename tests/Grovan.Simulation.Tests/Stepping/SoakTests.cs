/*
 * Steps whole worlds under each gravity and checks what must hold whatever the rules do. One test
 * runs a series of subjects through a single world, checks each cell after each step and folds it
 * into a fingerprint that is compared with a stored value. The other counts sand and water before
 * and after a long run with a tornado.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Grovan.Simulation.Tests.Fixtures;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Tests.Stepping;

public class SoakTests
{
    /// <summary>
    /// The fingerprint covers every field of every cell after every step, so it changes with any rule or the order of any
    /// draw. Update it only when that is what you meant to do.
    /// </summary>
    [Theory]
    [InlineData(0, 0xB3262C78u)]
    [InlineData(1, 0xFAD4F313u)]
    [InlineData(2, 0x09BE3D12u)]
    [InlineData(3, 0x2DFD5895u)]
    [InlineData(4, 0x6913CDB1u)]
    [InlineData(5, 0xB132855Eu)]
    [InlineData(6, 0x4ECE9FEDu)]
    [InlineData(7, 0x17370AEFu)]
    public void Every_routine_and_verb_keeps_the_grid_sound_and_replays_exactly(int gravity, uint expectedFingerprint)
    {
        (TestTable table, Id[] subjects) = Menagerie.Create();
        // Gravity is also the seed, so each row replays the same run.
        var world = new SimulationWorld(table.Build(), 14, 32, new Random(gravity)) { AngleIndex = gravity };
        uint fingerprint = 0;
        foreach (Id subject in subjects)
        {
            // World and fingerprint carry over from one subject to the next, so the order of the
            // subjects counts too.
            Menagerie.Populate(world, subject);
            for (int step = 0; step < 30; step++)
            {
                world.Tick(step / 7f);
                for (int i = 0; i < world.Cells.Length; i++)
                {
                    ref Pixel cell = ref world.Cells[i];
                    // A cell stores its own position, which must match its index: in a world 14
                    // wide, index 17 is x 3, y 1.
                    if (!cell.IsAt(i % world.Width, i / world.Width) || cell.IsBorder() || !float.IsFinite(cell.temperature))
                        Assert.Fail($"{subject}, step {step}, cell {i}: {cell}");
                    fingerprint = Mix(fingerprint, cell);
                }
            }
        }

        Assert.Equal(expectedFingerprint, fingerprint);
    }

    [Theory]
    [MemberData(nameof(ThreadingTests.Gravities), MemberType = typeof(ThreadingTests))]
    public void Sand_and_water_are_conserved_even_under_a_tornado(int gravity)
    {
        var box = new Box(new TestTable(), Box.Ground(48, 48, depth: 12, 's'));
        for (int x = 0; x < 48; x++)
            box.Put(x, 12, Id.Water);
        box.Put(24, 13, Id.Tornado);
        box.World.AngleIndex = gravity;

        for (int step = 0; step < 200; step++)
            box.World.Tick(0f);

        // Shows that the tornado was at work; had it vanished at once, the counts below would
        // prove little.
        Assert.True(box.Count(Id.Tornado) > 1);
        Assert.Equal((48 * 12, 48), (box.Count(Id.Sand), box.Count(Id.Water)));
    }

    /// <summary>
    /// Rotating and multiplying after each field makes the order of fields and cells matter. The
    /// product is meant to wrap around. Floats go in by their bits, so even the smallest difference
    /// in rounding changes the result.
    /// </summary>
    private static uint Mix(uint hash, in Pixel c)
    {
        ReadOnlySpan<int> fields =
        [
            c.lifeTime, c.growStep, c.spoutElement, c.burnLifetime, c.materialId, c.growColorSet, c.boolArray,
            c.attributeType, c.attributeValue, c.clone, c.moist, c.food, c.reactionAttributeType, c.reactionAttributeValue,
            c.flipX, c.flipY, c.r, c.g, c.b, c.a, BitConverter.SingleToInt32Bits(c.temperature),
            BitConverter.SingleToInt32Bits(c.electricCharge), BitConverter.SingleToInt32Bits(c.electricChargeCooldown),
        ];
        foreach (int field in fields)
            hash = uint.RotateLeft(hash ^ (uint)field, 5) * 16777619;
        return hash;
    }
}
