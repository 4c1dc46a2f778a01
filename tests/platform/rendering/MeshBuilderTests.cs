/*
 * Checks that MeshBuilder joins separately coloured and placed parts into one mesh without losing
 * a part's colour, position or outward facing. Each test chains Add or AddPair calls, ends with
 * ToMesh and reads the mesh's vertex arrays and bounds, with MeshChecks judging winding and closed
 * edges.
 */
using System.Numerics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Rendering.Modelling;

namespace Roadworks.Platform.Tests.Rendering;

public sealed class MeshBuilderTests
{
    [Fact]
    public void Parts_keep_their_own_colours_and_places_in_one_mesh()
    {
        var red = Color.Hex("#E5484D");
        var mesh = new MeshBuilder()
            .Add(Shapes.Box(1, 1, 1), Color.White)
            .Add(Shapes.Box(1, 1, 1), red, Placement.At(0, 2, 0))
            .ToMesh();

        Assert.Equal(mesh.Vertices.Length, mesh.Colors.Length);
        // The first box spans y from -0.5 to 0.5 and the raised one from 1.5 to 2.5, so a height
        // of 1 tells which part a vertex came from.
        for (var i = 0; i < mesh.Vertices.Length; i++) Assert.Equal(mesh.Vertices[i].Y > 1 ? red : Color.White, mesh.Colors[i]);
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), mesh.BoundsMin);
        Assert.Equal(new Vector3(0.5f, 2.5f, 0.5f), mesh.BoundsMax);
    }

    [Fact]
    public void Turned_squashed_and_mirrored_parts_still_face_out()
    {
        var at = Placement.At(1, 0, 0).Turned(20, 35, 10).Scaled(1, 0.3f, 2);
        var mesh = new MeshBuilder()
            .AddPair(Shapes.Sphere(0.5f, 12), Color.White, at)
            .AddPair(Shapes.Extrude(Path2D.Regular(5, 0.4f, 0.05f), 0.2f, 0.05f), Color.White, at)
            .ToMesh();

        Assert.Equal(0, MeshChecks.BadlyWoundTriangles(mesh));
        Assert.Empty(MeshChecks.OpenOrMisWoundEdges(mesh));
        // The part sits at x = 1, so bounds even about x = 0 show that AddPair put its mirrored
        // twin at x = -1.
        Assert.Equal(-mesh.BoundsMax.X, mesh.BoundsMin.X, 4);
        // A squashed sphere's normals are not its radii: at the pole of its flattened side they point straight out.
        var up = Vector3.Transform(Vector3.UnitY, at.rotation);
        var egg = new MeshBuilder().Add(Shapes.Sphere(0.5f, 12), Color.White, at).ToMesh();
        var pole = Enumerable.Range(0, egg.Vertices.Length).MaxBy(i => Vector3.Dot(egg.Vertices[i], up));
        Assert.True(Vector3.Dot(egg.Normals[pole], up) > 0.999f);
    }
}
