using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The car park: open asphalt at road level behind a gateway on the street towards -z, with marked bays down both
/// sides and along the back. The back bays are left empty for a level's own parking place.
/// </summary>
public static class LotBlock
{
    public static void Build(PieceSet set, SceneObject solids, CityBlock block, RandomSource random)
    {
        var inside = block.Interior;
        var paint = set.Flat(Materials.LinePaint);
        Path2D Line(float x0, float z0, float x1, float z1) => Path2D.Through([new(x0, z0), new(x1, z1)]);
        foreach (var bay in CityMap.LotBays)
        {
            var a = bay.Area;
            paint.Add(RoadPaint.Line(Line(a.MinX, a.MinZ, a.MinX, a.MaxZ), 0.12f), Color.White);
            paint.Add(RoadPaint.Line(Line(a.MaxX, a.MinZ, a.MaxX, a.MaxZ), 0.12f), Color.White);
        }
        // Bays down the two sides, nose to the pavement, some of them taken.
        foreach (var (x, yaw) in new[] { (inside.MinX + 2.8f, 270f), (inside.MaxX - 2.8f, 90f) })
        {
            for (var i = 0; i < 7; i++)
            {
                var z = inside.MinZ + 5f + i * 3f;
                paint.Add(RoadPaint.Line(Line(x - 2.6f, z, x + 2.6f, z), 0.12f), Color.White);
                if (i < 6 && random.Value < 0.45f) ParkedCars.Car(set, solids, new Vector3(x, 0, z + 1.5f), yaw, random);
            }
        }
        // An arrow on the way in.
        var arrow = Path2D.Through([new(-0.35f, -1.6f), new(0.35f, -1.6f), new(0.35f, 0.4f), new(0.9f, 0.4f), new(0, 1.6f),
            new(-0.9f, 0.4f), new(-0.35f, 0.4f)], closed: true);
        paint.Add(Faces.Ground([.. arrow.Points.Select(p => p + new Vector2(inside.Centre.X, inside.MinZ + 4f))],
            RoadPaint.Lift), Color.White);
    }
}
