namespace Grovan.Testing;

/// <summary>A fact that watches the step through its checking hooks, which a release build leaves out.</summary>
public sealed class DebugOnlyFactAttribute : FactAttribute
{
    public const string Reason = "needs the step's checking hooks, which only a debug build has";

    public DebugOnlyFactAttribute()
    {
#if !DEBUG
        Skip = Reason;
#endif
    }
}
