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

    // Kerb corners and stones bring the same hulls back with every load of the city, and working out a hull's mass and
    // inertia is most of what a collider costs to make: each hull is worked out once and then copied, which shares its
    // points and copies its figures. Main thread only, like the rest of the physics.
    static readonly Dictionary<Hull, PointCloudShape> hulls = [];

    readonly struct Hull(JVector[] points) : IEquatable<Hull>
    {
        readonly JVector[] points = points;

        public bool Equals(Hull other) => points.AsSpan().SequenceEqual(other.points);

        public override bool Equals(object? obj) => obj is Hull other && Equals(other);

        public override int GetHashCode()
        {
            var hash = new HashCode();
            foreach (var p in points)
            {
                hash.Add(p.X);
                hash.Add(p.Y);
                hash.Add(p.Z);
            }
            return hash.ToHashCode();
        }
    }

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
        var key = new Hull(scaled);
        if (!hulls.TryGetValue(key, out var hull))
        {
            hull = new PointCloudShape(scaled);
            hull.Shift = JVector.Zero;
            hulls[key] = hull;
        }
        return hull.Clone();
    }
}
