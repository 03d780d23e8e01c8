using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;

namespace Grovan.Game.Retention.Rewards;

/// <summary>A button of the home screen that opens a daily popup. It is named after its text.</summary>
internal sealed class DailyButton : GameButton
{
    public DailyButton(string text, MaterialIconKind icon) : base(text)
    {
        Add(new Glyph(icon) { Colour = Palette.Gold, Place = Place.Top(96, 96, top: 22) });
        Add(new Caption(text, 34) { Place = Place.BottomBand(48, bottom: 16, margin: 10) });
        Notice = Add(new NoticeDot());
    }

    /// <summary>Shown while something is due.</summary>
    public Node Notice { get; }
}
