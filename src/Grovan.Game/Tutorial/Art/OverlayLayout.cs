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

    /// <summary>The finger rests beside the middle of its target, where it leaves the name readable.</summary>
    private static readonly Vector2 HandOffset = new(62, -14);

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
            handPointing = AddGuide<HandPointing>("Pointing hand", new Hand(HandHeight, degrees: 72) { Position = HandOffset }),
            handPointingUpDown = AddGuide<HandPointing>("Hand from above", new Hand(HandHeight, degrees: 180)),
        });
    }

    public GameTutorialGUI GUI { get; }

    private T AddGuide<T>(string name, Node picture) where T : LoopingGuide, new() =>
        Add(new Pin { Name = name, Active = false, Children = [picture] }).Attach(new T());
}
