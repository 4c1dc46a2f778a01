using Roadworks.Content.Art;
using Roadworks.Content.Props;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using Roadworks.Props;

namespace Roadworks.Content.City;

/// <summary>
/// The river: its water between stone quay walls right across the world, the bridges that carry the streets over it,
/// and along each bank of a river block a promenade of grass and paving behind a rail. The east block keeps a quay car
/// park at road level on its south bank.
/// </summary>
public static class RiverBlock
{
    /// <summary>The water's surface and the river bed, below the road.</summary>
    public const float WaterLevel = -1.1f;
    public const float BedLevel = -2.6f;

    static readonly Color Stone = Color.Hex("#BDB6A6");

    public static void Build(PieceSet set, SceneObject solids, CityBlock block, RandomSource random)
    {
        var inside = block.Interior;
        var channel = CityMap.RiverChannel;
        var quay = block.gates.Length > 0 ? CityMap.QuayArea : (Rect?)null;
        Rect[] cut = quay is { } q ? [channel, q] : [channel];
        Interior.Lawn(set, solids, inside, cut);
        var top = Street.PavementHeight;
        var walk = set.Flat(Materials.Pavement);
        // A paved walk along each bank, just inside the rail.
        foreach (var z in new[] { channel.MinZ - 1.8f, channel.MaxZ + 1.8f })
            foreach (var piece in new Rect(inside.MinX, z - 1.2f, inside.MaxX, z + 1.2f).Without(quay is { } k ? [k] : []))
                walk.Add(Faces.Ground(piece, top + 0.01f), Color.White);
        Rail(set, solids, inside.MinX, inside.MaxX, channel.MinZ - 0.3f);
        Rail(set, solids, inside.MinX, inside.MaxX, channel.MaxZ + 0.3f);

        // Lamps, benches and trees along the walks.
        for (var x = inside.MinX + 10f; x < inside.MaxX - 6f; x += 16f)
        {
            foreach (var (z, yaw) in new[] { (channel.MinZ - 3.4f, 0f), (channel.MaxZ + 3.4f, 180f) })
            {
                var foot = new Vector3(x, top, z);
                if (quay is { } k && k.Inset(-2f).Contains(new Vector2(x, z))) continue;
                StreetFurniture.Lamp(set, solids, foot, yaw);
                if (z < channel.MinZ && random.Value < 0.6f)
                    Trees.Tree(set, solids, foot + new Vector3(8f, 0, -2.5f), random, random.Range(1f, 1.3f));
                else if (random.Value < 0.5f) StreetFurniture.Bench(set, solids, foot + new Vector3(6f, 0, 0), yaw);
            }
        }
        if (quay is { } lot) Quay(set, lot);
    }

    /// <summary>The quay car park: asphalt at road level, a low edge where the promenade meets it, and its bays.</summary>
    static void Quay(PieceSet set, Rect lot)
    {
        set.Flat(Materials.Asphalt).Add(Faces.Ground(lot, 0f), Color.White);
        foreach (var x in new[] { lot.MinX, lot.MaxX })
            set[CityMaterials.Kerb].Add(Shapes.Box(0.3f, 0.16f, lot.Depth), Color.White, Placement.At(x, 0.07f, lot.Centre.Y));
        var paint = set.Flat(Materials.LinePaint);
        foreach (var bay in CityMap.QuayBays)
        {
            var a = bay.Area;
            foreach (var z in new[] { a.MinZ, a.MaxZ })
                paint.Add(RoadPaint.Line(Path2D.Through([new(a.MinX, z), new(a.MaxX, z)]), 0.12f), Color.White);
        }
    }

    /// <summary>A steel rail along the top of a quay wall, posts every two metres, that a machine cannot drive through.</summary>
    static void Rail(PieceSet set, SceneObject solids, float fromX, float toX, float z)
    {
        var metal = set[Materials.Metal];
        var top = Street.PavementHeight;
        var length = toX - fromX;
        for (var x = fromX; x <= toX + 0.01f; x += 2f)
            metal.Add(Shapes.Box(0.08f, 1.05f, 0.08f), Palette.Trim, Placement.At(x, top + 0.52f, z));
        foreach (var y in new[] { 1.05f, 0.6f })
            metal.Add(Shapes.Box(length, 0.07f, 0.07f), Palette.Trim, Placement.At((fromX + toX) / 2, top + y, z));
        solids.AddComponent<BoxCollider>(c =>
        {
            c.center = new Vector3((fromX + toX) / 2, 0.6f, z);
            c.size = new Vector3(length, 1.2f, 0.3f);
        });
    }

    /// <summary>
    /// The river's water, bed and quay walls the whole width of the world, and each bridge's deck and parapets: the deck
    /// carries the road at its own level, so a machine drives over without a bump.
    /// </summary>
    public static void Channel(PieceSet set, SceneObject solids)
    {
        var c = CityMap.RiverChannel;
        set.Flat(CityMaterials.Soil).Add(Faces.Ground(c, BedLevel), Color.White.Shade(0.6f));
        var wall = new MeshPart();
        Faces.Wall(wall, new Vector2(c.MinX, c.MinZ), new Vector2(c.MaxX, c.MinZ), BedLevel, Street.PavementHeight);
        Faces.Wall(wall, new Vector2(c.MaxX, c.MaxZ), new Vector2(c.MinX, c.MaxZ), BedLevel, Street.PavementHeight);
        set[Materials.Matt].Add(wall, Stone);
        EdgeBands(set, c);
        solids.AddComponent<BoxCollider>(b =>
        {
            b.center = new Vector3(c.Centre.X, BedLevel - 0.5f, c.Centre.Y);
            b.size = new Vector3(c.Width, 1f, c.Depth);
        });
        foreach (var bridge in CityMap.Bridges) Bridge(set, solids, bridge);
    }

    /// <summary>How wide the red and white band along each quay's edge is.</summary>
    const float EdgeBandWidth = 0.35f;

    /// <summary>
    /// A red and white band along the top of each quay wall, between the bridges: the water ends a level, and whatever
    /// ends one wears the stripes.
    /// </summary>
    static void EdgeBands(PieceSet set, Rect c)
    {
        var stripes = set[Materials.EndStripe];
        var spans = CityMap.Bridges.OrderBy(b => b.MinX).ToList();
        var from = c.MinX;
        foreach (var bridge in spans.Append(new Rect(c.MaxX, 0f, c.MaxX, 0f)))
        {
            var to = MathF.Min(bridge.MinX, c.MaxX);
            if (to - from > 0.5f)
            {
                stripes.Add(Faces.Ground(new Rect(from, c.MinZ - EdgeBandWidth, to, c.MinZ), Street.PavementHeight + 0.01f),
                    Color.White);
                stripes.Add(Faces.Ground(new Rect(from, c.MaxZ, to, c.MaxZ + EdgeBandWidth), Street.PavementHeight + 0.01f),
                    Color.White);
            }
            from = MathF.Max(from, bridge.MaxX);
        }
    }

    /// <summary>The river's speed, in metres a second, eastwards.</summary>
    public const float FlowSpeed = 0.7f;

    /// <summary>
    /// The river's surface, a sheet of its own whose streaks slide east with the current; it moves, so it stays out of
    /// the static batches.
    /// </summary>
    public static SceneObject Water(Transform parent)
    {
        var mesh = new MeshBuilder().Add(Faces.Ground(CityMap.RiverChannel, WaterLevel), Color.White).ToMesh("river water");
        var water = Pieces.Part("RiverWater", parent, mesh, PropLooks.RiverWater(), castShadows: false);
        water.AddComponent<PoolWaterControl>(w => w.waveSpeed = new Vector2(-FlowSpeed / PropLooks.FlowMetresAlong, 0f));
        return water;
    }

    static void Bridge(PieceSet set, SceneObject solids, Rect deck)
    {
        var matt = set[Materials.Matt];
        var middle = deck.Centre;
        // The deck under the road and its footways, and a face of dressed stone down each side over the water.
        matt.Add(Shapes.Box(deck.Width, 0.9f, deck.Depth + 0.4f), Stone, Placement.At(middle.X, -0.47f, middle.Y));
        matt.Add(Shapes.Box(deck.Width + 0.4f, 0.25f, deck.Depth + 0.6f), Stone.Shade(0.85f), Placement.At(middle.X, -1f,
            middle.Y));
        solids.AddComponent<BoxCollider>(b =>
        {
            b.center = new Vector3(middle.X, -0.5f, middle.Y);
            b.size = new Vector3(deck.Width, 1f, deck.Depth + 0.2f);
        });
        // The parapets run on a little past the quay walls at each end.
        var length = deck.Depth + 6f;
        foreach (var x in new[] { deck.MinX + 0.25f, deck.MaxX - 0.25f })
        {
            matt.Add(Shapes.Box(0.5f, 1f, length), Stone, Placement.At(x, Street.PavementHeight + 0.5f, middle.Y));
            matt.Add(Shapes.Box(0.64f, 0.12f, length + 0.1f), Stone.Shade(1.08f), Placement.At(x, Street.PavementHeight + 1.06f,
                middle.Y));
            foreach (var z in new[] { middle.Y - length / 2, middle.Y + length / 2 })
                matt.Add(Shapes.Box(0.8f, 1.5f, 0.8f), Stone.Shade(0.95f), Placement.At(x, Street.PavementHeight + 0.75f, z));
            solids.AddComponent<BoxCollider>(b =>
            {
                b.center = new Vector3(x, 0.75f, middle.Y);
                b.size = new Vector3(0.5f, 1.5f, length);
            });
        }
    }
}
