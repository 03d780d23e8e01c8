namespace Grovan.Simulation.Cells;

public static class LineUtility
{
    /// <summary>An end this far from the origin is taken for a stray pointer position.</summary>
    private const int MaxCoordinate = 1000;

    /// <summary>The cells of a straight line, both ends included; none when the end lies far outside any world.</summary>
    public static List<Int2> GetPath(Int2 startPixel, Int2 endPixel)
    {
        List<Int2> path = [];
        GetPath(startPixel, endPixel, path);
        return path;
    }

    /// <summary>The same into a list that the caller reuses, whose earlier content is dropped.</summary>
    public static void GetPath(Int2 startPixel, Int2 endPixel, List<Int2> path)
    {
        path.Clear();
        if (endPixel.x is <= -MaxCoordinate or >= MaxCoordinate || endPixel.y is <= -MaxCoordinate or >= MaxCoordinate)
            return;

        int dx = endPixel.x - startPixel.x;
        int dy = endPixel.y - startPixel.y;
        (Int2 longStep, Int2 shortStep) = (new Int2(Math.Sign(dx), 0), new Int2(0, Math.Sign(dy)));
        (int longLength, int shortLength) = (Math.Abs(dx), Math.Abs(dy));
        if (longLength < shortLength)
            (longStep, shortStep, longLength, shortLength) = (shortStep, longStep, shortLength, longLength);

        Int2 point = startPixel;
        int error = longLength / 2;
        for (int i = 0; i <= longLength; i++)
        {
            path.Add(point);
            point += longStep;
            error -= shortLength;
            if (error < 0)
            {
                point += shortStep;
                error += longLength;
            }
        }
    }
}
