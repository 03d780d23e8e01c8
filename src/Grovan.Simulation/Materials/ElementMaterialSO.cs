namespace Grovan.Simulation.Materials;

/// <summary>
/// One element as it is authored. <c>ElementMaterial</c> is the same element laid out for the simulation,
/// and says what each value means.
/// </summary>
public sealed class ElementMaterialSO
{
    public ConcreteBehaviourType concreteBehaviourType;
    public PixelState pixelState;

    /// <summary>None, or three rows of three tiles: the row below the cell first, the left column first.</summary>
    public List<Row> customBehaviourArray = [];

    public ConcreteBehaviourType poweredConcreteBehaviourType;
    public List<Row> customBehaviourWhenPoweredArray = [];
    public List<ElementMaterialId> ignoreElements = [];
    public List<ElementMaterialId> breakIntoElements = [];
    public List<FloatColor> breakIntoColors = [];
    public bool flipX;
    public bool flipY;

    /// <summary>A remark only: what plants take for soil is a fixed list in the factory.</summary>
    public bool isSoil;

    public float fortification;
    public float density;
    public List<FloatColor> colors = [];
    public int fluidResistance = 1;
    public bool canExtinguishFire;
    public bool isMovable = true;
    public float electricConductivity;
    public float startElectricCharge;
    public float startTemperature;
    public bool isFlammable;
    public bool isNatureBurn;
    public int maxBurnTime = 200;
    public float flameSensitivity;
    public bool isHeatConceal;
    public int explosion;
    public List<ElementMaterialId> hotMaterials = [];
    public float upperAggregateTemperature;
    public List<ElementMaterialId> coldMaterials = [];
    public float belowAggregateTemperature;
    public List<ElementMaterialId> burnResults = [];
    public List<ReactionInfo> reactions = [];
    public ElementMaterialId fireElement;

    /// <summary>The name of an <see cref="ElementMaterialId"/> member, which is how the element's id is found.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => Name;

    public sealed class Row
    {
        public Tile[] cols = [new(), new(), new()];
    }

    public sealed class Tile
    {
        public List<BehaviourAction> actions = [];
    }

    public sealed class BehaviourAction
    {
        public CustomBehaviourType type;
        public List<ElementMaterialId> biProductArray = [];
        public List<ElementMaterialId> materialConditionalMap = [];
        public float chance;
    }
}
