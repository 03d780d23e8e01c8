/*
 * Draws the prize wheel and animates what surrounds it, while the attached PrizeWheel owns the
 * spin. The constructor passes PrizeWheel the disc and two factories, for slices and for lines,
 * and then attaches two per-frame steps. Animate reads the disc's rotation and the spinning state
 * to drive the bulbs, the pointer and the prize ribbon; KeepLabelsUpright runs at the end of the
 * frame. Everything that must stand still is a sibling of the disc, not its child.
 */
using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Engine.Tweening;
using Grovan.Game.Look;
using Grovan.Game.Retention.Rewards;
using Grovan.Game.Shell.Widgets;
using Material.Icons;
using SkiaSharp;

namespace Grovan.Game.Retention.Spins;

/// <summary>The look of a <see cref="PrizeWheel"/>: disc, rim, hub and a pointer that the passing lines knock aside.</summary>
public sealed class WheelLayout : Node
{
    /// <summary>Across the rim, before the wheel's own scale.</summary>
    public const float Diameter = 500;

    /// <summary>
    /// 500 - 48 + 2 = 454: the disc reaches one unit under the rim all round, so no gap shows
    /// between them.
    /// </summary>
    private const float DiscDiameter = Diameter - 2 * WheelRim.Thickness + 2;

    /// <summary>A line pushes the pointer while it is within so many degrees of it.</summary>
    private const float PushDegrees = 3.5f;
    private const float MostDeflection = 26;
    /// <summary>
    /// In degrees: from the full 26 the pointer is back at rest after seven frames.
    /// </summary>
    private const float DeflectionLostPerFrame = 4;

    /// <summary>How long the ribbon that names the prize stays, unless the next spin starts sooner.</summary>
    private const float PrizeSeconds = 3.5f;

    /// <summary>
    /// Used in turn by index. Eight pieces take each colour once; a ninth would repeat the first
    /// colour right beside the first slice.
    /// </summary>
    private static readonly SKColor[] SliceColours =
    [
        new(0xFF2F86F0), new(0xFFEF4F57), new(0xFF16B3A0), new(0xFF9558E0),
        new(0xFFF97A24), new(0xFF4F63E8), new(0xFF35AE62), new(0xFFE248A4),
    ];

    private readonly Node _disc = new() { Name = "Disc", Place = Place.Centre(DiscDiameter, DiscDiameter) };
    private readonly WheelRim _rim = new();
    /// <summary>
    /// In the order in which NewSlice is called. This must be the order of _pieces, since a
    /// position found here is used as an index there.
    /// </summary>
    private readonly List<WheelSlice> _slices = [];
    private readonly IReadOnlyList<WheelPiece> _pieces;
    private readonly Caption _prizeText = new(size: 40) { Name = "Won", Weight = FontWeight.ExtraBold, Colour = Palette.Night };
    private readonly Plate _prize;
    /// <summary>
    /// Ignores the time scale, as does the scaling in ShowPrize, so that the two stay in step when
    /// game time is slowed or paused.
    /// </summary>
    private readonly FadeInAndOutUI _prizeFade = new(isIgnoreTimescale: true);
    /// <summary>
    /// The state at the last frame, by which Animate notices the start and the end of a spin.
    /// </summary>
    private bool _wasSpinning;
    /// <summary>
    /// The pivot counts from the bottom: 0.64 of 72 is about 46 up, or 26 from the top, which is
    /// the centre of the red dot. With the offset of -26 that point lies on the wheel's top edge,
    /// and the pointer swings about it.
    /// </summary>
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
        _pieces = pieces;
        // The lines are added after the slices so that they are drawn over the edges where two
        // colours meet.
        Node slices = _disc.Add(new Node()), lines = _disc.Add(new Node());
        Hub = NewHub();
        _prize = NewPrize(_prizeText);
        _prize.Attach(_prizeFade);
        Children = [_disc, _rim, Hub, _pointer, _prize];

        WheelSlice NewSlice(int index)
        {
            var slice = new WheelSlice(SliceColours[index % SliceColours.Length], 360f / pieces.Count);
            _slices.Add(slice);
            return slice;
        }
        var parts = new PrizeWheel.Parts(_disc, slices, NewSlice, lines, NewLine, Icons.Coin, close);
        Wheel = Attach(new PrizeWheel(parts, pieces));
        Attach(new EveryFrame(Animate));
        // Runs at the end of the frame so that the labels follow the rotation that the disc has by
        // then; an earlier step could leave them a frame behind.
        Attach(new EveryFrameEnd(KeepLabelsUpright));
    }

    public PrizeWheel Wheel { get; }

    public Node Hub { get; }

    /// <summary>
    /// Reaches from the disc's edge to its centre, 227 long, with the pivot at the inner end, so
    /// that setting its rotation turns it like a spoke.
    /// </summary>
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

    /// <summary>
    /// Says what the spin won: a ribbon across the lower half of the wheel, clear of the winning piece at the top and of the
    /// hub that the coins fly from.
    /// </summary>
    private static Plate NewPrize(Caption text)
    {
        // The caption stays in the caller's hands, so ShowPrize can change its text later. The
        // ribbon spans 84 to 180 below the wheel's centre, while the hub ends at 52.
        text.Place = Place.Fill(14);
        return new Plate(Palette.Night, Plate.Pill)
        {
            Name = "Prize",
            Active = false,
            Place = Place.Centre(540, 96, y: -132),
            Children = [new Plate(Palette.Gold, Plate.Pill) { Place = Place.Fill(5) }, text],
        };
    }

    /// <summary>What a piece gives, as the player would say it.</summary>
    private static string Won(DailySpinElement.Reward reward) => reward switch
    {
        { type: RewardType.Money } => $"You won {reward.amount} coins!",
        { type: RewardType.Spin, amount: 1 } => "You won a ticket!",
        { type: RewardType.Spin } => $"You won {reward.amount} tickets!",
        _ => $"You won {reward.metadata}!",
    };

    /// <summary>
    /// Three shapes, each over the last: a dark outline, a lighter body inset within it and a red
    /// dot centred at (26, 26).
    /// </summary>
    private static VectorSprite PointerSprite() => new(
        new SKSize(52, 72),
        (SKPath.ParseSvgPathData("M26 72 L4.5 40.6 A26 26 0 1 1 47.5 40.6 Z"), Palette.Night),
        (SKPath.ParseSvgPathData("M26 65 L7.8 38.4 A22 22 0 1 1 44.2 38.4 Z"), Palette.Text),
        (SKPath.ParseSvgPathData("M16 26 A10 10 0 1 1 36 26 A10 10 0 1 1 16 26 Z"), Palette.Red));

    private void Animate()
    {
        _rim.BlinksPerSecond = Wheel.IsSpinning ? 6 : 1.5f;

        // Acts only on a change. A start hides the ribbon; a stop names the piece that the disc
        // shows at the top, so the words match what the player sees.
        if (Wheel.IsSpinning != _wasSpinning)
            ShowPrize(Wheel.IsSpinning ? null : _pieces[PieceUnderPointer()].Reward);

        _wasSpinning = Wheel.IsSpinning;

        // Signed degrees from the nearest line, which lies half a piece from a slice's middle.
        // With eight pieces and the disc at -24, it is the remainder of 24 - 22.5 by 45, so 1.5,
        // and the push is 26 × (1 + 1.5 / 3.5) / 2, about 18.6. The push grows from 0 to 26 as the
        // line passes.
        float pastLine = MathF.IEEERemainder(-_disc.Rotation - Wheel.PieceAngle / 2, Wheel.PieceAngle);
        float push = Math.Abs(pastLine) < PushDegrees ? MostDeflection * (1 + pastLine / PushDegrees) / 2 : 0;
        // A stronger push takes hold at once, but the way back is limited to 4 degrees a frame. As
        // the push is never below 0, the pointer comes to rest upright.
        _pointer.Rotation = Math.Max(push, _pointer.Rotation - DeflectionLostPerFrame);
    }

    private void KeepLabelsUpright()
    {
        foreach (WheelSlice slice in _slices)
            slice.KeepUpright(_disc.Rotation);
    }

    private void ShowPrize(DailySpinElement.Reward? reward)
    {
        // Hidden first in either case, so a ribbon still showing from the last win goes when a new
        // spin starts.
        _prize.Active = false;
        if (reward is null)
            return;

        _prizeText.Text = Won(reward);
        _prizeFade.Play(0.15f, PrizeSeconds);
        // Set back on each win, as the last one left the scale at 1 and there would be nothing to
        // grow from.
        _prize.Scale = new Vector2(0.6f);
        _prize.ScaleTo(1, 0.35f).Eased(Ease.OutBack).Unscaled();
    }

    /// <summary>The slice whose middle is nearest the top, where the pointer stands.</summary>
    private int PieceUnderPointer() =>
        _slices.Index().MinBy(slice => Math.Abs(MathF.IEEERemainder(slice.Item.Rotation + _disc.Rotation, 360))).Index;
}
