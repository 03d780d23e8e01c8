/*
 * Checks one finished draft against what the simulation does with it, and reports each mismatch
 * without changing the draft or stopping at the first. Check picks the rules: Empty has a set of
 * its own, and other elements go through density, colour, routine, heat and blast. The heat rules
 * follow changes of state from element to element through the table, so the drafts must all be
 * read before the first check. Refuse places each message at the key concerned.
 */
using Grovan.Simulation.Authoring;
using Grovan.Simulation.Materials;
using Routine = Grovan.Simulation.Materials.ConcreteBehaviourType;

namespace Grovan.Simulation.Elements.Loading;

/// <summary>Refuses elements that are well written, but that the simulation would not run as their author expects.</summary>
internal sealed class ElementRules
{
    /// <summary>Below this range a blast has too little energy to destroy anything.</summary>
    private const int SmallestBlast = 3;

    /// <summary>The width of a strip in the main world. A blast this wide is dropped outside the weapons' pass.</summary>
    private const int StripWidth = 24;

    private readonly ElementDraft _draft;
    private readonly ElementMaterialSO _element;
    /// <summary>
    /// The drafts by id, used to follow a change of state into the element that it results in.
    /// </summary>
    private readonly Dictionary<ElementMaterialId, ElementDraft> _table;
    private readonly DataReader _report;

    private ElementRules(ElementDraft draft, Dictionary<ElementMaterialId, ElementDraft> table, DataReader report) =>
        (_draft, _element, _table, _report) = (draft, draft.Asset, table, report);

    public static void Check(ElementDraft draft, Dictionary<ElementMaterialId, ElementDraft> table, DataReader report)
    {
        var rules = new ElementRules(draft, table, report);
        // Returns early because the rules below ask for things that open air need not have, such
        // as a density and a colour.
        if (draft.Id == ElementMaterialId.Empty)
        {
            rules.CheckEmpty();
            return;
        }

        rules.Refuse(draft.Asset.density == 0, "density", "needs a density above 0");
        rules.Refuse(draft.Asset.colors.Count == 0, "colors", "needs a colour");
        rules.CheckRoutine();
        rules.CheckHeat();
        rules.CheckBlast();
    }

    /// <summary>Every free cell reads as this element, so whatever it has, open air has.</summary>
    private void CheckEmpty()
    {
        Refuse(_element.pixelState == PixelState.Powder, "state", "must not be a Powder, or Reflect fires on open air");
        Refuse(_element.canExtinguishFire, "extinguishes", "must not extinguish, or open air puts out every fire");
        Refuse(_element.breakIntoElements.Count > 0, "breaks", "must not break, or quakes make matter out of open air");
    }

    private void CheckRoutine()
    {
        var routine = _element.concreteBehaviourType;
        // Looks at the normal routine alone; the powered pattern has its own rule below, where any
        // powered routine but None takes its place.
        Refuse(_element.customBehaviourArray.Count > 0 && !routine.RunsPattern(),
            "pattern", $"its pattern never runs, because the routine {routine} does not run one");
        Refuse(_element.customBehaviourWhenPoweredArray.Count > 0 && _element.poweredConcreteBehaviourType != Routine.None,
            "poweredPattern", "its powered pattern never runs, because it has a powered routine");
        // The "or"s belong to the pattern, so the state is tested for all four rays and not just
        // for the last.
        Refuse(routine is Routine.GodRay or Routine.HeatRay or Routine.FreezeRay or Routine.DestructionRay
            && _element.pixelState != PixelState.Gas,
            "state", "a ray must be a Gas, or it stops at its own cell");
        Refuse(routine is Routine.Earthquake or Routine.Tsunami && _element.pixelState != PixelState.Solid,
            "state", "an earthquake or tsunami must be a Solid, or it loses the cells that it lifts");
    }

    private void CheckHeat()
    {
        var start = _element.startTemperature;
        // Both thresholds are strict, so an element that starts at 100 and changes above 100
        // passes, while one that starts at 101 is refused unless it is marked unstable.
        Refuse(!_draft.IsUnstable && ResultsAt(_element, start).Count > 0,
            "temperature", $"changes at its own start temperature of {start}; say 'unstable: true' if that is its job");

        // At the threshold itself nothing changes yet, so the next float up is the lowest
        // temperature at which the hot change happens.
        var justAbove = MathF.BitIncrement(_element.upperAggregateTemperature);
        // Say Water turns to Steam above 100. If Steam turns back below 100, it is stable just
        // above 100 and passes; if it turns back below 110, the two would alternate, and Water is
        // refused. The set of ids already seen ends the search in loops that do not include this
        // element, and an element that lists itself among its own direct results is not counted as
        // coming back.
        Refuse(_element.hotMaterials.Count > 0 && ComesBack(_element, justAbove, []),
            "above", $"flickers: just above {_element.upperAggregateTemperature} degrees it changes and changes back");

        Refuse(_draft.Id == ElementMaterialId.Fire && _element.burnResults.Count == 0,
            "burns", "needs something to burn into, or it burns into Fire for ever");
    }

    private void CheckBlast()
    {
        // An Explode in either pattern, normal or powered, is enough to bring in the rules below.
        if (!_element.Uses(CustomBehaviourType.Explode))
            return;

        // The allowed ranges are 3 to 23, and weapons may go beyond that.
        Refuse(_element.explosion < SmallestBlast, "explosion", $"a blast of range {_element.explosion} destroys nothing");
        Refuse(_element.explosion >= StripWidth && !GrovanConfig.IsWeapon(_draft.Id),
            "explosion", $"only a weapon can have a range of {StripWidth} or more; this would vanish without a blast");
        Refuse(_element.fortification > 0.999f, "fortification", "at fortification 1 it would explode for ever");
    }

    /// <summary>Whether the changes of state at one temperature lead from an element back to the one being checked.</summary>
    private bool ComesBack(ElementMaterialSO from, float temperature, HashSet<ElementMaterialId> seen) =>
        ResultsAt(from, temperature).Exists(result => result == _draft.Id
            ? from != _element
            : seen.Add(result) && _table.TryGetValue(result, out var next) && ComesBack(next.Asset, temperature, seen));

    /// <summary>
    /// Cold is tried first, so it wins if both limits apply. A temperature equal to a limit changes
    /// nothing, and a limit without results has no effect, which lets the default temperatures
    /// stand unused.
    /// </summary>
    private static List<ElementMaterialId> ResultsAt(ElementMaterialSO element, float temperature)
    {
        if (element.coldMaterials.Count > 0 && temperature < element.belowAggregateTemperature)
            return element.coldMaterials;

        return temperature > element.upperAggregateTemperature ? element.hotMaterials : [];
    }

    /// <summary>
    /// The condition states the fault, not the rule. If the element inherits the key, PlaceOf falls
    /// back to the line of the element's name, since the key is not among its own.
    /// </summary>
    private void Refuse(bool isWrong, string key, string message)
    {
        if (isWrong)
            _report.Error(_draft.PlaceOf(key), message);
    }
}
