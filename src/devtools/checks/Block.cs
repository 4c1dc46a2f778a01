using System.Globalization;

namespace Roadworks.DevTools.Checks;

/// <summary>
/// The room a collider takes, as a box standing upright: a rectangle on the ground turned by a yaw, and the heights of
/// its bottom and its top. Everything a level sets out at its start stands upright; a tilted shape is taken by the
/// upright box round it, which only errs on the safe side.
/// </summary>
public readonly record struct Block(Vector2 centre, Vector2 half, float yaw, float bottom, float top)
{
    /// <summary>A box of <paramref name="size"/> round a point of an object's own space, placed by its matrix.</summary>
    public static Block Of(Matrix4x4 world, Vector3 localCentre, Vector3 size)
    {
        var centre = Vector3.Transform(localCentre, world);
        var x = Vector3.TransformNormal(new Vector3(size.X / 2, 0f, 0f), world);
        var y = Vector3.TransformNormal(new Vector3(0f, size.Y / 2, 0f), world);
        var z = Vector3.TransformNormal(new Vector3(0f, 0f, size.Z / 2), world);
        const float level = 1e-3f;
        var upright = MathF.Abs(x.Y) < level * (x.Length() + level) && MathF.Abs(z.Y) < level * (z.Length() + level);
        if (upright)
        {
            var height = MathF.Abs(y.Y);
            return new Block(new Vector2(centre.X, centre.Z), new Vector2(Flat(x).Length(), Flat(z).Length()),
                MathF.Atan2(x.Z, x.X), centre.Y - height, centre.Y + height);
        }
        // Any other turn: the upright box round the eight corners.
        var reach = Abs(x) + Abs(y) + Abs(z);
        return new Block(new Vector2(centre.X, centre.Z), new Vector2(reach.X, reach.Z), 0f, centre.Y - reach.Y,
            centre.Y + reach.Y);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>Half the diagonal: a sphere of this radius round the middle holds the whole box.</summary>
    public float Reach => new Vector3(half.X, (top - bottom) / 2, half.Y).Length();

    public Vector3 Middle => new(centre.X, (bottom + top) / 2, centre.Y);

    /// <summary>The same box with its top raised, for a drop such as an open pit that nothing may stand over.</summary>
    public Block Raised(float by) => this with { top = top + by };

    /// <summary>
    /// Whether the two rectangles cross by more than <paramref name="margin"/> and their heights meet, counting only what
    /// stands higher than <paramref name="floor"/>: a kerb or a slab underfoot is no obstacle.
    /// </summary>
    public bool Overlaps(Block other, float margin, float floor)
    {
        if (other.top <= floor || top <= floor) return false;
        if (MathF.Max(bottom, other.bottom) >= MathF.Min(top, other.top)) return false;
        // Separating axes: the two sides of each rectangle.
        Span<Vector2> axes = [Axis(yaw), Axis(yaw + MathF.PI / 2), Axis(other.yaw), Axis(other.yaw + MathF.PI / 2)];
        foreach (var axis in axes)
        {
            var gap = MathF.Abs(Vector2.Dot(other.centre - centre, axis));
            if (gap >= Extent(axis) + other.Extent(axis) - margin) return false;
        }
        return true;
    }

    static Vector2 Axis(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    float Extent(Vector2 axis) =>
        half.X * MathF.Abs(Vector2.Dot(Axis(yaw), axis)) + half.Y * MathF.Abs(Vector2.Dot(Axis(yaw + MathF.PI / 2), axis));

    /// <summary>"(12.0, -3.4)": where on the map it stands.</summary>
    public string Place => OnMap(centre.X, centre.Y);

    /// <summary>"(12.0, -3.4)": a point's x and z, for a fault to say where it lies.</summary>
    public static string OnMap(Vector3 point) => OnMap(point.X, point.Z);

    static string OnMap(float x, float z) => string.Format(CultureInfo.InvariantCulture, "({0:f1}, {1:f1})", x, z);
}
