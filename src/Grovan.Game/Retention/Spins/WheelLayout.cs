using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Retention.Spins;

/// <summary>The look of a <see cref="PrizeWheel"/>: disc, rim, hub and a pointer that the passing lines knock aside.</summary>
public sealed class WheelLayout : Node
{
    /// <summary>Across the rim, before the wheel's own scale.</summary>
    public const float Diameter = 500;

    private const float DiscDiameter = Diameter - 2 * WheelRim.Thickness + 2;

    /// <summary>A line pushes the pointer while it is within so many degrees of it.</summary>
    private const float PushDegrees = 3.5f;
    private const float MostDeflection = 26;
    private const float DeflectionLostPerFrame = 4;

    private static readonly SKColor[] SliceColours =
    [
        new(0xFF2F86F0), new(0xFFEF4F57), new(0xFF16B3A0), new(0xFF9558E0),
        new(0xFFF97A24), new(0xFF4F63E8), new(0xFF35AE62), new(0xFFE248A4),
    ];

    private readonly Node _disc = new() { Name = "Disc", Place = Place.Centre(DiscDiameter, DiscDiameter) };
    private readonly WheelRim _rim = new();
    private readonly Image _pointer = new()
    {
        Name = "Pointer",
        Sprite = PointerSprite(),
        Place = Place.Top(52, 72, top: -26).PivotedAt(0.5f, 0.64f),
    };

    public WheelLayout(IReadOnlyList<WheelPiece> pieces, Button close)
    {
        Name = "Wheel";
        Place = Place.Centre(Diameter, Diameter);
        Node slices = _disc.Add(new Node()), lines = _disc.Add(new Node());
        Hub = NewHub();
        Children = [_disc, _rim, Hub, _pointer];

        WheelSlice NewSlice(int index) => new(SliceColours[index % SliceColours.Length], 360f / pieces.Count);
        var parts = new PrizeWheel.Parts(_disc, slices, NewSlice, lines, NewLine, Icons.Coin, close);
        Wheel = Attach(new PrizeWheel(parts, pieces));
        Attach(new EveryFrame(Animate));
    }

    public PrizeWheel Wheel { get; }

    public Node Hub { get; }

    private static Image NewLine() => new()
    {
        Colour = Palette.Night.Faded(0.75f),
        Place = Place.Top(3, DiscDiameter / 2).PivotedAt(0.5f, 0),
    };

    private static Plate NewHub() => new(Palette.Gold, Plate.Pill)
    {
        Place = Place.Centre(104, 104),
        Children =
        [
            new Plate(Palette.Panel, Plate.Pill) { Place = Place.Fill(9) },
            new Glyph(MaterialIconKind.StarFourPoints) { Colour = Palette.Gold, Place = Place.Fill(22) },
        ],
    };

    private static VectorSprite PointerSprite() => new(
        new SKSize(52, 72),
        (SKPath.ParseSvgPathData("M26 72 L4.5 40.6 A26 26 0 1 1 47.5 40.6 Z"), Palette.Night),
        (SKPath.ParseSvgPathData("M26 65 L7.8 38.4 A22 22 0 1 1 44.2 38.4 Z"), Palette.Text),
        (SKPath.ParseSvgPathData("M16 26 A10 10 0 1 1 36 26 A10 10 0 1 1 16 26 Z"), Palette.Red));

    private void Animate()
    {
        _rim.BlinksPerSecond = Wheel.IsSpinning ? 6 : 1.5f;

        float pastLine = MathF.IEEERemainder(-_disc.Rotation - Wheel.PieceAngle / 2, Wheel.PieceAngle);
        float push = Math.Abs(pastLine) < PushDegrees ? MostDeflection * (1 + pastLine / PushDegrees) / 2 : 0;
        _pointer.Rotation = Math.Max(push, _pointer.Rotation - DeflectionLostPerFrame);
    }
}
