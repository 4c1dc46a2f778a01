using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Roadworks.Platform.Physics;

/// <summary>The convex hull of a set of points in its object's space: an irregular stone, a wedge, a rock.</summary>
public sealed class ConvexCollider : Collider
{
    /// <summary>The points whose hull is the shape; at least four that do not lie in one plane.</summary>
    public Vector3[] points = [];

    Vector3 middle;

    internal override Vector3 LocalCenter => middle;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        if (points.Length < 4) throw new InvalidOperationException($"{this} needs at least four points");
        // The hull is built around its own middle, so that the shape's origin sits inside it like the primitives'.
        var sum = Vector3.Zero;
        foreach (var p in points) sum += p;
        middle = sum / points.Length;
        var scaled = new JVector[points.Length];
        for (var i = 0; i < points.Length; i++) scaled[i] = ((points[i] - middle) * scale).J();
        var hull = new PointCloudShape(scaled);
        hull.Shift = JVector.Zero;
        return hull;
    }
}
