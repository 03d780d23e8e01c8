using System.Numerics;
using Grovan.Engine.Controls;
using Grovan.Engine.Drawing;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Tutorial.Guides;
using Material.Icons;

namespace Grovan.Game.Tutorial.Art;

/// <summary>The nodes of the <see cref="GameTutorialGUI"/>. Every guide starts hidden.</summary>
public sealed class OverlayLayout : Node
{
    private const float HoleRadius = Sizes.CornerRadius + 10;
    private const float HandHeight = 210;
    private const float ArrowSize = 160;

    /// <summary>Light enough for the player to watch the dirt land and the saplings grow behind it.</summary>
    private const float Darkness = 0.6f;

    /// <summary>Without a spotlight to tell the size of its target, the finger rests beside the middle of it.</summary>
    private static readonly Vector2 HandOffset = new(62, -14);

    /// <summary>How far under the lower edge of a lit control the finger stops, so that it covers none of its text.</summary>
    private const float FingerGap = 4;

    private const float LeaningDegrees = 72;
    private const float FromBelowDegrees = 24;
    private const float FromAboveDegrees = 204;

    private readonly Hand _hand = new(HandHeight, LeaningDegrees) { Position = HandOffset };

    public OverlayLayout()
    {
        CutOut sheet = Add(new CutOut
        {
            Name = "Spotlight",
            Active = false,
            Colour = Palette.Scrim.ToAlpha(Darkness),
            CornerRadius = HoleRadius,
        });

        // The game is dark itself, so the hole needs a rim to be seen.
        sheet.Hole.Add(new Image { Sprite = new RoundedBox(HoleRadius + 4, outline: 6), Place = Place.Fill(-4) });

        GUI = Attach(new GameTutorialGUI
        {
            irisShotHandler = Attach(new IrisShotHandler(sheet)),
            arrowGuide = AddGuide<ArrowGuide>("Arrow", new Glyph(MaterialIconKind.ArrowUpBold)
            {
                Colour = Palette.Gold,
                Place = Place.Centre(ArrowSize, ArrowSize, y: -ArrowSize / 2),
            }),

            // It leans far over, so that it stays on the screen when it points into the tool bar.
            handPointing = AddGuide<HandPointing>("Pointing hand", _hand),
            handPointingUpDown = AddGuide<HandPointing>("Hand from above", new Hand(HandHeight, degrees: 180)),
        });
        Attach(new EveryFrameEnd(PlaceFinger));
    }

    public GameTutorialGUI GUI { get; }

    /// <summary>
    /// A hand on the lit control points at the middle of its lower edge from below, or of its upper edge from above where
    /// the screen ends too soon under it, and so covers nothing of it.
    /// </summary>
    private void PlaceFinger()
    {
        IrisShotHandler spotlight = GUI.irisShotHandler;
        Node pin = GUI.handPointing.Node;
        if (!spotlight.IsShown || Vector2.Distance(pin.ScreenPosition, spotlight.Target.ScreenPosition) >= 1)
        {
            (_hand.Position, _hand.Rotation) = (HandOffset, LeaningDegrees);
            return;
        }

        // The pulse scales the pin that the hand hangs from, and the finger must stay at the edge while the hand shrinks.
        float reach = (spotlight.Target.Size.Y / 2 + FingerGap) / pin.Scale.Y;
        float roomBelow = ToLocal(pin.ScreenPosition).Y - reach + Size.Y / 2;
        (_hand.Position, _hand.Rotation) = roomBelow > HandHeight
            ? (new Vector2(0, -reach), FromBelowDegrees)
            : (new Vector2(0, reach), FromAboveDegrees);
    }

    private T AddGuide<T>(string name, Node picture) where T : LoopingGuide, new() =>
        Add(new Pin { Name = name, Active = false, Children = [picture] }).Attach(new T());
}
