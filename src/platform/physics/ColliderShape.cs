using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Roadworks.Platform.Physics;

/// <summary>A collider's shape placed in its body's frame; it carries the collider so that contacts and rays can name it.</summary>
internal sealed class ColliderShape(RigidBodyShape shape, Collider collider) : TransformedShape(shape, JVector.Zero)
{
    public readonly Collider collider = collider;
}
