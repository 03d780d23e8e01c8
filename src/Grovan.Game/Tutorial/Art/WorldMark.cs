using System.Numerics;
using Grovan.Engine.Scene;
using Grovan.Game.Look;
using Grovan.Game.Worlds;

namespace Grovan.Game.Tutorial.Art;

/// <summary>A place with a few words over it. It stands in scene units, is drawn in canvas units and starts hidden.</summary>
public abstract class WorldMark : Node
{
    protected static readonly float CanvasUnitsPerSceneUnit = Canvas.ReferenceSize.X * WorldView.CellsPerUnit / WorldView.Columns;

    private const float WordsHeight = 80;

    protected WorldMark(Vector2 centre, Vector2 size, string words)
    {
        Active = false;
        Place = Place.Centre(size.X, size.Y, centre.X, centre.Y);
        Scale = new Vector2(1 / CanvasUnitsPerSceneUnit);
        Add(new Caption(words, TextSize.Large) { Place = Place.Top(800, WordsHeight, top: -WordsHeight - Sizes.Gap) });
    }
}
