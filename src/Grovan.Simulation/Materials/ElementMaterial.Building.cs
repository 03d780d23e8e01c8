namespace Grovan.Simulation.Materials;

public sealed partial class ElementMaterial
{
    private const int PatternSize = 3;

    /// <summary>The upper aggregate temperature, or infinity without a hot state.</summary>
    internal float HotAbove { get; private set; }

    /// <summary>The lower aggregate temperature, or minus infinity without a cold state.</summary>
    internal float ColdBelow { get; private set; }

    /// <summary>In how many of a hundred steps a liquid flows freely.</summary>
    internal float FlowPercent { get; private set; }

    /// <summary>The share of a blast's energy that gets through the fortification.</summary>
    internal float BlastShare { get; private set; }

    /// <summary>Whether the material glows as it nears a high melting point.</summary>
    internal bool GlowsWhenHot { get; private set; }

    /// <summary><see cref="methodMap"/>, laid out for the step.</summary>
    internal PatternPlan Pattern { get; private set; } = PatternPlan.None;

    /// <summary><see cref="methodPoweredMap"/>, laid out for the step.</summary>
    internal PatternPlan PoweredPattern { get; private set; } = PatternPlan.None;

    internal bool HasPoweredBehaviour =>
        methodPoweredConcreteBehaviourType != ConcreteBehaviourType.None || methodPoweredMap.Length > 0;

    /// <summary>Adds the asset's patterns, reactions and lists, and works out once what every cell would need.</summary>
    internal void Complete(ElementMaterialSO asset, Action<string>? logError)
    {
        methodMap = BuildPattern(asset, asset.customBehaviourArray, logError);
        methodPoweredMap = BuildPattern(asset, asset.customBehaviourWhenPoweredArray, logError);
        (Pattern, PoweredPattern) = (new PatternPlan(methodMap), new PatternPlan(methodPoweredMap));
        reactions = [.. asset.reactions];
        reactionMap = BuildReactionMap(reactions);
        behaviourIgnoreMap = new ElementSet(asset.ignoreElements);
        breakIntoBuffer = [.. asset.breakIntoElements];
        breakIntoColorBuffer = [.. asset.breakIntoColors.Select(color => color.ToColor32())];

        HotAbove = hasHotState ? upperAggregateTemperature : float.PositiveInfinity;
        ColdBelow = hasColdState ? belowAggregateTemperature : float.NegativeInfinity;
        FlowPercent = 100f / MathF.Pow(fluidResistance, 0.25f);
        BlastShare = MathF.Pow(1f - fortification, fortification);
        GlowsWhenHot = state is PixelState.Solid or PixelState.Powder && hasHotState && upperAggregateTemperature > 400f;
    }

    private static BehaviourAction[][] BuildPattern(
        ElementMaterialSO asset, List<ElementMaterialSO.Row> rows, Action<string>? logError)
    {
        if (rows.Count == 0)
            return [];
        if (rows.Count < PatternSize || rows.Take(PatternSize).Any(row => row.cols.Length < PatternSize))
            throw new ArgumentException($"{asset}: a pattern needs three rows of three tiles.");

        var tiles = new BehaviourAction[PatternSize * PatternSize][];
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i] = [.. rows[i / PatternSize].cols[i % PatternSize].actions.Select(action => new BehaviourAction(action))];
            foreach (BehaviourAction action in tiles[i])
            {
                if (action is { type: CustomBehaviourType.Create, biProductArray: [] })
                    logError?.Invoke($"{asset}: Action is create but no bi product");
            }
        }

        return tiles;
    }

    private static short[] BuildReactionMap(ReactionInfo[] rows)
    {
        if (rows.Length == 0)
            return [];

        var map = new short[GrovanConfig.ElementCount];
        Array.Fill(map, (short)-1);
        // Backwards, so that the first row for a target wins.
        for (int i = rows.Length - 1; i >= 0; i--)
            map[(int)rows[i].target] = (short)i;
        return map;
    }
}
