namespace Grovan.Testing;

/// <summary>A theory that watches the step through its checking hooks, which a release build leaves out.</summary>
public class DebugOnlyTheoryAttribute : TheoryAttribute
{
    public DebugOnlyTheoryAttribute()
    {
#if !DEBUG
        Skip = DebugOnlyFactAttribute.Reason;
#endif
    }
}
