namespace Grovan.Simulation.Materials;

/// <summary>What can come of one material moving into another. Most pairs are <see cref="Blocked"/>, without a draw.</summary>
[Flags]
internal enum Encounter : byte
{
    Blocked = 0,

    /// <summary>One of the two has a reaction row for the other.</summary>
    MayReact = 1,

    /// <summary>The mover is the denser, so it takes the displacement draw.</summary>
    Denser = 2,

    /// <summary>The mover is the denser and the two states let it through.</summary>
    MayDisplace = 4,

    /// <summary>The mover has a reaction row for the target; <see cref="MayReact"/> is set too.</summary>
    MoverReacts = 8,

    /// <summary>The target has a reaction row for the mover; <see cref="MayReact"/> is set too.</summary>
    TargetReacts = 16,
}
