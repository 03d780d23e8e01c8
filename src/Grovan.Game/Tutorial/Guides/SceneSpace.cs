using System.Numerics;
using Grovan.Engine.Scene;

namespace Grovan.Game.Tutorial.Guides;

public static class SceneSpace
{
    extension(Node node)
    {
        /// <summary>Where the pivot is in the scene of the camera that the node lies in, however deep.</summary>
        public Vector2 ScenePosition
        {
            get => node.Closest<Camera>()!.ToLocal(node.ScreenPosition);
            set => node.ScreenPosition = node.Closest<Camera>()!.ToScreen(value);
        }
    }
}
