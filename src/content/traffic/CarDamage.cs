using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.Traffic;

/// <summary>
/// The three damage stages of a car's painted body, made from the whole body: a crumpled front corner and a scrape
/// down one side first, then both front corners and a caved roof edge with more scrapes, then a wreck crushed at every
/// corner. A low-poly body has its vertices at its corners, so the dents strike there; every vertex moves by where it
/// is alone, so faces that meet at an edge stay joined.
/// </summary>
public static class CarDamage
{
    /// <summary>A dent: where it strikes, in the car's space, how far round it reaches and how deep it presses.</summary>
    readonly record struct Dent(Vector3 at, float reach, float depth);

    static readonly Color Scraped = Color.Hex("#6B6A66");

    public static Mesh[] Stages(Mesh whole, CarModel m)
    {
        var (half, w) = (m.length / 2, m.width / 2);
        var deck = m.Deck;
        var roof = m.Deck + m.cabin.Y - 0.04f;
        var cabinFront = m.cabinZ + m.cabin.Z / 2;
        var cabinBack = m.cabinZ - m.cabin.Z / 2;
        Dent frontLeft(float d) => new(new Vector3(-w, deck, half), 0.9f, d);
        Dent frontRight(float d) => new(new Vector3(w, deck, half), 0.9f, d);
        Dent roofLeft(float d) => new(new Vector3(-m.cabin.X / 2, roof, cabinFront), 0.8f, d);
        Dent roofBack(float d) => new(new Vector3(m.cabin.X / 2, roof, cabinBack), 0.8f, d);
        Dent tail(float d) => new(new Vector3(-w, deck, -half), 0.9f, d);
        return
        [
            Dented(whole, "scratched", [frontLeft(0.22f)], Scrapes(m, 1)),
            Dented(whole, "dented", [frontLeft(0.34f), frontRight(0.18f), roofLeft(0.14f)], Scrapes(m, 2)),
            Dented(whole, "wrecked", [frontLeft(0.46f), frontRight(0.32f), roofLeft(0.24f), roofBack(0.2f), tail(0.3f)],
                Scrapes(m, 3)),
        ];
    }

    /// <summary>Bare metal scraped through the paint along the sides, more of it at each stage.</summary>
    static MeshBuilder Scrapes(CarModel m, int stage)
    {
        var b = new MeshBuilder();
        var floor = m.wheelRadius + 0.12f;
        (float side, float z, float y, float length, float tilt)[] marks =
        [
            (-1, m.length * 0.2f, 0.55f, 1.1f, 4f), (-1, m.length * 0.05f, 0.4f, 0.7f, -3f), (1, m.length * 0.25f, 0.5f, 0.9f, -5f),
            (1, -m.length * 0.15f, 0.62f, 1.2f, 2f), (-1, -m.length * 0.3f, 0.35f, 0.8f, 6f), (1, m.length * 0.05f, 0.3f, 0.6f, 3f),
        ];
        foreach (var (side, z, y, length, tilt) in marks.Take(stage * 2))
            b.Add(Shapes.Box(0.01f, 0.05f, length), Scraped,
                Placement.At(side * (m.width / 2 + 0.004f), floor + m.bodyHeight * y, z).Turned(tilt, 0, 0));
        return b;
    }

    static Mesh Dented(Mesh whole, string stage, Dent[] dents, MeshBuilder marks)
    {
        var middle = whole.BoundsCenter;
        var vertices = whole.Vertices.Select(v =>
        {
            var moved = v;
            foreach (var dent in dents)
            {
                var d = Vector3.Distance(v, dent.at);
                if (d >= dent.reach) continue;
                // Pressed in towards the middle of the body, deepest where it struck, easing out to nothing at its edge.
                var falloff = 1f - d / dent.reach;
                moved += Vector3.Normalize(middle - dent.at) * dent.depth * falloff * falloff;
            }
            return moved;
        }).ToArray();
        var dented = new Mesh
        {
            Name = whole.Name + " " + stage,
            Vertices = vertices,
            Uvs = whole.Uvs,
            Colors = whole.Colors,
            Triangles = whole.Triangles,
        };
        dented.RecalculateNormals();
        return Joined(dented, marks.ToMesh());
    }

    static Mesh Joined(Mesh a, Mesh b)
    {
        var mesh = new Mesh
        {
            Name = a.Name,
            Vertices = [.. a.Vertices, .. b.Vertices],
            Normals = [.. a.Normals, .. b.Normals],
            Uvs = [.. a.Uvs, .. b.Uvs],
            Colors = [.. a.Colors, .. b.Colors],
            Triangles = [.. a.Triangles, .. b.Triangles.Select(i => i + a.Vertices.Length)],
        };
        mesh.Apply();
        return mesh;
    }
}
