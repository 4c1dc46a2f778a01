using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// Beyond the edge streets: their outer pavement, a belt of trees, and a tall hedge on a stone footing all round the
/// city that no machine can pass, with a weir and a grille where the river crosses it; then meadows out to the haze and
/// low hills, so the city ends in country rather than at the edge of a plate.
/// </summary>
public static class Outskirts
{
    public const float WorldHalfSize = 700f;

    /// <summary>How far out from the edge streets' outer kerb the boundary hedge stands.</summary>
    public const float BoundaryOffset = Street.Verge + 9f;

    const float HedgeHeight = 2.6f;
    static readonly Color Stone = Color.Hex("#BDB6A6");

    /// <summary>The line the boundary hedge runs along, all round the city.</summary>
    public static Rect Boundary => CityMap.Bounds.Inset(-BoundaryOffset);

    public static void Build(PieceSet set, SceneObject solids, RandomSource random)
    {
        var b = CityMap.Bounds;
        var v = Street.Verge;
        Kerbs.Straight(set, solids, new Vector2(b.MaxX, b.MinZ), new Vector2(b.MinX, b.MinZ));
        Kerbs.Straight(set, solids, new Vector2(b.MinX, b.MaxZ), new Vector2(b.MaxX, b.MaxZ));
        Kerbs.Straight(set, solids, new Vector2(b.MinX, b.MinZ), new Vector2(b.MinX, b.MaxZ));
        Kerbs.Straight(set, solids, new Vector2(b.MaxX, b.MaxZ), new Vector2(b.MaxX, b.MinZ));
        foreach (var (x, z) in new[] { (b.MinX - v / 2, b.MinZ - v / 2), (b.MaxX + v / 2, b.MinZ - v / 2),
                     (b.MaxX + v / 2, b.MaxZ + v / 2), (b.MinX - v / 2, b.MaxZ + v / 2) })
            set.Flat(Materials.Pavement).Add(Faces.Ground(Rect.Around(new Vector2(x, z), new Vector2(v)), Street.PavementHeight),
                Color.White);
        var town = b.Inset(-v);
        var world = Rect.Around(Vector2.Zero, new Vector2(WorldHalfSize * 2));
        var channel = CityMap.RiverChannel;
        foreach (var piece in world.Without([town, channel]))
            set.Flat(Materials.Grass).Add(Faces.Ground(piece, 0f), Color.White);

        Fence(set, solids);

        // Trees along the outer pavement, clear of the river, then scattered out in the meadows.
        bool ByRiver(float z) => z > channel.MinZ - 6f && z < channel.MaxZ + 6f;
        var belt = v + 4.5f;
        for (var s = b.MinX + 8f; s < b.MaxX - 6f; s += 14f)
            foreach (var z in new[] { b.MinZ - belt, b.MaxZ + belt })
                Trees.Tree(set, solids, new Vector3(s + random.Range(-1f, 1f), 0, z + random.Range(-1f, 1f)), random,
                    random.Range(1.1f, 1.5f));
        for (var s = b.MinZ + 8f; s < b.MaxZ - 6f; s += 14f)
            foreach (var x in new[] { b.MinX - belt, b.MaxX + belt })
                if (!ByRiver(s))
                    Trees.Tree(set, solids, new Vector3(x + random.Range(-1f, 1f), 0, s + random.Range(-1f, 1f)), random,
                        random.Range(1.1f, 1.5f));
        var boundary = Boundary;
        for (var i = 0; i < 40; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            var d = random.Range(boundary.MaxX + 10f, boundary.MaxX + 120f);
            var p = new Vector2(MathF.Cos(a), MathF.Sin(a)) * d + boundary.Centre;
            if (boundary.Inset(-8f).Contains(p) || ByRiver(p.Y)) continue;
            Trees.Tree(set, solids, new Vector3(p.X, 0, p.Y), random, random.Range(1.3f, 2f));
        }
        // Low hills in the haze all round.
        for (var i = 0; i < 14; i++)
        {
            var a = MathF.Tau * i / 14 + random.Range(-0.15f, 0.15f);
            var d = random.Range(400f, 470f);
            var r = random.Range(80f, 130f);
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * d + boundary.Centre;
            if (ByRiver(at.Y) || MathF.Abs(at.Y - channel.Centre.Y) < r * 0.9f) continue;
            set.Flat(Materials.Matt).Add(Shapes.Sphere(1f, 16), CityColors.Leaves[i % 3].Shade(1.1f),
                Placement.At(at.X, -r * 0.1f, at.Y).Scaled(r, r * 0.32f, r));
        }
    }

    /// <summary>
    /// The boundary: a hedge on a stone footing along each side, broken only where the river runs through, where a weir
    /// with a grille on it closes the gap from the river bed up.
    /// </summary>
    static void Fence(PieceSet set, SceneObject solids)
    {
        var r = Boundary;
        var channel = CityMap.RiverChannel;
        Hedge(set, solids, new Vector2(r.MinX, r.MinZ), new Vector2(r.MaxX, r.MinZ));
        Hedge(set, solids, new Vector2(r.MinX, r.MaxZ), new Vector2(r.MaxX, r.MaxZ));
        foreach (var x in new[] { r.MinX, r.MaxX })
        {
            Hedge(set, solids, new Vector2(x, r.MinZ), new Vector2(x, channel.MinZ));
            Hedge(set, solids, new Vector2(x, channel.MaxZ), new Vector2(x, r.MaxZ));
            Weir(set, solids, x, channel);
        }
    }

    static void Hedge(PieceSet set, SceneObject solids, Vector2 from, Vector2 to)
    {
        var middle = (from + to) / 2;
        var alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Y - from.Y);
        var length = Vector2.Distance(from, to) + 1.4f;
        Vector3 Size(float across, float height) => alongX ? new(length, height, across) : new(across, height, length);
        set[Materials.Matt].Add(Shapes.Box(Size(1.6f, 0.7f)), Stone, Placement.At(middle.X, 0.35f, middle.Y));
        set[Materials.Matt].Add(Shapes.BevelledBox(Size(1.3f, HedgeHeight - 0.7f), 0.4f, 1), CityColors.Hedge,
            Placement.At(middle.X, 0.7f + (HedgeHeight - 0.7f) / 2, middle.Y));
        // The solid stands taller than the hedge, so nothing climbs over it.
        Solids.Upright(solids, new Vector3(middle.X, 0f, middle.Y), Size(1.6f, 6f));
    }

    static void Weir(PieceSet set, SceneObject solids, float x, Rect channel)
    {
        var z = channel.Centre.Y;
        var bed = RiverBlock.BedLevel;
        set[Materials.Matt].Add(Shapes.Box(1.6f, 0.4f - bed, channel.Depth), Stone, Placement.At(x, (bed + 0.4f) / 2, z));
        for (var s = channel.MinZ + 0.5f; s < channel.MaxZ; s += 0.6f)
            set[Materials.Metal].Add(Shapes.Box(0.08f, 1.8f, 0.08f), Palette.Trim, Placement.At(x, 1.2f, s));
        set[Materials.Metal].Add(Shapes.Box(0.12f, 0.12f, channel.Depth), Palette.Trim, Placement.At(x, 2.1f, z));
        solids.AddComponent<BoxCollider>(c =>
        {
            c.center = new Vector3(x, (bed + 6f) / 2, z);
            c.size = new Vector3(1.6f, 6f - bed, channel.Depth);
        });
    }
}
