/*
 * Checks how StaticCells sorts the triangles of added pieces into square cells and gives back one
 * run of indices for each cell, with its bounds and parts. Each test adds its pieces, calls Finish
 * once and looks at the result. Two tests use flat strips from Strip to see where long pieces are
 * cut and small ones stay whole. The last builds a small city and compares the parts PartRanges
 * chooses for a camera with a triangle by triangle check of its own, in which Outside decides what
 * lies beyond the view.
 */
using System.Numerics;
using Roadworks.Desktop.Rendering;
using Roadworks.Desktop.Tests.Support;

namespace Roadworks.Desktop.Tests;

public sealed class StaticCellsTests
{
    /// <summary>A strip along +x from x0 to x1, one metre wide, as a quad per metre.</summary>
    static (GpuVertex[] vertices, uint[] indices) Strip(float x0, float x1)
    {
        var vertices = new List<GpuVertex>();
        var indices = new List<uint>();
        // The small slack keeps rounding from adding a quad at the end. Strip(36, 41) gives quads
        // at 36 to 40: five quads, 20 vertices and 30 indices.
        for (var x = x0; x < x1 - 1e-3f; x++)
        {
            var at = (uint)vertices.Count;
            foreach (var (dx, z) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) })
                vertices.Add(new GpuVertex { position = new Vector3(x + dx, 0f, z) });
            // Two triangles share the diagonal from the first corner to the third; for the second
            // quad, at = 4 gives 4, 5, 6 and 4, 6, 7.
            indices.AddRange([at, at + 1, at + 2, at, at + 2, at + 3]);
        }
        return ([.. vertices], [.. indices]);
    }

    [Fact]
    public void A_piece_longer_than_a_cell_is_cut_between_cells_and_keeps_every_triangle_once()
    {
        var cells = new StaticCells(40f);
        // The strip is 120 m long and starts on a cell line, so cells of 40 m cut it at 0 and 40
        // into three.
        var (vertices, indices) = Strip(-40f, 80f);
        cells.Add(vertices, indices);

        var (_, merged, runs, _) = cells.Finish();

        Assert.Equal(3, runs.Length);
        // Both lists are sorted first because cutting may reorder the triangles; equal lists then
        // show that no index was lost or doubled. The indices can be compared directly since this
        // is the only piece added.
        Assert.Equal(indices.Order(), merged.Order());
        Assert.Equal(merged.Length, runs.Sum(r => r.IndexCount));
        foreach (var run in runs)
        {
            Assert.InRange(run.Max.X - run.Min.X, 39f, 41f);
            // Each run's box holds exactly the triangles of its run.
            for (var i = run.FirstIndex; i < run.FirstIndex + run.IndexCount; i++)
                Assert.InRange(vertices[merged[i]].position.X, run.Min.X, run.Max.X);
        }
    }

    [Fact]
    public void Small_pieces_stay_whole_in_the_cell_of_their_centre_even_across_a_cell_line()
    {
        var cells = new StaticCells(40f);
        // This strip's centre is at 38.5 and the next one's at 32.5, both in the cell from 0 to
        // 40, although this one reaches past the line at 40.
        var (across, acrossIndices) = Strip(36f, 41f);
        var (beside, besideIndices) = Strip(30f, 35f);
        cells.Add(across, acrossIndices);
        cells.Add(beside, besideIndices);

        var (vertices, _, runs, _) = cells.Finish();

        var run = Assert.Single(runs);
        Assert.Equal(acrossIndices.Length + besideIndices.Length, run.IndexCount);
        Assert.Equal(new Vector3(30f, 0f, 0f), run.Min);
        // The box reaches to 41, past the cell's edge: bounds follow the triangles and not the
        // cell, or the last metre could be culled while in view.
        Assert.Equal(new Vector3(41f, 0f, 1f), run.Max);
        Assert.Equal(across.Length + beside.Length, vertices.Length);
    }

    [Theory]
    [InlineData(-10f, 8f, -10f, 80f, 0f, 80f)]
    [InlineData(85f, 2f, 75f, 85f, 2f, 200f)]
    [InlineData(85f, 40f, 40f, 60f, 0f, 60f)]
    [InlineData(170f, 3f, 85f, 0f, 3f, 85f)]
    public void A_camera_draws_every_triangle_of_a_cell_it_could_see_and_leaves_out_patches_and_walls_it_cannot(
        float eyeX, float eyeY, float eyeZ, float atX, float atY, float atZ)
    {
        // Eighty-one blocks of flats in one wide cell, along streets that run square like the city's, and one that
        // stands at an angle.
        var cells = new StaticCells(400f);
        var block = TestMeshes.Box(new Vector3(8f, 12f, 8f));
        for (var x = 0; x < 9; x++)
            for (var z = 0; z < 9; z++)
            {
                // The turn comes before the move, since System.Numerics applies the left matrix
                // first; the other way round the block would swing about the world's origin. It is
                // the middle block, at x = z = 80.
                var turn = x == 4 && z == 4 ? Matrix4x4.CreateRotationY(0.4f) : Matrix4x4.Identity;
                cells.Add(GpuMesh.VerticesOf(block, turn * Matrix4x4.CreateTranslation(x * 20f, 6f, z * 20f)),
                    GpuMesh.IndicesOf(block));
            }
        var (vertices, indices, runs, _) = cells.Finish();
        var run = Assert.Single(runs);
        // The parts must cover the run without gap or overlap in their counts, because choosing
        // among them is the only way its triangles get drawn.
        Assert.Equal(run.IndexCount, run.Parts.Sum(p => p.IndexCount));

        var eye = new Vector3(eyeX, eyeY, eyeZ);
        var viewProjection = Matrix4x4.CreateLookAtLeftHanded(eye, new Vector3(atX, atY, atZ), Vector3.UnitY) *
            Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 3f, 16f / 9f, 0.3f, 800f);
        var ranges = new PartRanges();
        Assert.True(ranges.Choose(run.Parts, new Frustum(viewProjection), eye, bothSides: false));
        var drawn = new bool[indices.Length / 3];
        // Offsets are in bytes and Counts in indices: an offset of 144 is index 36, which is
        // triangle 12.
        for (var r = 0; r < ranges.Count; r++)
            for (var i = (int)(ranges.Offsets[r] / sizeof(uint)); i < ranges.Offsets[r] / sizeof(uint) + ranges.Counts[r]; i += 3)
                drawn[i / 3] = true;

        // Counts the triangles that have to be drawn. It is the lower bound for what was chosen,
        // and half of all 972 is the upper one, so drawing everything would not pass.
        var seen = 0;
        for (var t = 0; t < drawn.Length; t++)
        {
            var (a, b, c) = (vertices[indices[3 * t]].position, vertices[indices[3 * t + 1]].position,
                vertices[indices[3 * t + 2]].position);
            // The cross product gives the side the winding faces, and a positive dot product means
            // the eye is on that side. A triangle seen exactly edge-on does not count.
            var facing = Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0f;
            if (!facing || Outside(viewProjection, a, b, c)) continue;
            seen++;
            Assert.True(drawn[t], $"triangle {t} at {a} faces the eye inside the view but was left out");
        }
        // Of a city's worth of blocks round the camera, most lie outside its view or show it their backs.
        Assert.InRange(ranges.IndexCount / 3, seen, drawn.Length / 2);

        // A surface seen from both sides keeps the walls that face away.
        ranges.Choose(run.Parts, new Frustum(viewProjection), eye, bothSides: true);
        Assert.True(ranges.IndexCount / 3 > seen);
    }

    /// <summary>Whether all three corners lie beyond one of the view's planes.</summary>
    static bool Outside(Matrix4x4 viewProjection, Vector3 a, Vector3 b, Vector3 c)
    {
        // The corners stay in clip space, undivided by W, so that a corner behind the eye, where W
        // is negative, is still compared properly.
        var clip = new[] { a, b, c }.Select(p => Vector4.Transform(new Vector4(p, 1f), viewProjection)).ToArray();
        bool All(Func<Vector4, bool> beyond) => clip.All(beyond);
        // All corners must be beyond the same plane. A triangle with one corner off to the left
        // and another off to the right counts as inside, even if it misses the view. Depth runs
        // from 0 to W, as the System.Numerics projection gives it.
        return All(p => p.X < -p.W) || All(p => p.X > p.W) || All(p => p.Y < -p.W) || All(p => p.Y > p.W) ||
            All(p => p.Z < 0f) || All(p => p.Z > p.W);
    }
}
