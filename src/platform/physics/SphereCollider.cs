using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadworks.Platform.Physics;

/// <summary>A ball collider; under an unevenly scaled object it takes the largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(1e-3f, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}
