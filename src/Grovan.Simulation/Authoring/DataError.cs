namespace Grovan.Simulation.Authoring;

/// <param name="Line">From 1; 0 when the fault is that something was not written at all.</param>
/// <param name="Subject">The entry at fault, such as an element's name; empty for the file as a whole.</param>
public sealed record DataError(string File, int Line, string Subject, string Message)
{
    public override string ToString()
    {
        var place = Line > 0 ? $"{File}:{Line}" : File;
        return Subject.Length > 0 ? $"{place}: {Subject}: {Message}" : $"{place}: {Message}";
    }
}
