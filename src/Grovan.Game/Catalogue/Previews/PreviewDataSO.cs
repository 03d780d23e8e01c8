namespace Grovan.Game.Catalogue.Previews;

/// <summary>One demo: strokes that are played in order, over and over.</summary>
public sealed class PreviewDataSO
{
    public List<PreviewAction> actions = [];

    /// <summary>Seconds between the last action and the next start from an empty world.</summary>
    public float sequenceStayDuration = 1;
}
