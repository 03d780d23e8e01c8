namespace Grovan.Simulation.Materials;

/// <summary>
/// One element as it is authored. <see cref="ElementMaterial"/> is the same element laid out for the simulation,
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

    /// <summary>Builds the element's constants. Its patterns, reactions and lists are left for the factory to fill.</summary>
    /// <param name="logError">Is told of a name that is no element and of a missing density.</param>
    public ElementMaterial ToPixelMaterial(Action<string>? logError = null)
    {
        bool isNamed = TryGetId(out ElementMaterialId id);
        if (!isNamed)
            logError?.Invoke($"{Name}: name is invalid can not parse to PixelMaterialId");
        if (density == 0 && id != ElementMaterialId.Empty)
            logError?.Invoke($"{Name}: Density should not be zero");

        return new ElementMaterial
        {
            id = (int)id,
            state = pixelState,
            density = density,
            fluidResistance = fluidResistance,
            fortification = fortification,
            startTemperature = startTemperature,
            maxBurnTime = maxBurnTime,
            isFlammable = isFlammable,
            flameSensitivity = flameSensitivity,
            isNatureBurn = isNatureBurn,
            isHeatConceal = isHeatConceal,
            movable = isMovable,
            electricConductivity = electricConductivity,
            startElectricCharge = startElectricCharge,
            upperAggregateTemperature = upperAggregateTemperature,
            hasHotState = hotMaterials.Count > 0,
            belowAggregateTemperature = belowAggregateTemperature,
            hasColdState = coldMaterials.Count > 0,
            canExtinguishFire = canExtinguishFire,
            flipX = flipX,
            flipY = flipY,
            explosion = explosion,
            streamPass = isNamed && !GrovanConfig.WeaponSet.Contains(id) ? GrovanConfig.StripPass : GrovanConfig.WeaponPass,
            concreteBehaviourType = concreteBehaviourType,
            colors = [.. colors.Select(color => color.ToColor32())],
            methodPoweredConcreteBehaviourType = poweredConcreteBehaviourType,
            fireElement = (int)fireElement,
        };
    }

    public override string ToString() => Name;

    internal bool TryGetId(out ElementMaterialId id)
    {
        // Enum.TryParse alone would also take a number or a list of names.
        if (Enum.TryParse(Name, out id) && Enum.GetName(id) == Name)
            return true;

        id = ElementMaterialId.Empty;
        return false;
    }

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
