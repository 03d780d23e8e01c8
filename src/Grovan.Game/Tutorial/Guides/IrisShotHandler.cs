using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;

namespace Grovan.Game.Tutorial.Guides;

/// <summary>The spotlight: a dark sheet with a hole over one control. Positions are screen points, sizes canvas units.</summary>
/// <param name="unmaskObj">The sheet, which is active only while the spotlight shows.</param>
public sealed class IrisShotHandler(CutOut unmaskObj) : Component
{
    private const float FadedInDarkness = 0.8f;
    private const float FadeSeconds = 0.25f;

    private static readonly Vector2 WideOpen = new(2000);
    private static readonly Vector2 Margin = new(20);

    private Node UnmaskObjRect => unmaskObj.Hole;

    /// <summary>Whether the spotlight shows.</summary>
    public bool IsShown => unmaskObj.ActiveInHierarchy;

    /// <summary>The screen point and the size of the control that the hole is closing in on, or last closed in on.</summary>
    public (Vector2 ScreenPosition, Vector2 Size) Target { get; private set; }

    public void Display(bool isDisplay) => unmaskObj.Active = isDisplay;

    public void DisplayFadeIn()
    {
        Darken(0);
        Display(true);
        unmaskObj.TweenValue(0, FadedInDarkness, FadeSeconds, Darken);
    }

    public void SetUnmaskPosition(Vector2 screenPosition, Vector2 size)
    {
        ShowHole(screenPosition, size + Margin);
        Target = (screenPosition, size);
    }

    /// <summary>Opens the hole wide and closes it in on the target.</summary>
    public void SetUnmaskPositionScaleIn(Vector2 screenPosition, Vector2 size, float duration)
    {
        ShowHole(screenPosition, WideOpen);
        UnmaskObjRect.ResizeTo(size + Margin, duration);
        Target = (screenPosition, size);
    }

    /// <inheritdoc cref="SetUnmaskPositionScaleIn(Vector2, Vector2, float)"/>
    public void SetUnmaskPositionScaleIn(Node targetRect, float duration) =>
        SetUnmaskPositionScaleIn(targetRect.ScreenPosition, targetRect.Size, duration);

    private void ShowHole(Vector2 screenPosition, Vector2 size)
    {
        Display(true);
        UnmaskObjRect.KillTweens();
        UnmaskObjRect.Position = unmaskObj.ToLocal(screenPosition);
        UnmaskObjRect.SizeDelta = size;
    }

    private void Darken(float alpha) => unmaskObj.Colour = unmaskObj.Colour.ToAlpha(alpha);
}
