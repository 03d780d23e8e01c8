namespace Grovan.Simulation.Materials;

/// <summary>The verbs of a 3×3 pattern. Each one looks at the cell on its tile, the target.</summary>
public enum CustomBehaviourType
{
    None,

    /// <summary>Offers the target as a place to move to.</summary>
    MovePrimary,

    /// <summary>Offers the target as a place to move to when no primary move succeeds.</summary>
    MoveSecondary,

    /// <summary>Offers to trade places with an occupied target, whatever its density.</summary>
    Swap,

    /// <summary>Turns the target, free or not, into a by-product.</summary>
    Change,

    /// <summary>Warms the target by one degree.</summary>
    Heating,

    /// <summary>Cools the target by the first by-product taken as a number, or by one degree.</summary>
    Cooling,

    /// <summary>Blows up against the edge or a foreign target that is no gas; on the middle tile, at once.</summary>
    Explode,

    /// <summary>Fills a free target with a by-product at the creator's temperature.</summary>
    Create,

    /// <summary>Empties the target.</summary>
    Delete,

    /// <summary>Holds the cell when every tile with this verb is occupied.</summary>
    SupportAll,

    /// <summary>Holds the cell when the target is occupied.</summary>
    SupportAny,

    /// <summary>Fills a free target with the cell's own material.</summary>
    SelfCreate,

    /// <summary>Charges a conducting target.</summary>
    Electrify,

    /// <summary>Mirrors the pattern when the target is in the way.</summary>
    Reflect,

    /// <summary>On the middle tile, returns the cell to its start temperature.</summary>
    KeepTemp,

    /// <summary>Annihilates the cell together with a foreign diagonal neighbour.</summary>
    DeleteTargetAndSelf,

    /// <summary>Learns the first element that it touches, then fills free targets with it.</summary>
    CloneOnTouch,

    /// <summary>Turns the cell into a by-product after a secondary move.</summary>
    ChangeAfterMoveSecondary,

    /// <summary>Leaves a by-product behind on any move to a free cell.</summary>
    LeaveBehind,

    /// <summary>Leaves a by-product behind on a primary move.</summary>
    LeaveWhenMovePrimary,

    /// <summary>Leaves a by-product behind on a secondary move.</summary>
    LeaveWhenMoveSecondary,

    /// <summary>Holds the cell against a foreign target, or only against the first by-product.</summary>
    Stick,

    /// <summary>On the middle tile, mirrors the pattern left to right.</summary>
    FlipX,

    /// <summary>On the middle tile, mirrors the pattern top to bottom.</summary>
    FlipY,

    /// <summary>Breaks the target.</summary>
    Smash,

    /// <summary>Has no effect.</summary>
    Mix,

    /// <summary>Has no effect.</summary>
    ChangeColor,

    /// <summary>Has no effect.</summary>
    Rotate,
}
