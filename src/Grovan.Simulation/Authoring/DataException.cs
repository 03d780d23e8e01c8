namespace Grovan.Simulation.Authoring;

/// <summary>Authored data was refused. The message lists every error, one to a line.</summary>
public sealed class DataException(IReadOnlyList<DataError> errors) : Exception(string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<DataError> Errors { get; } = errors;
}
