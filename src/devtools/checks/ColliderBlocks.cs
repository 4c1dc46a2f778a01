namespace Roadworks.DevTools.Checks;

/// <summary>The upright box that each kind of collider takes in the world, or at a pose of the check's choosing.</summary>
public static class ColliderBlocks
{
    public static Block Of(Collider collider) => Of(collider, collider.Transform.LocalToWorld);

    /// <summary>The collider's box with its object placed by <paramref name="world"/>.</summary>
    public static Block Of(Collider collider, Matrix4x4 world)
    {
        var (centre, size) = LocalBox(collider);
        return Block.Of(world, centre, size);
    }

    /// <summary>The box round the shape in its object's own space.</summary>
    static (Vector3 centre, Vector3 size) LocalBox(Collider collider)
    {
        switch (collider)
        {
            case BoxCollider box:
                return (box.center, box.size);
            case SphereCollider sphere:
                return (sphere.center, new Vector3(sphere.radius * 2));
            case CapsuleCollider capsule:
                var across = capsule.radius * 2;
                var along = MathF.Max(capsule.height, across);
                return (capsule.center, capsule.direction switch
                {
                    0 => new Vector3(along, across, across),
                    2 => new Vector3(across, across, along),
                    _ => new Vector3(across, along, across),
                });
            case ConvexCollider convex when convex.points.Length > 0:
                var low = convex.points.Aggregate(Vector3.Min);
                var high = convex.points.Aggregate(Vector3.Max);
                return ((low + high) / 2, high - low);
            default:
                return (Vector3.Zero, Vector3.Zero);
        }
    }
}
