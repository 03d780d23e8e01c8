using Grovan.Engine;

namespace Grovan.Game.Shell.Layout;

public static class PointerUtil
{
    /// <summary>Nothing in a world stops the pointer, so whatever does is part of the interface.</summary>
    public static bool IsPointerOverUIElement() => Stage.Current.Input.NodeUnderPointer is not null;
}
