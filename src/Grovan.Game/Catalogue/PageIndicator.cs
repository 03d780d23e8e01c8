/*
 * Draws one page's dot, which grows from 20 to 33 and turns teal while that page is the active
 * one.
 */
using System.Numerics;
using Grovan.Game.Look;

namespace Grovan.Game.Catalogue;

/// <summary>The dot of one page, under the tabs.</summary>
public sealed class PageIndicator() : Plate(Palette.Edge, Pill)
{
    public const float ActiveSize = 33;
    public const float InactiveSize = 20;

    public void SetActive(bool isActive)
    {
        SizeDelta = new Vector2(isActive ? ActiveSize : InactiveSize);
        Colour = isActive ? Palette.Teal : Palette.Edge;
    }
}
