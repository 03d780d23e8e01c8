/*
 * Filters an element's authored reaction rows down to those that could fire. RowsThatCanFire asks
 * Obstacle for the reason why a row is dead, and a null reason keeps it. The row's origin decides
 * whether it is tested at all and whether a dead one is reported or dropped silently.
 */
using Grovan.Simulation.Authoring;
using Grovan.Simulation.Materials;

namespace Grovan.Simulation.Elements.Loading;

/// <summary>Weeds out the reaction rows that the simulation could never fire.</summary>
internal static class ReactionRules
{
    /// <summary>A dead row that only a group or a parent brought in is dropped; one that was named is an error.</summary>
    public static List<ReactionInfo> RowsThatCanFire(
        ElementDraft owner, Dictionary<ElementMaterialId, ElementDraft> table, DataReader report)
    {
        var rows = new List<ReactionInfo>();
        var ownerMoves = owner.Asset.EverMoves();
        foreach (var (reaction, place, origin) in owner.Rows.Values)
        {
            // Lookup rows are kept untested. A target missing from the table arrives as null,
            // which the movement test below does not count as immobile.
            var obstacle = origin == RowOrigin.Lookup
                ? null
                : Obstacle(reaction, owner.Asset, ownerMoves, table.GetValueOrDefault(reaction.target)?.Asset);
            if (obstacle is null)
                rows.Add(reaction);
            else if (origin == RowOrigin.Named)
                report.Error(place, $"the row for {reaction.target} can never fire: {obstacle}");
        }

        return rows;
    }

    private static string? Obstacle(ReactionInfo row, ElementMaterialSO owner, bool ownerMoves, ElementMaterialSO? target)
    {
        if (row.target == ElementMaterialId.Empty)
            return "a free cell does not react";
        if (!ownerMoves && row.isDirect == 1)
            return "it is direct, and this element never moves";
        if (!ownerMoves && target?.EverMoves() == false)
            return "neither element ever moves";

        var coldest = row.conditionTempMin == 1 ? row.tempMin : float.MinValue;
        var hottest = row.conditionTempMax == 1 ? row.tempMax : float.MaxValue;
        if (owner.coldMaterials.Count > 0)
            coldest = Math.Max(coldest, owner.belowAggregateTemperature);
        if (owner.hotMaterials.Count > 0)
            hottest = Math.Min(hottest, owner.upperAggregateTemperature);

        // With a row from 120 up and a hot state above 100, 120 > 100 makes the row dead. From
        // exactly 100 it stays, because a cell changes state only beyond the limit.
        return coldest > hottest ? "this element does not exist at those temperatures" : null;
    }
}
