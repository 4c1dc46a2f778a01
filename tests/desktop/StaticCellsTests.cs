using System.Numerics;
using Roadworks.Desktop.Rendering;

namespace Roadworks.Desktop.Tests;

public sealed class StaticCellsTests
{
    /// <summary>A strip along +x from x0 to x1, one metre wide, as a quad per metre.</summary>
    static (GpuVertex[] vertices, uint[] indices) Strip(float x0, float x1)
    {
        var vertices = new List<GpuVertex>();
        var indices = new List<uint>();
        for (var x = x0; x < x1 - 1e-3f; x++)
        {
            var at = (uint)vertices.Count;
            foreach (var (dx, z) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) })
                vertices.Add(new GpuVertex { position = new Vector3(x + dx, 0f, z) });
            indices.AddRange([at, at + 1, at + 2, at, at + 2, at + 3]);
        }
        return ([.. vertices], [.. indices]);
    }

    [Fact]
    public void A_piece_longer_than_a_cell_is_cut_between_cells_and_keeps_every_triangle_once()
    {
        var cells = new StaticCells(40f);
        var (vertices, indices) = Strip(-40f, 80f);
        cells.Add(vertices, indices);

        var (_, merged, runs, _) = cells.Finish();

        Assert.Equal(3, runs.Length);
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
        var (across, acrossIndices) = Strip(36f, 41f);
        var (beside, besideIndices) = Strip(30f, 35f);
        cells.Add(across, acrossIndices);
        cells.Add(beside, besideIndices);

        var (vertices, _, runs, _) = cells.Finish();

        var run = Assert.Single(runs);
        Assert.Equal(acrossIndices.Length + besideIndices.Length, run.IndexCount);
        Assert.Equal(new Vector3(30f, 0f, 0f), run.Min);
        Assert.Equal(new Vector3(41f, 0f, 1f), run.Max);
        Assert.Equal(across.Length + beside.Length, vertices.Length);
    }
}
