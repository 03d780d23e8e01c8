namespace Grovan.Game.Look;

/// <summary>Type sizes, in canvas units.</summary>
public static class TextSize
{
    public const float Small = 32;
    public const float Body = 40;
    public const float Large = 50;
    public const float Heading = 64;
}

/// <summary>Lengths that every screen shares, in canvas units.</summary>
public static class Sizes
{
    public const float Margin = 40;
    public const float Gap = 20;
    public const float CornerRadius = 30;
    public const float DialogRadius = 52;
    public const float IconButton = 116;
    public const float ButtonHeight = 136;
}
