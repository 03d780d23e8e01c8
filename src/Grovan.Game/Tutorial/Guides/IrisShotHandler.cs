using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Tutorial.Guides;

/// <summary>The spotlight: a dark sheet with a hole over one control. Positions are screen points, sizes canvas units.</summary>
/// <param name="sheet">Active only while the spotlight shows.</param>
public sealed class IrisShotHandler(CutOut sheet) : Component
{
    private const float FadedInDarkness = 0.8f;
    private const float FadeSeconds = 0.25f;

    private static readonly Vector2 WideOpen = new(2000);
    private static readonly Vector2 Margin = new(20);

    public void Display(bool isDisplay) => sheet.Active = isDisplay;

    public void DisplayFadeIn()
    {
        Darken(0);
        Display(true);
        sheet.TweenValue(0, FadedInDarkness, FadeSeconds, Darken);
    }

    public void SetUnmaskPosition(Vector2 screenPosition, Vector2 size) => ShowHole(screenPosition, size + Margin);

    /// <summary>Opens the hole wide and closes it in on the target.</summary>
    public void SetUnmaskPositionScaleIn(Vector2 screenPosition, Vector2 size, float duration)
    {
        ShowHole(screenPosition, WideOpen);
        sheet.Hole.ResizeTo(size + Margin, duration);
    }

    /// <inheritdoc cref="SetUnmaskPositionScaleIn(Vector2, Vector2, float)"/>
    public void SetUnmaskPositionScaleIn(Node targetRect, float duration) =>
        SetUnmaskPositionScaleIn(targetRect.ScreenPosition, targetRect.Size, duration);

    private void ShowHole(Vector2 screenPosition, Vector2 size)
    {
        Display(true);
        sheet.Hole.KillTweens();
        sheet.Hole.Position = sheet.ToLocal(screenPosition);
        sheet.Hole.SizeDelta = size;
    }

    private void Darken(float alpha) => sheet.Colour = sheet.Colour.ToAlpha(alpha);
}
