namespace Roadworks.Content.Vehicles;

/// <summary>
/// The blade's mould board in the side view of the blade's own space (z forward, y up, the origin on its hinge pins):
/// a face hollowed forward in an arc from the cutting edge to the top, which rolls stones ahead of it rather than over.
/// The model and the colliders both follow it.
/// </summary>
static class BladeShape
{
    /// <summary>The cutting edge, a few centimetres above the ground with the blade down, and the top of the face.</summary>
    public static readonly Vector2 Edge = new(0.36f, -0.43f);
    public static readonly Vector2 Top = new(0.3f, 0.66f);

    /// <summary>How far the face is hollowed behind the line from edge to top.</summary>
    const float Hollow = 0.17f;

    /// <summary>The back of the board, where the ribs and the pin lugs are welded on.</summary>
    public const float Back = 0.06f;

    public const float PlateReach = 0.62f;

    static readonly (Vector2 centre, float radius, float from, float to) Arc = FaceArc();

    /// <summary>A point on the face, from the cutting edge (0) to the top (1).</summary>
    public static Vector2 Face(float t)
    {
        var a = Arc.from + (Arc.to - Arc.from) * t;
        return Arc.centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Arc.radius;
    }

    /// <summary>The direction the face looks at a point on it, towards the hollow's centre.</summary>
    public static Vector2 FaceNormal(float t) => Vector2.Normalize(Arc.centre - Face(t));

    static (Vector2, float, float, float) FaceArc()
    {
        var chord = Top - Edge;
        var half = chord.Length() / 2;
        var radius = (half * half + Hollow * Hollow) / (2 * Hollow);
        var along = Vector2.Normalize(chord);
        var forward = new Vector2(along.Y, -along.X);
        if (forward.X < 0) forward = -forward;
        var centre = (Edge + Top) / 2 + forward * (radius - Hollow);
        var from = MathF.Atan2(Edge.Y - centre.Y, Edge.X - centre.X);
        var to = MathF.Atan2(Top.Y - centre.Y, Top.X - centre.X);
        // The face runs round the back of the circle, from below its centre to above it.
        if (from < 0) from += MathF.Tau;
        if (to < 0) to += MathF.Tau;
        return (centre, radius, from, to);
    }
}
