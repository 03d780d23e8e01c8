using Grovan.Simulation.Cells;

namespace Grovan.Simulation.Materials;

/// <summary>The constants of one element, as the simulation reads them. Nothing changes them once the factory is built.</summary>
public sealed partial class ElementMaterial : IDisposable
{
    /// <summary>The element's <see cref="ElementMaterialId"/>, and its index in the table.</summary>
    public int id { get; init; }

    public PixelState state { get; init; }

    /// <summary>A mover displaces a lighter target with chance (d1 − d2) / (d1 + d2).</summary>
    public float density { get; init; }

    /// <summary>The viscosity of a liquid: 1 flows in every step, 16 in every other.</summary>
    public float fluidResistance { get; init; }

    /// <summary>A draw must exceed this to harm the cell; at 1 no blast breaks it.</summary>
    public float fortification { get; init; }

    public float startTemperature { get; init; }

    /// <summary>The steps that a cell burns before it can burn out.</summary>
    public int maxBurnTime { get; init; }

    public bool isFlammable { get; init; }

    /// <summary>The chance per step to catch fire from a burning neighbour.</summary>
    public float flameSensitivity { get; init; }

    /// <summary>A new cell is born burning, and nothing puts it out.</summary>
    public bool isNatureBurn { get; init; }

    /// <summary>The cell exchanges no heat, and neither current nor light warms it.</summary>
    public bool isHeatConceal { get; init; }

    /// <summary>Tornadoes, quakes and waves may lift the cell.</summary>
    public bool movable { get; init; }

    /// <summary>The chance per step to take charge from a powered neighbour; it also shortens the recharge pause.</summary>
    public float electricConductivity { get; init; }

    public float startElectricCharge { get; init; }

    /// <summary>Above this the cell turns into one of its hot states, if it has any.</summary>
    public float upperAggregateTemperature { get; init; }

    public bool hasHotState { get; init; }

    /// <summary>Below this the cell turns into one of its cold states, if it has any.</summary>
    public float belowAggregateTemperature { get; init; }

    public bool hasColdState { get; init; }

    public bool canExtinguishFire { get; init; }

    /// <summary>Half of all new cells are mirrored left to right.</summary>
    public bool flipX { get; init; }

    /// <summary>Half of all new cells are mirrored top to bottom.</summary>
    public bool flipY { get; init; }

    /// <summary>The range in cells of the <see cref="CustomBehaviourType.Explode"/> verb.</summary>
    public int explosion { get; init; }

    /// <summary><see cref="GrovanConfig.WeaponPass"/> or <see cref="GrovanConfig.StripPass"/>.</summary>
    public int streamPass { get; init; }

    public ConcreteBehaviourType concreteBehaviourType { get; init; }

    /// <summary>The base colours that a new cell picks from.</summary>
    public Color32[] colors { get; internal set; } = [];

    /// <summary>The actions of nine tiles, index row × 3 + column with row 0 below; no tiles without a pattern.</summary>
    public BehaviourAction[][] methodMap { get; private set; } = [];

    /// <summary>The pattern of a charged cell.</summary>
    public BehaviourAction[][] methodPoweredMap { get; private set; } = [];

    /// <summary>The routine of a charged cell.</summary>
    public ConcreteBehaviourType methodPoweredConcreteBehaviourType { get; init; }

    public ReactionInfo[] reactions { get; private set; } = [];

    /// <summary>By target id, the index of its row in <see cref="reactions"/> or −1; empty when there are no rows.</summary>
    public short[] reactionMap { get; private set; } = [];

    /// <summary>The elements that this one's actions leave alone.</summary>
    public ElementSet behaviourIgnoreMap { get; private set; } = ElementSet.None;

    /// <summary>What a broken cell turns into; <c>Empty</c> removes it.</summary>
    public ElementMaterialId[] breakIntoBuffer { get; private set; } = [];

    public Color32[] breakIntoColorBuffer { get; private set; } = [];

    public int fireElement { get; init; }

    public bool IsMovable() => movable;

    /// <summary>The index in <see cref="reactions"/> of the row for a target, or −1.</summary>
    public int FindReaction(int targetId) => (uint)targetId < (uint)reactionMap.Length ? reactionMap[targetId] : -1;

    public bool ReactsWith(int targetId) => FindReaction(targetId) >= 0;

    public int CompareTo(ElementMaterial other) => id.CompareTo(other.id);

    /// <summary>Lets go of every list, leaving an element without colours, patterns or reactions.</summary>
    public void Dispose()
    {
        foreach (BehaviourAction action in methodMap.Concat(methodPoweredMap).SelectMany(tile => tile))
            action.Dispose();

        methodMap = methodPoweredMap = [];
        Pattern = PoweredPattern = PatternPlan.None;
        colors = breakIntoColorBuffer = [];
        reactions = [];
        reactionMap = [];
        behaviourIgnoreMap = ElementSet.None;
        breakIntoBuffer = [];
    }
}
