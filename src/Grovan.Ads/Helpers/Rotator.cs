using System.Numerics;
using Grovan.Engine.Scene;

namespace Grovan.Ads.Helpers;

/// <summary>Spins its node in game time.</summary>
/// <param name="shouldReset">Stands the node upright on the screen each time it is enabled.</param>
public sealed class Rotator(bool shouldReset = false) : Component
{
    private const float DegreesPerSecond = 100;

    /// <summary>The axis to turn about. Nodes are flat, so only its z counts; a negative one turns clockwise.</summary>
    public Vector3 direction = Vector3.UnitZ;

    public float speed = 1;

    protected override void OnEnable()
    {
        if (shouldReset)
            Node.Rotation = -RotationOnScreen(Node.Parent);
    }

    protected override void Update() => Node.Rotation += direction.Z * speed * DegreesPerSecond * Time.DeltaTime;

    private static float RotationOnScreen(Node? node) => node is null ? 0 : node.Rotation + RotationOnScreen(node.Parent);
}
