using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Worlds;

// Painting happens between steps, and skips whatever lies outside the world.
public sealed partial class GrovanSimulator
{
    private const int SpoutReach = 3;
    private const float SpoutCoreShade = 0.8f;

    private readonly List<Int2> _path = [];

    /// <summary>Drags a brush from one cell to another: one line for each cell of its disc that passes a draw.</summary>
    public void PaintStroke(Int2 from, Int2 to, RoundBrush brush, ref XorShiftRandom rnd)
    {
        foreach (Int2 offset in RoundBrush.Disc(brush.Radius))
        {
            if (rnd.NextFloat() <= brush.Intensity)
                CreatePixelLine(from + offset, to + offset, brush.Element, brush.SpawnId, ref rnd, brush.IsReplacer);
        }
    }

    public void EraseStroke(Int2 from, Int2 to, int radius)
    {
        foreach (Int2 offset in RoundBrush.Disc(radius))
            DeletePixelLine(from + offset, to + offset);
    }

    /// <param name="spawnId">See <see cref="RoundBrush.SpawnId"/>; <c>Empty</c> stands for sand.</param>
    /// <param name="isReplacer">Whether cells of other elements are painted over too, and not just free ones.</param>
    /// <returns>How many points of the line were painted.</returns>
    public int CreatePixelLine(
        Int2 startPixel,
        Int2 endPixel,
        ElementMaterialId materialId,
        ElementMaterialId? spawnId,
        ref XorShiftRandom rnd,
        bool isReplacer)
    {
        int count = 0;
        LineUtility.GetPath(startPixel, endPixel, _path);
        foreach (Int2 point in _path)
        {
            Pixel cell = GetPixel(point.x, point.y);
            if (!cell.IsEmpty() && !(isReplacer && cell.IsOccupied() && cell.materialId != (int)materialId))
                continue;

            if (materialId == ElementMaterialId.Spout && spawnId is { } spawn)
                CreateSpout(point, spawn == ElementMaterialId.Empty ? ElementMaterialId.Sand : spawn, ref rnd, isScheduled: true);
            else if (materialId == ElementMaterialId.Human)
                CreateHuman(point, ref rnd);
            else
                Place(pixelFactory.CreatePixel(point.x, point.y, materialId, ref rnd));

            count++;
        }

        return count;
    }

    /// <summary>Empties every cell on the line, whatever it holds.</summary>
    /// <param name="materialId">Not read, as nothing is spared.</param>
    /// <param name="rnd">Not read, as an empty cell takes no draws.</param>
    public void DeletePixelLine(
        Int2 startPixel, Int2 endPixel, ElementMaterialId materialId = ElementMaterialId.Empty, XorShiftRandom rnd = default)
    {
        LineUtility.GetPath(startPixel, endPixel, _path);
        foreach ((int x, int y) in _path)
        {
            if (InBounds(x, y))
                UpdatePixel(PixelFactory.CreateEmpty(x, y));
        }
    }

    /// <summary>Fills the free cells of a square with spouts in the colour of what they emit, darker inside the rim.</summary>
    /// <param name="isScheduled">Whether the spouts are marked for the next step, as every cell that a line paints is.</param>
    public void CreateSpout(Int2 centre, ElementMaterialId spawnId, ref XorShiftRandom rnd, bool isScheduled = false)
    {
        Color32 rim = pixelFactory.MaterialMap[(int)spawnId].colors.FirstOrDefault();
        var core = new Color32(Shade(rim.r), Shade(rim.g), Shade(rim.b), rim.a);
        for (int dx = -SpoutReach; dx <= SpoutReach; dx++)
        {
            for (int dy = -SpoutReach; dy <= SpoutReach; dy++)
            {
                (int x, int y) = centre + new Int2(dx, dy);
                if (!IsFree(x, y))
                    continue;

                Pixel spout = pixelFactory.CreatePixel(x, y, ElementMaterialId.Spout, ref rnd);
                spout.spoutElement = (short)spawnId;
                (spout.r, spout.g, spout.b, spout.a) = Math.Max(Math.Abs(dx), Math.Abs(dy)) < SpoutReach ? core : rim;
                if (isScheduled)
                    Place(spout);
                else
                    UpdatePixel(spout);
            }
        }

        static byte Shade(byte channel) => (byte)(SpoutCoreShade * channel);
    }

    /// <summary>A human is a head on a body. The point takes the head if there is room below it, else the body.</summary>
    private void CreateHuman(Int2 point, ref XorShiftRandom rnd)
    {
        (int x, int y) = point;
        Pixel human = pixelFactory.CreatePixel(x, y, ElementMaterialId.Human, ref rnd);
        Color32 skin = human.GetColor();
        if (IsFree(x, y - 1))
        {
            UpdatePixel(pixelFactory.CreatePixel(x, y - 1, ElementMaterialId.Body, ref rnd));
            ChangePixel(ref human, ElementMaterialId.Head, retainTemp: true, ref rnd);
            human.SetColor(skin.r, skin.g, skin.b);
        }
        else if (IsFree(x, y + 1))
        {
            Pixel head = pixelFactory.CreatePixel(x, y + 1, ElementMaterialId.Head, ref rnd);
            head.SetColor(skin.r, skin.g, skin.b);
            UpdatePixel(head);
            ChangePixel(ref human, ElementMaterialId.Body, retainTemp: true, ref rnd);
        }
        else
        {
            human = PixelFactory.CreateEmpty(x, y);
        }

        Place(human);
    }

    private bool IsFree(int x, int y) => GetPixel(x, y).IsEmpty();

    private void Place(Pixel pixel)
    {
        pixel.ScheduleSimulation();
        UpdatePixel(pixel);
    }
}
