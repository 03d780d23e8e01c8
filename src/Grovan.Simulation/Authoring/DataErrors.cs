namespace Grovan.Simulation.Authoring;

/// <summary>Collects the errors of one load, so that an author sees them all at once. Safe to share between threads.</summary>
public sealed class DataErrors
{
    private readonly HashSet<DataError> _errors = [];
    private readonly Lock _gate = new();

    /// <summary>A reader whose errors are listed under the given subject.</summary>
    public DataReader About(string subject) => new(this, subject);

    /// <summary>An error that is met again, as a parent's is with each of its children, is kept once.</summary>
    public void Add(DataError error)
    {
        lock (_gate)
            _errors.Add(error);
    }

    /// <exception cref="DataException">Any error was added.</exception>
    public void ThrowIfAny()
    {
        lock (_gate)
        {
            if (_errors.Count > 0)
                throw new DataException([.. _errors.OrderBy(e => e.File, StringComparer.Ordinal).ThenBy(e => e.Line)]);
        }
    }
}
