using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Game.Sound;
using SkiaSharp;

namespace Grovan.Game.Look;

/// <summary>A raised, rounded button that lightens under the pointer and sinks, with all its children, when pressed.</summary>
public class GameButton : Button
{
    private const float DisabledOpacity = 0.4f;

    public GameButton(string name)
    {
        Name = name;
        Attach(new BtnSfxClick());
    }

    public ButtonStyle Style { get; set; } = ButtonStyle.Plain;

    public float Radius { get; init; } = Sizes.CornerRadius;

    /// <summary>The height of the darker edge under the face, which hangs below the button's rectangle.</summary>
    public float Lip { get; init; } = 8;

    protected override void Draw(DrawContext context, SKRect bounds)
    {
        SKCanvas canvas = context.Canvas;
        float radius = Math.Min(Radius, bounds.Height / 2);
        if (!Interactable)
            context.Dim(DisabledOpacity);

        if (IsPressed)
        {
            canvas.Translate(0, Math.Max(Lip - 2, 3));
        }
        else if (Interactable && Lip > 0 && Style.Face.Alpha > 0)
        {
            SKRect lip = bounds with { Top = Math.Max(bounds.Top, bounds.Bottom - 2 * radius), Bottom = bounds.Bottom + Lip };
            canvas.DrawRoundRect(lip, radius, radius, context.Fill(Style.Face.Toward(SKColors.Black, 0.38f)));
        }

        canvas.DrawRoundRect(bounds, radius, radius, context.Fill(IsHovered ? Style.Hover : Style.Face));
    }
}
