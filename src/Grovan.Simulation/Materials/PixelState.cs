namespace Grovan.Simulation.Materials;

/// <summary>The aggregate state of a material, which decides what it may push aside by density.</summary>
public enum PixelState
{
    Powder,
    Liquid,
    Gas,
    Solid,
}
