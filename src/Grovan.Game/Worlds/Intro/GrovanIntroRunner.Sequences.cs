using Grovan.Engine.Timing;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Worlds.Intro;

// What paints the world. Each sequence has a generator of its own, and all of them end when the runner is disabled.
public sealed partial class GrovanIntroRunner
{
    private const int BrushRadius = 5;
    private const int Margin = 10;
    private const float SweepSeconds = 1;

    private static XorShiftRandom NewGenerator() => new(XorShiftRandom.DrawSeed(Stage.Random));

    /// <summary>Hands the setter a value that moves from start to end, at the end of every frame.</summary>
    private static async Task ToSequence(float start, float end, Action<float> setter, float duration)
    {
        for (float elapsed = 0; elapsed < duration;)
        {
            await Flow.EndOfFrame();
            elapsed += Time.DeltaTime;
            setter(start + Math.Min(elapsed / duration, 1) * (end - start));
        }
    }

    private async Task VisualSequence()
    {
        await Flow.Until(() => _canSimulate);
        await Flow.EndOfFrame();
        Begin();
    }

    private void Begin()
    {
        CreateLand();
        StartSequence(() => LandSpawnSequence(baseY: 50, rangeY: 10, delay: 0, minSpawn: 4, maxSpawn: 8));
        StartSequence(() => LandSpawnSequence(baseY: 60, rangeY: 10, delay: 1, minSpawn: 4, maxSpawn: 8));
        StartSequence(() => NatureSpawnSequence(baseY: 80, rangeY: 10, delay: 1, minSpawn: 3, maxSpawn: 6));
        StartSequence(DestructionSpawnSequence);
        StartSequence(CloudSpawnSequence);
    }

    private Task LandSpawnSequence(int baseY, int rangeY, float delay, float minSpawn, float maxSpawn) =>
        BandSequence(elements.LandMats, baseY, rangeY, delay, minSpawn, maxSpawn);

    private Task NatureSpawnSequence(int baseY, int rangeY, float delay, float minSpawn, float maxSpawn) =>
        BandSequence(elements.NatureMats, baseY, rangeY, delay, minSpawn, maxSpawn);

    /// <summary>Sweeps a band of rows again and again, with a rest of <paramref name="minSpawn"/> seconds or more.</summary>
    private async Task BandSequence(
        ElementMaterialId[] choices, int baseY, int rangeY, float delay, float minSpawn, float maxSpawn)
    {
        await Flow.Seconds(delay);
        XorShiftRandom rnd = NewGenerator();
        while (true)
        {
            int row = baseY + rnd.NextInt(rangeY);
            rnd = await Sweep(row, choices, rnd);
            await Flow.Seconds(float.Lerp(minSpawn, maxSpawn, rnd.NextFloat()));
        }
    }

    private async Task DestructionSpawnSequence()
    {
        const int LowestBelowTop = 50, Rows = 30;
        await Flow.Seconds(1.5);
        XorShiftRandom rnd = NewGenerator();
        while (true)
        {
            var centre = new Int2(
                Margin + rnd.NextInt(width - 2 * Margin),
                height - LowestBelowTop + rnd.NextInt(Rows));
            Simulator.PaintStroke(centre, centre, new RoundBrush(rnd.Pick(elements.DestructionMats), BrushRadius), ref rnd);
            await Flow.Seconds(1 + rnd.NextFloat());
        }
    }

    private async Task CloudSpawnSequence()
    {
        XorShiftRandom rnd = NewGenerator();
        await Flow.Seconds(2.5 + rnd.NextFloat());
        await Sweep(height - Margin, elements.CloudMats, rnd);
    }

    /// <summary>Paints one of the choices along a row, from either side.</summary>
    /// <returns>The generator as the sweep has left it.</returns>
    private async Task<XorShiftRandom> Sweep(int row, ElementMaterialId[] choices, XorShiftRandom rnd)
    {
        (int start, int end) = rnd.Chance(0.5f) ? (width - Margin, 0) : (0, width - Margin);
        var brush = new RoundBrush(rnd.Pick(choices), BrushRadius);
        var position = new Int2(start, row);
        await ToSequence(start, end, MoveBrush, SweepSeconds);
        return rnd;

        void MoveBrush(float x)
        {
            var next = new Int2((int)x, row);
            Simulator.PaintStroke(position, next, brush, ref rnd);
            position = next;
        }
    }
}
