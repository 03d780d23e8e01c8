using System.Collections.Frozen;
using static Grovan.Simulation.Materials.ElementMaterialId;

namespace Grovan.Simulation.Materials;

public static class GrovanConfig
{
    /// <summary>The number of <see cref="ElementMaterialId"/> members.</summary>
    public const int ElementCount = (int)Immolation + 1;

    /// <summary>The stream pass of the one job that covers the whole grid.</summary>
    public const int WeaponPass = 0;

    /// <summary>The stream pass of the jobs that cover one strip each.</summary>
    public const int StripPass = 1;

    /// <summary>The elements that reach too far for a strip, and so act in the whole-grid pass instead.</summary>
    public static readonly FrozenSet<ElementMaterialId> WeaponSet =
    [
        Nuke, Rocket, Antibomb, AntimatterBomb, Blaster, Bomb, DirtyBomb, Dynamite, Earthquake, EmpBomb,
        Flashbang, HBomb, HotBomb, Landmine, Tornado, Tsunami, Grenade, Fireball, ColdBomb, Tnt,
    ];

    public static bool IsWeapon(ElementMaterialId id) => WeaponSet.Contains(id);

    public static bool IsSpecialItem(ElementMaterialId id) => id == Tornado;
}
