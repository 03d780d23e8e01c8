namespace Grovan.Testing;

/// <summary>A fact that calls a function of POSIX systems, or makes a file that only they have.</summary>
public sealed class PosixFactAttribute : FactAttribute
{
    public const string Reason = "calls a POSIX function, which Windows does not have";

    public PosixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = Reason;
    }
}
