using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Content.Missions;

/// <summary>
/// Irregular stones and the pile of one hole. Each stone is a low-poly rock whose collider is the hull of its own
/// corners, so what rolls is what is seen; a seed picks the shapes, so a level looks the same every time.
/// </summary>
public static class Stones
{
    /// <summary>Kilograms a stone: heavy enough to stay put when brushed, light enough for the blade to roll.</summary>
    public const float Mass = 120f;

    /// <summary>How many different shapes there are; the seed chooses among them.</summary>
    public const int ShapeCount = 5;

    static Mesh?[]? meshes;
    static Vector3[][]? hulls;

    static readonly Color[] Tones = [Color.Hex("#8E8A82"), Color.Hex("#A39D91"), Color.Hex("#7C776F"), Color.Hex("#B0A58F")];

    /// <summary>
    /// A pile of <paramref name="count"/> stones round <paramref name="position"/>: one in the middle and the rest in a
    /// ring, compact enough for one sweep of the blade from any side, resting on the ground so that they settle quietly.
    /// </summary>
    public static HoleStoneControl Pile(Transform? parent, Vector3 position, int count = 6, int seed = 1)
    {
        var pile = Pieces.Group("Stones", parent, position);
        var random = new RandomSource(seed);
        var bodies = new List<PhysicsBody>();
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * (i - 1) / Math.Max(1, count - 1) + random.Range(-0.2f, 0.2f);
            var at = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.8f;
            bodies.Add(Stone(pile.Transform, at, random.Range(0, ShapeCount), random.Range(0f, 360f)));
        }
        return pile.AddComponent<HoleStoneControl>(g => g.stones = [.. bodies]);
    }

    /// <summary>One stone of the given shape, its lowest corner on the ground at <paramref name="position"/>.</summary>
    public static PhysicsBody Stone(Transform parent, Vector3 position, int shape, float yaw = 0f)
    {
        Build();
        shape = Math.Clamp(shape, 0, ShapeCount - 1);
        var points = hulls![shape];
        var lowest = points.Min(p => p.Y);
        var stone = Pieces.Part("Stone", parent, meshes![shape]!, Materials.Matt, position - Vectors.Up * lowest);
        stone.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        stone.Layer = MissionLayers.Stone;
        stone.AddComponent<ConvexCollider>(c => c.points = points);
        return stone.AddComponent<PhysicsBody>(r =>
        {
            r.mass = Mass;
            r.angularDrag = 0.6f;
            r.drag = 0.1f;
        });
    }

    static void Build()
    {
        if (meshes is not null) return;
        meshes = new Mesh?[ShapeCount];
        hulls = new Vector3[ShapeCount][];
        for (var s = 0; s < ShapeCount; s++)
        {
            var random = new RandomSource(1000 + s);
            // A squashed, knocked icosahedron: flat enough to lie still, not so flat that it slides like a tile.
            var size = new Vector3(random.Range(0.34f, 0.44f), random.Range(0.24f, 0.32f), random.Range(0.32f, 0.42f));
            var corners = Icosahedron.Corners.Select(c => c * size * random.Range(0.9f, 1.08f)).ToArray();
            hulls[s] = corners;
            meshes[s] = Faceted(corners, random).ToMesh("stone " + s);
        }
    }

    /// <summary>Each face flat and of its own shade of stone, as rocks are drawn in a low-poly town.</summary>
    static MeshBuilder Faceted(Vector3[] corners, RandomSource random)
    {
        var b = new MeshBuilder();
        foreach (var (i, first, second) in Icosahedron.Faces)
        {
            var (j, k) = (first, second);
            var face = new MeshPart();
            var normal = Vector3.Normalize(Vector3.Cross(corners[j] - corners[i], corners[k] - corners[i]));
            // Faces are wound outwards; a knocked corner may tip one over, which the outward test puts right.
            if (Vector3.Dot(normal, corners[i] + corners[j] + corners[k]) < 0f)
            {
                (j, k) = (k, j);
                normal = -normal;
            }
            var a = face.AddVertex(corners[i], normal, Vector2.Zero);
            var c = face.AddVertex(corners[j], normal, Vector2.UnitX);
            var d = face.AddVertex(corners[k], normal, Vector2.UnitY);
            face.AddTriangle(a, c, d);
            b.Add(face, Tones[random.Range(0, Tones.Length)].Shade(random.Range(0.92f, 1.06f)));
        }
        return b;
    }
}
