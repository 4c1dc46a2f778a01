/*
 * Checks the geometry of splines built from a few points, and the ribbon mesh laid along them.
 * Each test opens a headless host, builds its splines through the Through helper and then asks for
 * lengths, positions by distance, point links or mesh data. Expected values come from simple
 * shapes whose lengths can be worked out by hand. A spline keeps its measured length when a point
 * is moved, so Refresh has to follow such a move before new values are read.
 */
using System.Numerics;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Splines;

namespace Roadworks.Platform.Tests.Splines;

public sealed class SplineTests
{
    /// <summary>
    /// Adds the points in the order given, which becomes their order along the curve. With no
    /// points it still returns a named spline, which is enough for the sorting test.
    /// </summary>
    static Spline Through(string name, params Vector3[] points)
    {
        var spline = new SceneObject(name).AddComponent<Spline>();
        foreach (var p in points) spline.AddPoint(p);
        return spline;
    }

    [Fact]
    public void A_straight_spline_is_as_long_as_its_line_and_clamps_to_its_ends()
    {
        using var host = new HeadlessHost();
        var spline = Through("Road", Vector3.Zero, new Vector3(0, 0, 4), new Vector3(0, 0, 10));

        Assert.Equal(10f, spline.Length, 0.01f);
        // Distance is measured along the whole curve, not per leg: 7 lies 3 past the middle point
        // at 4, although the legs are 4 and 6 long.
        Assert.Equal(new Vector3(0, 0, 7), spline.PointAt(7f));
        Assert.Equal(new Vector3(0, 0, 2.5f), spline.PointAtFraction(0.25f));
        // Distances below zero or past the end give the end points; they do not extrapolate or
        // throw.
        Assert.Equal(Vector3.Zero, spline.PointAt(-3f));
        Assert.Equal(new Vector3(0, 0, 10), spline.PointAt(99f));
        Assert.Equal(Vector3.UnitZ, spline.DirectionAt(5f));
    }

    [Fact]
    public void A_bend_passes_through_every_point_without_swinging_wide_of_them()
    {
        using var host = new HeadlessHost();
        // A short leg into a long one: the curve must keep within a metre of the corners, with no loop past them.
        Vector3[] corners = [Vector3.Zero, new(0, 0, 1), new(12, 0, 2), new(12, 0, 14)];
        var spline = Through("Bend", corners);

        var along = 0f;
        // Holds the smallest distance seen from each corner to a sampled point, starting at the
        // largest float so that the first sample replaces it.
        var nearest = corners.Select(_ => float.MaxValue).ToArray();
        // Samples lie 0.02 apart along the curve, so a curve that goes through a corner has a
        // sample closer to it than the 0.02 allowed below.
        for (var d = 0f; d <= spline.Length; d += 0.02f)
        {
            var p = spline.PointAt(d);
            Assert.InRange(p.X, -1f, 13f);
            Assert.InRange(p.Z, -1f, 15f);
            for (var i = 0; i < corners.Length; i++) nearest[i] = MathF.Min(nearest[i], Vector3.Distance(p, corners[i]));
            along = d;
        }
        Assert.All(nearest, n => Assert.True(n < 0.02f, $"missed a point by {n}"));
        // A spline of zero length would be sampled once, at 0, and leave this at 0.
        Assert.True(along > 0f);
    }

    [Fact]
    public void Points_know_their_place_and_one_can_be_put_between_two()
    {
        using var host = new HeadlessHost();
        var spline = Through("Road", Vector3.Zero, new Vector3(0, 0, 10));
        var first = spline.FirstPoint!;

        var middle = spline.InsertAfter(first, new Vector3(5, 0, 5));

        // Inserting renumbers the points behind the new one: the old last point moves from index 1
        // to 2.
        Assert.Equal([0, 1, 2], spline.Points.Select(p => p.Index));
        Assert.Equal(middle, first.Next);
        Assert.Equal(spline.LastPoint, middle.Next);
        Assert.True(spline.LastPoint!.IsLast);
        Assert.False(middle.IsLast);
        Assert.Null(spline.LastPoint.Next);
        Assert.Equal(spline, middle.Spline);
        // The detour measures at least 2 × √50, about 14.14, against 10 before. InsertAfter
        // therefore updates the length without a call to Refresh.
        Assert.True(spline.Length > 14f);
    }

    [Fact]
    public void A_moved_point_counts_once_the_spline_is_refreshed()
    {
        using var host = new HeadlessHost();
        var spline = Through("Road", Vector3.Zero, new Vector3(0, 0, 10));
        spline.LastPoint!.Position = new Vector3(0, 0, 20);
        // The old length still stands here, because setting Position alone does not measure the
        // curve again.
        Assert.Equal(10f, spline.Length, 0.01f);
        spline.Refresh();
        Assert.Equal(20f, spline.Length, 0.01f);
    }

    [Fact]
    public void Splines_order_by_name_with_a_missing_one_first()
    {
        using var host = new HeadlessHost();
        List<Spline?> roads = [Through("Road2"), null, Through("Road10"), Through("Road1")];
        roads.Sort(Spline.CompareByName);
        // Names compare character by character, not by number, so "Road10" comes before "Road2".
        Assert.Equal([null, "Road1", "Road10", "Road2"], roads.Select(r => r?.Name));
    }

    [Fact]
    public void A_ribbon_lies_flat_along_the_curve_at_its_width_with_its_texture_in_metres()
    {
        using var host = new HeadlessHost();
        var spline = Through("Paint", new Vector3(10, 0, 0), new Vector3(10, 0, 6), new Vector3(16, 0, 12));
        // The object moves after its points were added, and they keep their world positions. The
        // first point then coincides with the object's origin.
        spline.Transform.Position = new Vector3(10, 0, 0);
        var mesh = new MeshBuilder().Add(PathMesh.Ribbon(spline, 2f, 0.5f), Roadworks.Platform.Rendering.Color.White).ToMesh();

        // Built in the spline object's own space: the first cut straddles its origin.
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), mesh.Vertices[0]) < 0.05f);
        // A width of 2 puts the two edges 1 to either side of the curve, at x = -1 and x = 1.
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), mesh.Vertices[1]) < 0.05f);
        // Vertices come in pairs, one for each edge of a cut, so the step is 2 and the distance
        // within a pair is the ribbon's width.
        for (var i = 0; i < mesh.Vertices.Length; i += 2)
            Assert.Equal(2f, Vector3.Distance(mesh.Vertices[i], mesh.Vertices[i + 1]), 0.001f);
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[i]], mesh.Vertices[mesh.Triangles[i + 1]], mesh.Vertices[mesh.Triangles[i + 2]]);
            // The winding order sets the sign of the cross product; a positive Y means that the
            // triangle faces up.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, "a triangle faces down");
        }
        // The last vertex carries the full length in V and the full width in U, so one texture
        // unit covers one metre both ways.
        Assert.Equal(spline.Length, mesh.Uvs[^1].Y, 0.01f);
        Assert.Equal(2f, mesh.Uvs[^1].X);
    }
}
