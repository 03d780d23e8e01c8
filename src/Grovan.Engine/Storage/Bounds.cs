using System.Numerics;

namespace Grovan.Engine.Storage;

/// <summary>
/// The values of a stored number that a load accepts. Whatever raises or lowers the number does so through <see cref="Add"/>,
/// which stops at the bounds, so play can never store a value that the next start would refuse.
/// </summary>
public readonly record struct Bounds<T>(T Least, T Most)
    where T : INumber<T>
{
    /// <summary>False for a value that is not a number.</summary>
    public bool Contains(T value) => value >= Least && value <= Most;

    /// <summary>The sum, held within the bounds. Unlike plain integer arithmetic, it never wraps around.</summary>
    public T Add(T value, T amount)
    {
        T sum = value + amount;

        // An integer sum that wrapped lies on the wrong side of the value; a floating one goes to infinity, which the clamp stops.
        if (amount > T.Zero && sum < value)
            return Most;
        if (amount < T.Zero && sum > value)
            return Least;

        return T.Clamp(sum, Least, Most);
    }
}
