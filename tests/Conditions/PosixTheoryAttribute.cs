namespace Grovan.Testing;

/// <summary>A theory that calls a function of POSIX systems, or makes a file that only they have.</summary>
public sealed class PosixTheoryAttribute : TheoryAttribute
{
    public PosixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = PosixFactAttribute.Reason;
    }
}
