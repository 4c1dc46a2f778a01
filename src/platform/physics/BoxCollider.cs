using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadworks.Platform.Physics;

/// <summary>A box collider, <see cref="size"/> across, centred at <see cref="center"/> in its object's space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Max(size * scale, new Vector3(1e-3f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
