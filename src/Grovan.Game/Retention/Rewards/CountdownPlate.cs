using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Retention.Rewards;

/// <summary>What is waited for, and the time that is left.</summary>
internal sealed class CountdownPlate : Plate
{
    private const float TimeWidth = 300;

    public CountdownPlate(string waitingFor) : base(Palette.Night)
    {
        Name = "Countdown";
        Add(new Caption(waitingFor)
        {
            Colour = Palette.DimText,
            Align = SKTextAlign.Left,
            Place = Place.Inset(left: Sizes.Margin, right: TimeWidth + Sizes.Margin),
        });
        Time = Add(new Caption(DailyDate.BlankCountdown, TextSize.Large)
        {
            Name = "Time",
            Colour = Palette.Gold,
            Align = SKTextAlign.Right,
            Place = Place.Right(TimeWidth, 80, right: Sizes.Margin),
        });
    }

    public Label Time { get; }
}
