namespace Grovan.Simulation.Stepping;

// Small helpers that routines of several families share.
public partial class StepContext
{
    /// <summary>Turns 1 into 0 and anything else into 1.</summary>
    internal static byte Toggled(byte flip) => (byte)(flip == 1 ? 0 : 1);
}
