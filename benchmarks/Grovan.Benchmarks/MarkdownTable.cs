namespace Grovan.Benchmarks;

/// <summary>A table whose first column names the row and whose other columns hold figures.</summary>
internal sealed class MarkdownTable(params string[] headings)
{
    private readonly List<string[]> _rows = [];

    public void AddRow(params string[] cells) => _rows.Add(cells);

    /// <summary>Pads the columns, so that it reads as well in a terminal as rendered.</summary>
    public void Print()
    {
        int[] widths = [.. headings.Select((_, column) => _rows.Append(headings).Max(row => row[column].Length))];
        string[] rule = [.. widths.Select((width, column) => (column == 0 ? "-" : ":").PadLeft(width, '-'))];
        foreach (string[] row in _rows.Prepend(rule).Prepend(headings))
        {
            var cells = row.Select((cell, column) => column == 0 ? cell.PadRight(widths[0]) : cell.PadLeft(widths[column]));
            Console.WriteLine($"| {string.Join(" | ", cells)} |");
        }

        Console.WriteLine();
    }
}
