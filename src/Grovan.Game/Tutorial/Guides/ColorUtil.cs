/*
 * Sets the opacity of colours and images outright; the image methods both end in the colour one.
 */
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using SkiaSharp;

namespace Grovan.Game.Tutorial.Guides;

/// <summary>Replaces an opacity, from 0 to 1, and keeps the colour.</summary>
public static class ColorUtil
{
    /// <summary>
    /// Starting from full opacity keeps repeated calls, as in a fade, from compounding.
    /// </summary>
    public static SKColor ToAlpha(this SKColor colour, float alpha) => colour.WithAlpha(byte.MaxValue).Faded(alpha);

    public static void ToAlpha(this Image image, float alpha) => image.SetAlpha(alpha);

    public static void SetAlpha(this Image image, float alpha) => image.Colour = image.Colour.ToAlpha(alpha);
}
