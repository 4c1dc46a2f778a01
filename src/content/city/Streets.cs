using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The roads of the district: asphalt over the whole street grid, and the paint on it: dashed centre lines, the edges
/// of the parking strips, stop lines and zebra crossings on every arm of every junction.
/// </summary>
public static class Streets
{
    const float LineWidth = 0.15f;

    /// <summary>The asphalt over the district, less the places that lie at road level but are not road.</summary>
    public static void Asphalt(PieceSet set, IReadOnlyList<Rect> cutOut)
    {
        var all = CityMap.Bounds;
        foreach (var piece in all.Without(cutOut)) set.Flat(Materials.Asphalt).Add(Faces.Ground(piece, 0f), Color.White);
    }

    public static void Markings(PieceSet set)
    {
        var paint = set.Flat(Materials.LinePaint);
        foreach (var junction in CityMap.Junctions) Crossings(paint, junction);
        // Each street carries a lane each way; its lines are painted once, from the lane that runs towards +x or +z.
        foreach (var lane in CityMap.Lanes)
            if (lane.Direction.X + lane.Direction.Z > 0) Between(paint, lane.from.centre, lane.to.centre);
    }

    /// <summary>The lines along one street between two junctions, painted once for both its lanes.</summary>
    static void Between(MeshBuilder paint, Vector3 a, Vector3 b)
    {
        var along = Vector3.Normalize(b - a);
        var right = new Vector3(along.Z, 0, -along.X);
        var start = a + along * (Street.CrossingStart + Street.CrossingLength + 2.2f);
        var end = b - along * (Street.CrossingStart + Street.CrossingLength + 2.2f);
        Path2D Line(Vector3 from, Vector3 to) => Path2D.Through([new(from.X, from.Z), new(to.X, to.Z)]);
        // A centre line dashed 3 m with 3.2 m gaps, starting with paint at each end of the block.
        paint.Add(RoadPaint.Line(Line(start, end), LineWidth, dash: 3f, gap: 3.2f), Color.White);
        // The parking strips' edges, in short broken marks so they read as bays rather than lanes.
        foreach (var side in new[] { -1f, 1f })
        {
            var offset = right * side * Street.LaneWidth;
            paint.Add(RoadPaint.Line(Line(start + offset, end + offset), 0.1f, dash: 1f, gap: 1f), Color.White);
        }
    }

    /// <summary>A zebra crossing and a stop line on each arm of a junction.</summary>
    static void Crossings(MeshBuilder paint, Junction j)
    {
        var arms = new List<Vector3>();
        if (j.up) arms.Add(Vector3.UnitZ);
        if (j.right) arms.Add(Vector3.UnitX);
        if (j.down) arms.Add(-Vector3.UnitZ);
        if (j.left) arms.Add(-Vector3.UnitX);
        var bars = RoadPaint.Bars(9, 0.55f, Street.CrossingLength, 0.7f);
        var span = 9 * 0.55f + 8 * 0.7f;
        foreach (var arm in arms)
        {
            var yaw = MathF.Atan2(arm.X, arm.Z) * Maths.Rad2Deg;
            var middle = j.centre + arm * (Street.CrossingStart + Street.CrossingLength / 2);
            // The bars run across the lanes only, leaving the parking strips clear.
            var across = new Vector3(arm.Z, 0, -arm.X);
            var first = middle - across * (span / 2);
            paint.Add(bars, Color.White, new Placement(first, Rotations.Euler(0, yaw, 0), Vector3.One));
            // The stop line across the lane that comes in towards the junction, which is the left one seen outwards.
            var stop = j.centre + arm * (Street.CrossingStart + Street.CrossingLength + 1f);
            var left = -across;
            var path = Path2D.Through([new(stop.X, stop.Z), new(stop.X + left.X * Street.LaneWidth,
                stop.Z + left.Z * Street.LaneWidth)]);
            paint.Add(RoadPaint.Line(path, 0.4f), Color.White);
        }
    }
}
