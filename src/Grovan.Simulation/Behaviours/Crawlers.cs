/*
 * Moves ants and spiders along surfaces, with the heading kept in attributeValue. FollowWall does
 * the shared part: it picks a wall beside the crawler, lets it drop if there is none, steps ahead,
 * rounds corners, and returns a Crawl that tells the caller how it went. MoveAnt then looks for
 * its nest and digs, while MoveSpider tries TryWalkWeb first and uses the Crawl to count straight
 * steps. Both read the heading before FollowWall, which can change the stored one.
 */
using Grovan.Simulation.Cells;
using Grovan.Simulation.Stepping;
using Id = Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Behaviours;

internal static class Crawlers
{
    internal enum Crawl { Fell, Advanced, Turned, Blocked }

    /// <summary>Follows walls and digs tunnels. Once it has met its nest (<c>attributeType</c> 1) it digs only there.</summary>
    public static void MoveAnt(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        Heading heading = Heading.Of(pixel);
        // Zero while the ant heads up or down, so the digging below then aims straight down or up.
        int ahead = heading.Forward.x;
        Crawl crawl = FollowWall(ctx, ref pixel, heading, countsSteps: false, ref rnd);
        if (crawl == Crawl.Fell)
            return;
        if (crawl == Crawl.Blocked && pixel.attributeType == 0 && ctx.Neighbor(pixel, ahead, 0).Holds(Id.AntWall))
            pixel.attributeType = 1;

        if (rnd.Chance(0.01f) && IsDiggable(ctx.Neighbor(pixel, ahead, -1)))
            Dig(ctx, ref pixel, ahead, ref rnd);
        else if (rnd.Chance(0.08f) && IsDiggable(ctx.Neighbor(pixel, ahead, 1)))
            ctx.TakePlace(ref pixel, ref ctx.Neighbor(pixel, ahead, 1));
    }

    /// <summary>
    /// Follows walls and webs. One that has never been on a web (<c>attributeType</c> 0) starts one after a long straight
    /// climb, whose steps it counts in <c>growColorSet</c>.
    /// </summary>
    public static void MoveSpider(StepContext ctx, ref Pixel pixel, ref XorShiftRandom rnd)
    {
        if (TryWalkWeb(ctx, ref pixel, ref rnd))
            return;

        Heading heading = Heading.Of(pixel);
        if (FollowWall(ctx, ref pixel, heading, countsSteps: true, ref rnd) != Crawl.Advanced)
        {
            // Falling, turning or being blocked restarts the count, so only an unbroken run gets
            // past 10, and a thread can start at the eleventh step at the earliest.
            pixel.growColorSet = 0;
            return;
        }

        bool wantsThread = heading.IsVertical && pixel.growColorSet > 10 && pixel.attributeType == 0;
        if (wantsThread && rnd.Chance(0.1f) && ctx.TryStep(ref pixel, 0, 1, ref rnd, leaveBehind: Id.Web))
            pixel.attributeType = 1;
    }

    internal static bool IsDiggable(in Pixel cell) =>
        cell.IsOccupied()
        && (Id)cell.materialId is Id.Sand or Id.Dirt or Id.Gravel or Id.ClaySoil or Id.Mulch or Id.ColorSand or Id.Grass;

    internal static Crawl FollowWall(
        StepContext ctx, ref Pixel crawler, Heading heading, bool countsSteps, ref XorShiftRandom rnd)
    {
        Int2 wall = heading.Side;
        // Takes the opposite side if that is filled and the first is empty, and picks by chance
        // when both are filled. An empty wall below therefore means that both sides are empty.
        if (!ctx.Neighbor(crawler, wall * -1).IsEmpty() && (ctx.Neighbor(crawler, wall).IsEmpty() || !rnd.Chance(0.5f)))
            wall *= -1;

        if (ctx.Neighbor(crawler, wall).IsEmpty() && ctx.TryDrop(ref crawler, ref rnd))
        {
            crawler.attributeValue = rnd.Chance(0.5f) ? Heading.Right : Heading.Left;
            return Crawl.Fell;
        }

        if (countsSteps)
            crawler.growColorSet++;

        Int2 forward = heading.Forward;
        // For a level heading the second try goes up or down a slope: (1, 0) becomes (1, 1) or (1,
        // -1).
        if (ctx.TryStep(ref crawler, forward, ref rnd)
            || ctx.TryStep(ref crawler, forward.x, forward.y + rnd.NextSide(), ref rnd))
        {
            return TryRoundCorner(ctx, ref crawler, heading, wall, ref rnd) ? Crawl.Turned : Crawl.Advanced;
        }

        ref Pixel obstacle = ref ctx.Neighbor(crawler, forward);
        // One of its own kind is made to head the same way, and the crawler keeps its heading, so
        // it can follow. Any other obstacle gives the crawler a random heading, which may be the
        // old one.
        if (obstacle.Holds((Id)crawler.materialId))
            obstacle.attributeValue = heading.Value;
        else
            crawler.attributeValue = (short)rnd.NextInt(4);
        return Crawl.Blocked;
    }

    /// <summary>Where its wall has ended, a crawler steps round the corner and heads that way.</summary>
    internal static bool TryRoundCorner(StepContext ctx, ref Pixel crawler, Heading heading, Int2 wall, ref XorShiftRandom rnd)
    {
        if (!ctx.TryStep(ref crawler, wall, ref rnd))
            return false;

        if (heading.IsVertical)
            crawler.attributeValue = wall.x == 1 ? Heading.Right : Heading.Left;
        else
            crawler.attributeValue = wall.y < 0 ? Heading.Down : Heading.Up;
        return true;
    }

    /// <summary>Moves into the soil ahead and below, and lines the hole, leaving a gap or two in its floor.</summary>
    internal static void Dig(StepContext ctx, ref Pixel ant, int ahead, ref XorShiftRandom rnd)
    {
        const float FloorLiningChance = 0.15f;
        if (ant.attributeType == 1 && !ctx.Neighbor(ant, ahead, 0).Holds(Id.AntWall))
            return;

        bool isNearSurface = ctx.Neighbor(ant, 0, 2).IsEmpty();
        ref Pixel hole = ref ctx.Neighbor(ant, ahead, -1);
        // One flag for each entry of DiagonalNeighborCord, in that order. The first two are lined
        // with a 15% chance each, so both are left alone about 72% of the time; reordering the
        // entries would move the gaps.
        ReadOnlySpan<bool> linesCorner = [rnd.Chance(FloorLiningChance), rnd.Chance(FloorLiningChance), true, true];
        for (int corner = 0; corner < linesCorner.Length; corner++)
        {
            if (linesCorner[corner])
                LineTunnel(ctx, ref ctx.Neighbor(hole, ctx.DiagonalNeighborCord[corner]), ref rnd);
        }

        foreach (Int2 offset in ctx.DirectNeighborCord)
        {
            // Near the surface the cell above the hole, which is the one right ahead of the ant,
            // is left as it is.
            if (!(isNearSurface && offset.y == 1))
                LineTunnel(ctx, ref ctx.Neighbor(hole, offset), ref rnd);
        }

        // Cleared before the step, which needs the room.
        StepContext.ClearPixel(ref hole);
        ctx.TryStep(ref ant, ahead, -1, ref rnd);
    }

    internal static void LineTunnel(StepContext ctx, ref Pixel cell, ref XorShiftRandom rnd)
    {
        if (IsDiggable(cell))
            ctx.ChangeInto(ref cell, Id.AntWall, ref rnd);
    }

    /// <returns>Whether the spider spent its step on a web, moving to another side of it or spinning more.</returns>
    internal static bool TryWalkWeb(StepContext ctx, ref Pixel spider, ref XorShiftRandom rnd)
    {
        Span<Int2> around = stackalloc Int2[ctx.DiagonalNeighborCord.Length + ctx.DirectNeighborCord.Length];
        ctx.DiagonalNeighborCord.CopyTo(around);
        ctx.DirectNeighborCord.CopyTo(around[ctx.DiagonalNeighborCord.Length..]);
        rnd.Shuffle(around);

        Span<Int2> webs = stackalloc Int2[around.Length];
        int webCount = 0;
        foreach (Int2 offset in around)
        {
            if (ctx.Neighbor(spider, offset).Holds(Id.Web))
                webs[webCount++] = offset;
        }

        if (webCount == 0)
            return false;
        if (spider.attributeType == 0)
            spider.attributeType = 1;
        // Nine times out of ten a spider beside a web goes on with FollowWall.
        if (!rnd.Chance(0.1f))
            return false;

        Int2 web = webs[rnd.NextInt(webCount)];
        foreach (Int2 offset in around)
        {
            ref Pixel cell = ref ctx.Neighbor(spider, web + offset);
            // Offsets count from the web cell, so web (1, 0) with offset (1, 0) reaches (2, 0).
            // Only a spider with a single web cell around it spins more; with two or more it just
            // moves.
            if (webCount == 1 && cell.IsEmpty() && rnd.Chance(0.1f))
            {
                ctx.Make(ref cell, Id.Web, ref rnd);
                break;
            }

            if (ctx.TryStep(ref spider, web + offset, ref rnd))
                break;
        }

        // True even if no cell could be entered, so the spider then stays put for this step.
        return true;
    }
}
