/*
 * Checks the solids that Shapes makes and the rounded outlines of Path2D. A table pairs each
 * solid's name with a factory and its expected size; the theories take a name, build the mesh
 * through one helper and examine its vertices, normals and texture coordinates. MeshChecks does
 * the edge and winding tests. The theories that suit only some solids list their names by hand,
 * and these must match the table's keys.
 */
using System.Numerics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Rendering.Modelling;

namespace Roadworks.Platform.Tests.Rendering;

public sealed class ShapeTests
{
    /// <summary>
    /// Runs counter-clockwise, with one inward corner at (1, 1). The clockwise entry below reverses
    /// it to show that extrusion faces outwards whichever way the outline runs.
    /// </summary>
    static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];

    /// <summary>
    /// The size is the full extent of the bounds, not the arguments given: the capsule of radius
    /// 0.5 and middle length 1 is 1 + 2 * 0.5 = 2 high. Factories delay the modelling until a test
    /// asks for that solid.
    /// </summary>
    static readonly Dictionary<string, (Func<MeshPart> make, Vector3 size)> Solids = new()
    {
        ["box"] = (() => Shapes.Box(2, 1, 3), new(2, 1, 3)),
        ["bevelled box"] = (() => Shapes.BevelledBox(new(2, 1, 3), 0.2f, 4), new(2, 1, 3)),
        ["bevelled box rounded to a pill"] = (() => Shapes.BevelledBox(new(1, 1, 2), 0.5f, 3), new(1, 1, 2)),
        ["cylinder"] = (() => Shapes.Cylinder(0.5f, 2, 16), new(1, 2, 1)),
        ["bevelled cylinder"] = (() => Shapes.Cylinder(0.5f, 0.4f, 20, bevel: 0.1f), new(1, 0.4f, 1)),
        ["sphere"] = (() => Shapes.Sphere(1, 24), new(2, 2, 2)),
        ["capsule"] = (() => Shapes.Capsule(0.5f, 1, 16), new(1, 2, 1)),
        ["lathe with an undercut"] = (() => Shapes.Lathe(Path2D.Through(
            [new(0, 0), new(1, 0), new(0.4f, 0.5f), new(0.8f, 1.5f), new(0, 1.5f)], [0, 0, 0.1f, 0.1f, 0]), 12), new(2, 1.5f, 2)),
        ["extruded rounded rectangle"] = (() => Shapes.Extrude(Path2D.Rectangle(2, 1, 0.3f), 0.5f, 0.1f), new(2, 1, 0.5f)),
        ["extruded concave outline"] = (() => Shapes.Extrude(Path2D.Through(LShape, 0.1f, closed: true), 1, 0.05f), new(2, 3, 1)),
        ["extruded clockwise outline"] = (() => Shapes.Extrude(Path2D.Through([.. LShape.Reverse()], closed: true),
            1), new(2, 3, 1)),
        ["wedge"] = (() => Shapes.Wedge(new(2, 1, 4), 0.05f), new(2, 1, 4)),
    };

    /// <summary>
    /// Only names are handed to the theory, so each solid is reported as its own readable case and
    /// a new table entry is tested without further work.
    /// </summary>
    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    static Mesh Build(string name) => new MeshBuilder().Add(Solids[name].make(), Color.White).ToMesh(name);

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_wound_to_match_its_normals_and_of_its_stated_size(string name)
    {
        var mesh = Build(name);

        Assert.Empty(MeshChecks.OpenOrMisWoundEdges(mesh));
        Assert.Equal(0, MeshChecks.BadlyWoundTriangles(mesh));
        // The length of the difference must stay under a millimetre over the three axes together;
        // the message shows the size that was built.
        Assert.True(Vector3.Distance(Solids[name].size, mesh.BoundsSize) < 1e-3f, $"{mesh.BoundsSize}");
    }

    [Theory]
    [InlineData("box"), InlineData("bevelled box"), InlineData("bevelled box rounded to a pill"), InlineData("bevelled cylinder")]
    [InlineData("sphere"), InlineData("capsule"), InlineData("extruded rounded rectangle")]
    public void A_convex_solid_has_normals_pointing_away_from_its_centre(string name)
    {
        var mesh = Build(name);

        // From a point inside a convex solid, every outward normal leans away, so the dot product
        // is positive. That fails for shapes such as the L, where the inward corner's faces can
        // look back towards the centre, so those are not listed.
        for (var i = 0; i < mesh.Vertices.Length; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i] - mesh.BoundsCenter) > 0, $"vertex {i}");
    }

    [Fact]
    public void A_bevelled_box_keeps_flat_faces_flat_and_rounds_only_its_edges()
    {
        var mesh = Build("bevelled box");

        // The box is 1 high and centred, so its top lies at y = 0.5; the small margin absorbs
        // rounding.
        var top = Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Vertices[i].Y > 0.5f - 1e-4f).ToList();
        Assert.All(top, i => Assert.True(mesh.Normals[i].Y > 0.9999f));
        // The flat top reaches to the start of the rounds, 0.2 m from each side.
        Assert.Equal(0.8f, top.Max(i => mesh.Vertices[i].X), 3);
        // A normal that is neither level nor upright occurs only on a rounded edge, so this shows
        // the bevel is really there.
        Assert.Contains(mesh.Normals, n => n.Y is > 0.1f and < 0.9f);
    }

    [Theory]
    [InlineData("box"), InlineData("extruded rounded rectangle"), InlineData("wedge"), InlineData("cylinder")]
    public void Texture_coordinates_are_in_metres_on_flat_faces_and_round_a_cylinder(string name)
    {
        var mesh = Build(name);

        var t = mesh.Triangles;
        var checkedTriangles = 0;
        for (var i = 0; i < t.Length; i += 3)
        {
            // Equal normals at all three corners mark a flat triangle. Triangles on rounded
            // corners and bevels differ and are skipped, as their coordinates need not match
            // straight distances.
            Vector3 na = mesh.Normals[t[i]], nb = mesh.Normals[t[i + 1]], nc = mesh.Normals[t[i + 2]];
            // Flat faces, and the side of a cylinder, whose coordinates follow its arcs rather than its chords.
            var flat = na == nb && nb == nc;
            // Normals on the cylinder's side have no y part, which tells it from the caps.
            var side = name == "cylinder" && MathF.Abs(na.Y) + MathF.Abs(nb.Y) + MathF.Abs(nc.Y) < 1e-4f;
            if (!(flat || side)) continue;
            checkedTriangles++;
            for (var e = 0; e < 3; e++)
            {
                int a = t[i + e], b = t[i + (e + 1) % 3];
                var metres = Vector3.Distance(mesh.Vertices[a], mesh.Vertices[b]);
                var uv = Vector2.Distance(mesh.Uvs[a], mesh.Uvs[b]);
                // The one percent covers arc against chord: with 16 sides and a radius of 0.5 an
                // arc is 0.1963 and its chord 0.1951, a gap of 0.0013 where about 0.0020 is
                // allowed. The fixed 0.0001 keeps very short edges from failing on rounding.
                Assert.True(MathF.Abs(metres - uv) < 0.01f * metres + 1e-4f, $"{name}: {metres} m, {uv} in uv");
            }
        }
        // Without this, a mesh in which every triangle was skipped would pass unchecked.
        Assert.True(checkedTriangles > 0);
    }

    [Fact]
    public void A_rounded_corner_shrinks_to_fit_a_short_edge()
    {
        var path = Path2D.Rectangle(1, 0.4f, radius: 0.5f);

        // The short sides lend half their length each way, so the radius becomes 0.2 and the short sides vanish.
        Assert.All(path.Points, p => Assert.InRange(MathF.Abs(p.Y), 0f, 0.2f + 1e-5f));
        // A positive area means that the outline still runs counter-clockwise after its corners
        // were cut down. SignedArea2 gives twice the area, hence the halving below.
        Assert.True(path.SignedArea2() > 0);
        // A stadium: a 0.6 by 0.4 middle and two half discs.
        var stadium = 0.6f * 0.4f + MathF.PI * 0.04f;
        // The exact area is 0.24 + 0.1257 = 0.3657. Straight segments between points on an arc cut
        // inside it, so the outline may fall up to two percent short but must not exceed it.
        Assert.InRange(path.SignedArea2() / 2, stadium * 0.98f, stadium);
    }
}
