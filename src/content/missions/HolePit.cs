using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Content.Missions;

/// <summary>
/// The hole of a bulldozer mission: a real pit in a square of dug ground, with a broken rim, that fills in visible
/// stages, and the place it is moved to. The ground of the level leaves the square of a site open; a place with no
/// hole on it is plugged by its floor piece, and a filled hole by its last state, so both can be driven over.
/// </summary>
public static class HolePit
{
    /// <summary>The side of the square of ground that a hole or a target's floor takes.</summary>
    public const float SiteSize = 9f;

    /// <summary>The side of the pit's mouth, wider than the pile so that a straight push always lands.</summary>
    public const float Opening = 3.6f;

    public const float Depth = 1.1f;

    /// <summary>Open, a third full, two thirds full, filled.</summary>
    public const int StateCount = 4;

    const float FloorThickness = 0.3f;
    const int IgnoreRaycastLayer = 2;

    static readonly Color DugSoil = Palette.Soil.Shade(0.78f);
    static readonly Color DeepSoil = Palette.Soil.Shade(0.55f);
    static readonly Color FreshSoil = Palette.Soil.Shade(1.08f);

    static Mesh? plug, ground;

    /// <summary>A place for a hole, its floor piece (its first child) plugging the site while no hole sits there.</summary>
    public static HoleTarget Target(Transform? parent, Vector3 position, float yaw = 0f, float distanceOffset = 1f)
    {
        plug ??= new MeshBuilder().Add(Shapes.Box(SiteSize, FloorThickness, SiteSize), Palette.Soil,
            Placement.At(0f, -FloorThickness / 2, 0f)).ToMesh("site plug");
        var target = Pieces.Group("HoleTarget", parent, position);
        target.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        var floor = Pieces.Part("Floor", target.Transform, plug, Materials.Matt);
        Solid(floor, Vector3.Zero, new Vector3(SiteSize, FloorThickness, SiteSize), -FloorThickness / 2);
        return target.AddComponent<HoleTarget>(t =>
        {
            t.targetFloorGameobject = floor;
            t.distanceOffset = distanceOffset;
        });
    }

    /// <summary>A hole at <paramref name="position"/>; the mission registry moves it onto its nearest target.</summary>
    public static HoleControl Hole(Transform? parent, Vector3 position, int seed = 1)
    {
        var hole = Pieces.Group("Hole", parent, position);
        ground ??= GroundMesh();
        var site = Pieces.Part("DugGround", hole.Transform, ground, Materials.Matt);
        // Four blocks round the mouth make the ground and the pit's walls; a slab under them is its floor.
        var side = (SiteSize - Opening) / 2;
        var middle = Opening / 2 + side / 2;
        var block = Depth + FloorThickness;
        Solid(site, new Vector3(middle, 0f, 0f), new Vector3(side, block, SiteSize), -block / 2);
        Solid(site, new Vector3(-middle, 0f, 0f), new Vector3(side, block, SiteSize), -block / 2);
        Solid(site, new Vector3(0f, 0f, middle), new Vector3(Opening, block, side), -block / 2);
        Solid(site, new Vector3(0f, 0f, -middle), new Vector3(Opening, block, side), -block / 2);
        Solid(site, Vector3.Zero, new Vector3(Opening, FloorThickness, Opening), -Depth - FloorThickness / 2);

        var random = new RandomSource(seed);
        var states = new SceneObject[StateCount];
        states[0] = Pieces.Part("Open", hole.Transform, BrokenRim(random), Materials.Matt);
        for (var k = 1; k < StateCount - 1; k++)
            states[k] = Pieces.Part("Rubble" + k, hole.Transform, Rubble(random, 0.14f, FillColours),
                Materials.Matt, new Vector3(0f, -Depth + Depth * k / (StateCount - 1), 0f));
        states[^1] = Pieces.Part("Filled", hole.Transform, Rubble(random, 0.04f, [FreshSoil, Palette.Soil]), Materials.Matt,
            new Vector3(0f, -0.02f, 0f));
        // The filled pit is solid to its brim, so the machine drives over it as over the ground round it.
        Solid(states[^1], Vector3.Zero, new Vector3(Opening, Depth, Opening), -Depth / 2 + 0.02f);
        foreach (var state in states) state.SetActive(false);

        var hanger = Pieces.Group("ArrowPosition", hole.Transform, new Vector3(0f, 3.4f, 0f));
        // On the layer that rays pass over, so that wheels and cameras see the pit and not the trigger in its mouth.
        hole.Layer = IgnoreRaycastLayer;
        // The trigger fills the pit and stands a hand over the mouth: a stone tipping over the rim is already in.
        hole.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.size = new Vector3(Opening + 0.2f, Depth + 0.03f, Opening + 0.2f);
            b.center = new Vector3(0f, (0.08f - Depth + 0.05f) / 2, 0f);
        });
        return hole.AddComponent<HoleControl>(h =>
        {
            h.root = hole.Transform;
            h.holeStates = states;
            h.arrowPosition = hanger.Transform;
        });
    }

    static readonly Color[] FillColours = [DugSoil, Palette.Soil, Color.Hex("#8E8A82"), Color.Hex("#A39D91")];

    /// <summary>A box collider on <paramref name="on"/> of that size, centred at that height over the point.</summary>
    static void Solid(SceneObject on, Vector3 at, Vector3 size, float centreHeight)
    {
        var holder = Pieces.Group("Solid", on.Transform, at with { Y = centreHeight });
        holder.Layer = MissionLayers.Hole;
        holder.AddComponent<BoxCollider>(b => b.size = size);
    }

    /// <summary>The square of dug ground round the mouth, the pit's darker walls and its floor.</summary>
    static Mesh GroundMesh()
    {
        var b = new MeshBuilder();
        var side = (SiteSize - Opening) / 2;
        var middle = Opening / 2 + side / 2;
        var top = Placement.At(0f, -0.01f, 0f);
        b.Add(Shapes.Box(side, 0.02f, SiteSize), Palette.Soil, top with { position = new Vector3(middle, -0.01f, 0f) });
        b.Add(Shapes.Box(side, 0.02f, SiteSize), Palette.Soil, top with { position = new Vector3(-middle, -0.01f, 0f) });
        b.Add(Shapes.Box(Opening, 0.02f, side), Palette.Soil, top with { position = new Vector3(0f, -0.01f, middle) });
        b.Add(Shapes.Box(Opening, 0.02f, side), Palette.Soil, top with { position = new Vector3(0f, -0.01f, -middle) });
        // The walls, each a thin slab facing into the pit, darker with depth.
        var h = Depth;
        foreach (var (x, z, w, d) in new[] { (1f, 0f, 0.04f, Opening), (-1f, 0f, 0.04f, Opening), (0f, 1f, Opening, 0.04f),
                     (0f, -1f, Opening, 0.04f) })
            b.Add(Shapes.Box(w, h, d), DugSoil, Placement.At(x * (Opening / 2 + 0.02f), -h / 2, z * (Opening / 2 + 0.02f)));
        b.Add(Shapes.Box(Opening, 0.04f, Opening), DeepSoil, Placement.At(0f, -Depth - 0.02f, 0f));
        return b.ToMesh("dug ground");
    }

    /// <summary>Broken plates of the old surface round the mouth, tipped into the pit, and clods on its floor.</summary>
    static Mesh BrokenRim(RandomSource random)
    {
        var b = new MeshBuilder();
        var edge = Opening / 2;
        for (var i = 0; i < 16; i++)
        {
            var along = random.Range(-edge + 0.2f, edge - 0.2f);
            // The yaw points each plate's far half into the pit, so that tipping it sags that half into the mouth.
            var (x, z, yaw) = (i % 4) switch
            {
                0 => (edge, along, 270f),
                1 => (-edge, along, 90f),
                2 => (along, edge, 180f),
                _ => (along, -edge, 0f),
            };
            var radius = random.Range(0.35f, 0.6f);
            var tilt = random.Range(8f, 20f);
            var plate = Shapes.Extrude(Shard(random, radius), 0.07f);
            // Lowered so that its near half lies level with the ground round the mouth and only the far half hangs in.
            var at = Placement.At(x, -radius * MathF.Sin(tilt * Maths.Deg2Rad) - 0.035f, z)
                .Turned(90f + tilt, yaw + random.Range(-15f, 15f), 0f);
            // Old surface and packed earth broke away together.
            var crust = i % 3 == 0 ? DugSoil : Palette.Asphalt;
            b.Add(plate, crust.Shade(random.Range(0.9f, 1.15f)), at);
        }
        for (var i = 0; i < 7; i++)
        {
            var clod = Shapes.Extrude(Shard(random, random.Range(0.15f, 0.3f)), random.Range(0.1f, 0.18f));
            var at = Placement.At(random.Range(-1.2f, 1.2f), -Depth + 0.05f, random.Range(-1.2f, 1.2f))
                .Turned(90f, random.Range(0f, 360f), 0f);
            b.Add(clod, DugSoil.Shade(random.Range(0.85f, 1.1f)), at);
        }
        return b.ToMesh("broken rim");
    }

    /// <summary>An irregular convex shard round the origin, about <paramref name="radius"/> across.</summary>
    static Path2D Shard(RandomSource random, float radius)
    {
        var corners = new List<Vector2>();
        var sides = random.Range(5, 8);
        for (var i = 0; i < sides; i++)
        {
            var a = MathF.Tau * (i + random.Range(-0.25f, 0.25f)) / sides;
            corners.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * random.Range(0.7f, 1f));
        }
        return Path2D.Through(corners, closed: true);
    }

    /// <summary>A lumpy layer of fill over the mouth, each face flat and of its own colour.</summary>
    static Mesh Rubble(RandomSource random, float bumps, Color[] colours)
    {
        const int cells = 8;
        var size = Opening - 0.04f;
        var heights = new float[cells + 1, cells + 1];
        for (var i = 0; i <= cells; i++)
            for (var j = 0; j <= cells; j++)
                heights[i, j] = i == 0 || j == 0 || i == cells || j == cells ? 0f : random.Range(-bumps, bumps);
        Vector3 At(int i, int j) => new(-size / 2 + size * i / cells, heights[i, j], -size / 2 + size * j / cells);
        var b = new MeshBuilder();
        for (var i = 0; i < cells; i++)
            for (var j = 0; j < cells; j++)
            {
                Triangle(b, At(i, j), At(i, j + 1), At(i + 1, j + 1), colours[random.Range(0, colours.Length)]);
                Triangle(b, At(i, j), At(i + 1, j + 1), At(i + 1, j), colours[random.Range(0, colours.Length)]);
            }
        return b.ToMesh("fill");
    }

    static void Triangle(MeshBuilder b, Vector3 p, Vector3 q, Vector3 r, Color colour)
    {
        var face = new MeshPart();
        var normal = Vector3.Normalize(Vector3.Cross(q - p, r - p));
        if (normal.Y < 0f)
        {
            (q, r) = (r, q);
            normal = -normal;
        }
        face.AddTriangle(face.AddVertex(p, normal, Vector2.Zero), face.AddVertex(q, normal, Vector2.UnitX),
            face.AddVertex(r, normal, Vector2.UnitY));
        b.Add(face, colour);
    }
}
