using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Stepping;

/// <summary>
/// How far from where its cell began a routine's turn may read or write, the rules that follow every behaviour included.
/// Distances count cells along either axis, so a diagonal step is one cell.
/// </summary>
internal readonly record struct Reach
{
    private Reach(int cells, bool isWholeGrid) => (Cells, IsWholeGrid) = (cells, isWholeGrid);

    /// <summary>Anywhere: the turn is bounded by the world and nothing else.</summary>
    public static Reach WholeGrid { get; } = new(int.MaxValue, isWholeGrid: true);

    /// <summary>What the routine does itself, before any pattern and apart from its blast.</summary>
    public int Cells { get; }

    public bool IsWholeGrid { get; }

    /// <summary>A blast of its own, which a strip pass drops when it is wider than a strip's margin.</summary>
    public int BlastRange { get; init; }

    /// <summary>How far from its start the cell may be when it blasts.</summary>
    public int BlastFrom { get; init; }

    /// <summary>The blast range is at most the strip's margin, as it is for lightning's.</summary>
    public bool BlastFitsStrip { get; init; }

    /// <summary>Whether the routine ends by running the pattern of whatever its cell has become.</summary>
    public bool RunsPattern { get; init; }

    /// <summary>How far from its start the cell may be when its pattern runs.</summary>
    public int PatternFrom { get; init; }

    /// <summary>What the routine may make of its cell before its pattern runs, besides reactions and changes of state.</summary>
    public ElementMaterialId[] Becomes { get; init; } = [];

    public static Reach Near(int cells) => new(cells, isWholeGrid: false);

    public Reach WithBlast(int range, int from) => this with { BlastRange = range, BlastFrom = from };

    public Reach ThenPattern(int from, params ElementMaterialId[] becomes) =>
        this with { RunsPattern = true, PatternFrom = from, Becomes = becomes };

    public override string ToString()
    {
        if (IsWholeGrid)
            return "whole grid";

        string blast = BlastRange == 0 ? ""
            : $", blast of {BlastRange}{(BlastFitsStrip ? " or the strip's margin" : "")} from {BlastFrom}";
        string pattern = RunsPattern ? $", then a pattern from {PatternFrom}" : "";
        return $"{Cells}{blast}{pattern}";
    }
}
