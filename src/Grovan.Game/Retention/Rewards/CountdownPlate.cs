using Grovan.Engine.Controls;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using SkiaSharp;

namespace Grovan.Game.Retention.Rewards;

/// <summary>What is waited for, and the time that is left until midnight.</summary>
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
        Time = Add(new Caption(size: TextSize.Large)
        {
            Name = "Time",
            Colour = Palette.Gold,
            Align = SKTextAlign.Right,
            Place = Place.Right(TimeWidth, 80, right: Sizes.Margin),
        });
        Attach(new FirstReading(Time));
    }

    public Label Time { get; }

    /// <summary>A countdown writes only once its first second has passed; the plate does not come up blank or stale.</summary>
    private sealed class FirstReading(Label time) : Component
    {
        protected override void OnEnable() => time.Text = DailyDate.CountdownTo(DailyDate.StartOfTomorrow);
    }
}
