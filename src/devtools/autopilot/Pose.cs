namespace Roadworks.DevTools.Autopilot;

/// <summary>A place and heading on the ground: x and z as a point, the heading in degrees of yaw (0 faces +z, 90 +x).</summary>
public readonly record struct Pose(Vector2 position, float heading)
{
    public Vector2 Forward => Direction(heading);

    /// <summary>The unit vector on the ground that a yaw faces.</summary>
    public static Vector2 Direction(float yaw)
    {
        var r = yaw * Maths.Deg2Rad;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>The yaw of a direction on the ground.</summary>
    public static float Yaw(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * Maths.Rad2Deg;

    /// <summary>The signed turn from one yaw to another, in (-180, 180]; positive turns right.</summary>
    public static float Turn(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>A point given across (x, to the right) and along (y) this pose, in world ground coordinates.</summary>
    public Vector2 Local(float across, float along)
    {
        var f = Forward;
        var right = new Vector2(f.Y, -f.X);
        return position + right * across + f * along;
    }

    /// <summary>The pose of an object on the ground.</summary>
    public static Pose Of(Transform t) => new(new Vector2(t.Position.X, t.Position.Z), t.EulerAngles.Y);

    public static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
