using System.Globalization;
using Grovan.Game.Worlds;
using Grovan.Simulation.Cells;
using Grovan.Simulation.Materials;
using Grovan.Simulation.Stepping;

namespace Grovan.Game.Tests.Scenes;

/// <summary>
/// One thing that a player would try, written as a line of commands and played on the game's own elements. Row 0 is the
/// floor, and every stroke is painted as the player's brush paints it: a disc each frame, on free cells only.
/// </summary>
/// <remarks>
/// Commands, separated by semicolons:
/// <code>
/// world 48 48                       the size, before anything else; 48 by 48 if not given
/// floor Rock 4                      a band from the bottom, laid at once; "layer E y rows" lays one anywhere
/// block Iron 10 4 6 3 @900          a block from its lower left corner, laid over whatever is there, at that temperature
/// paint Sand 24 30 r2 for 1         a click with the brush of that radius (3 if not given), or held for some seconds
/// paint Wire 4 10 to 40 10 r0 for 1 a stroke dragged evenly from one cell to the other in that time
/// over Fire 20 8 for 1              the same with F held, which paints over other elements too
/// spout Water 24 40                 a tap with a spout item
/// gravity 2                         tilts the world: the gravity index, 0 straight down, then clockwise by 45 degrees
/// run 2                             seconds of play, 60 steps to the second
/// expect Dough >= 10 within 3       plays until it holds, and fails if it never does
/// hold Bread >= 10 for 3            plays on, and fails if it stops holding at any step
/// check Sand = 0                    holds now
/// </code>
/// A condition counts the cells of one element, or of several joined by "+", optionally "in x0 y0 x1 y1" (corners included),
/// "above y" or "below y". "anything" counts every occupied cell, "glow" the cells, free or not, that the glow layer
/// lights at a quarter strength or more, and "Bomb rows" the rows that hold any Bomb.
/// </remarks>
internal sealed class PlayerScene
{
    private const int StepsPerSecond = 60;
    private const int DefaultSize = 48;
    private const int DefaultRadius = 3;
    private const byte GlowShown = 64;

    private static readonly Lazy<PixelFactory> Factory =
        new(() => new PixelFactory(GameContent.Load().Elements, DefaultSize, DefaultSize));

    private readonly string[] _commands;
    private SimulationWorld _world = null!;
    private XorShiftRandom _brush;
    private int _steps;

    public PlayerScene(string tab, string title, string script, int line)
    {
        (Tab, Title, Line) = (tab, title, line);
        _commands = [.. script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];
    }

    public string Tab { get; }

    public string Title { get; }

    public int Line { get; }

    /// <summary>Every element that the scene lays or paints, in order.</summary>
    public IEnumerable<ElementMaterialId> Placed => _commands
        .Select(command => command.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Where(words => words[0] is "floor" or "layer" or "block" or "paint" or "over" or "spout")
        .Select(words => Element(words[1]));

    /// <summary>Plays the scene on a seed, and says what went wrong, or nothing.</summary>
    /// <param name="look">Shown the world after every command, with the command.</param>
    public string? Play(int seed, Action<SimulationWorld, string>? look = null)
    {
        (int width, int height) = (DefaultSize, DefaultSize);
        if (_commands is [var first, ..] && first.StartsWith("world ", StringComparison.Ordinal))
        {
            string[] size = first.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            (width, height) = (Number(size[1]), Number(size[2]));
        }

        _world = new SimulationWorld(Factory.Value, width, height, new Random(seed));
        _brush = new XorShiftRandom((uint)seed);
        _steps = 0;
        foreach (string command in _commands)
        {
            if (Run(command.Split(' ', StringSplitOptions.RemoveEmptyEntries)) is { } fault)
                return $"{fault} (\"{command}\", with {Census()})";

            look?.Invoke(_world, command);
        }

        return null;
    }

    /// <summary>A census, such as "120 Water, 3 Steam".</summary>
    public string Census() => string.Join(", ", _world.Cells
        .Where(cell => cell.IsOccupied())
        .CountBy(cell => (ElementMaterialId)cell.materialId)
        .OrderByDescending(count => count.Value)
        .Select(count => $"{count.Value} {count.Key}")
        .DefaultIfEmpty("nothing"));

    public override string ToString() => $"{Tab}: {Title}";

    private string? Run(string[] words)
    {
        switch (words)
        {
            case ["world", _, _]:
                return null;
            case ["floor", var element, var rows]:
                Block(Element(element), 0, 0, _world.Width, Number(rows), null);
                return null;
            case ["layer", var element, var y, var rows]:
                Block(Element(element), 0, Number(y), _world.Width, Number(rows), null);
                return null;
            case ["block", var element, var x, var y, var columns, var rows, .. var rest]:
                Block(Element(element), Number(x), Number(y), Number(columns), Number(rows), Temperature(rest));
                return null;
            case ["paint" or "over", var element, var x, var y, .. var rest]:
                Stroke(Element(element), new Int2(Number(x), Number(y)), rest, isReplacer: words[0] == "over");
                return null;
            case ["spout", var element, var x, var y]:
                Spout(Element(element), new Int2(Number(x), Number(y)));
                return null;
            case ["gravity", var index]:
                _world.AngleIndex = Number(index);
                return null;
            case ["run", var seconds]:
                Steps(Seconds(seconds), () => null);
                return null;
            case ["expect", .. var condition, "within", var seconds]:
                return Steps(Seconds(seconds), () => Holds(condition) ? "" : null) == "" ? null : $"never {Say(condition)}";
            case ["hold", .. var condition, "for", var seconds]:
                return Holds(condition)
                    ? Steps(Seconds(seconds), () => Holds(condition) ? null : $"stopped {Say(condition)}")
                    : $"not {Say(condition)}";
            case ["check", .. var condition]:
                return Holds(condition) ? null : $"not {Say(condition)}";
            default:
                throw new FormatException($"Line {Line}: cannot read \"{string.Join(' ', words)}\"");
        }
    }

    /// <summary>Steps until the check says something, and returns that.</summary>
    private string? Steps(int count, Func<string?> check)
    {
        for (int step = 0; step < count; step++)
        {
            if (check() is { } said)
                return said;

            Step();
        }

        return check();
    }

    private void Step() => _world.Tick(_steps++ / (float)StepsPerSecond);

    private void Block(ElementMaterialId element, int x, int y, int columns, int rows, float? temperature)
    {
        for (int row = y; row < y + rows; row++)
        {
            for (int column = x; column < x + columns; column++)
            {
                if (!_world.InBounds(column, row))
                    continue;

                Pixel cell = _world.PixelFactory.CreatePixel(column, row, element, ref _brush);
                cell.temperature = temperature ?? cell.temperature;
                _world.UpdatePixel(cell);
            }
        }
    }

    /// <summary>One frame of brush per step, from where the finger was to where it is, like the sandbox's brush.</summary>
    private void Stroke(ElementMaterialId element, Int2 from, string[] options, bool isReplacer)
    {
        Int2 to = from;
        int radius = DefaultRadius, frames = 1;
        for (int i = 0; i < options.Length; i++)
        {
            switch (options[i])
            {
                case "to":
                    to = new Int2(Number(options[++i]), Number(options[++i]));
                    break;
                case "for":
                    frames = Math.Max(1, Seconds(options[++i]));
                    break;
                case ['r', .. var size]:
                    radius = Number(size);
                    break;
                default:
                    throw new FormatException($"Line {Line}: cannot read \"{options[i]}\" in a stroke");
            }
        }

        Int2 last = from;
        for (int frame = 0; frame < frames; frame++)
        {
            float along = frames == 1 ? 1 : frame / (float)(frames - 1);
            var now = new Int2(
                (int)MathF.Round(from.x + ((to.x - from.x) * along)),
                (int)MathF.Round(from.y + ((to.y - from.y) * along)));
            foreach (Int2 offset in RoundBrush.Disc(radius))
                PaintLine(last + offset, now + offset, element, isReplacer);

            last = now;
            Step();
        }
    }

    private void PaintLine(Int2 start, Int2 end, ElementMaterialId element, bool isReplacer)
    {
        List<Int2> path = [];
        LineUtility.GetPath(start, end, path);
        foreach ((int x, int y) in path)
        {
            Pixel cell = _world.GetPixel(x, y);
            if (!_world.InBounds(x, y) || !(cell.IsEmpty() || (isReplacer && !cell.Is(element))))
                continue;

            if (element == ElementMaterialId.Human)
            {
                Human(x, y);
                continue;
            }

            Pixel painted = _world.PixelFactory.CreatePixel(x, y, element, ref _brush);
            painted.ScheduleSimulation();
            _world.UpdatePixel(painted);
        }
    }

    /// <summary>A painted human stands as a head on a body, as the sandbox's brush paints one.</summary>
    private void Human(int x, int y)
    {
        int? at = _world.GetPixel(x, y - 1).IsEmpty() ? y - 1 : _world.GetPixel(x, y + 1).IsEmpty() ? y : null;
        if (at is null)
            return;

        Pixel body = _world.PixelFactory.CreatePixel(x, at.Value, ElementMaterialId.Body, ref _brush);
        Pixel head = _world.PixelFactory.CreatePixel(x, at.Value + 1, ElementMaterialId.Head, ref _brush);
        body.ScheduleSimulation();
        head.ScheduleSimulation();
        _world.UpdatePixel(body);
        _world.UpdatePixel(head);
    }

    /// <summary>A tap with a spout item: a seven by seven block of spouts on the free cells.</summary>
    private void Spout(ElementMaterialId element, Int2 centre)
    {
        foreach (Int2 offset in RoundBrush.Disc(5).Where(offset => Math.Max(Math.Abs(offset.x), Math.Abs(offset.y)) <= 3))
        {
            (int x, int y) = centre + offset;
            if (!_world.InBounds(x, y) || !_world.GetPixel(x, y).IsEmpty())
                continue;

            Pixel spout = _world.PixelFactory.CreatePixel(x, y, ElementMaterialId.Spout, ref _brush);
            spout.spoutElement = (short)element;
            _world.UpdatePixel(spout);
        }

        Step();
    }

    private bool Holds(string[] condition)
    {
        (int count, string relation, int bound) = Count(condition);
        return relation switch
        {
            ">=" => count >= bound,
            ">" => count > bound,
            "<=" => count <= bound,
            "<" => count < bound,
            "=" => count == bound,
            _ => throw new FormatException($"Line {Line}: cannot read the relation \"{relation}\""),
        };
    }

    private string Say(string[] condition) => $"{string.Join(' ', condition)} (counted {Count(condition).Count})";

    private (int Count, string Relation, int Bound) Count(string[] condition)
    {
        bool byRows = condition is [_, "rows", ..];
        if (byRows)
            condition = [condition[0], .. condition[2..]];

        bool byGlow = condition[0] == "glow";
        ElementMaterialId[] elements = condition[0] is "anything" or "glow"
            ? []
            : [.. condition[0].Split('+').Select(Element)];
        Color32[] glows = byGlow ? Glows() : [];
        (int x0, int y0, int x1, int y1) = condition[3..] switch
        {
            [] => (0, 0, _world.Width - 1, _world.Height - 1),
            ["in", var a, var b, var c, var d] => (Number(a), Number(b), Number(c), Number(d)),
            ["above", var y] => (0, Number(y) + 1, _world.Width - 1, _world.Height - 1),
            ["below", var y] => (0, 0, _world.Width - 1, Number(y) - 1),
            _ => throw new FormatException($"Line {Line}: cannot read the place \"{string.Join(' ', condition[3..])}\""),
        };

        int count = 0;
        for (int y = Math.Max(0, y0); y <= Math.Min(y1, _world.Height - 1); y++)
        {
            int inRow = 0;
            for (int x = Math.Max(0, x0); x <= Math.Min(x1, _world.Width - 1); x++)
            {
                ref Pixel cell = ref _world.Cells[_world.ToFlat(x, y)];
                if (byGlow ? glows[_world.ToFlat(x, y)].a >= GlowShown
                    : cell.IsOccupied() && (elements.Length == 0 || Array.IndexOf(elements, (ElementMaterialId)cell.materialId) >= 0))
                {
                    inRow++;
                }
            }

            count += byRows ? Math.Sign(inRow) : inRow;
        }

        return (count, condition[1], Number(condition[2]));
    }

    /// <summary>The glow layer, as the game draws it over the cells.</summary>
    private Color32[] Glows()
    {
        var colors = new Color32[_world.Cells.Length];
        var glows = new Color32[_world.Cells.Length];
        _world.WriteColors(colors, glows);
        return glows;
    }

    private ElementMaterialId Element(string name) => Enum.TryParse(name, out ElementMaterialId element)
        ? element
        : throw new FormatException($"Line {Line}: there is no element \"{name}\"");

    private static float? Temperature(string[] rest) =>
        rest is [['@', .. var degrees]] ? float.Parse(degrees, CultureInfo.InvariantCulture) : null;

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static int Seconds(string text) =>
        (int)MathF.Round(float.Parse(text, CultureInfo.InvariantCulture) * StepsPerSecond);
}
