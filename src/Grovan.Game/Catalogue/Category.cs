namespace Grovan.Game.Catalogue;

/// <summary>The member names are sent in analytics events, and the values index the brush loops.</summary>
public enum Category
{
    Destruction,
    Gasses,
    Ground,
    Liquids,
    Nature,
    Solid,
    All,
}
