using System.Numerics;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// Lays world-space pieces into square cells of the ground plane, all in one vertex buffer, each cell one run of
/// indices with its own bounds. A piece that fits in a cell goes whole into the cell of its centre; a larger one, such
/// as a kerb round a whole yard, is cut between cells triangle by triangle, so that a camera or the sun draws only
/// the stretch it can see.
/// </summary>
/// <param name="vertexCapacity">The vertices all pieces will bring, if known: the merge is then built in place, with
/// no grown copies, since the city's merged vertices are the largest block the game holds while it loads.</param>
public sealed class StaticCells(float cellSize, int vertexCapacity = 0)
{
    sealed class Cell
    {
        public readonly List<uint> indices = [];
        public readonly List<uint> quiet = [];
        public Vector3 min = new(float.MaxValue);
        public Vector3 max = new(float.MinValue);

        public void Grow(Vector3 p)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
    }

    GpuVertex[] vertices = new GpuVertex[vertexCapacity];
    Vector2[] surfaces = new Vector2[vertexCapacity];
    int vertexCount;
    readonly Dictionary<(int x, int z), Cell> cells = [];

    /// <summary>
    /// One cell's run of the merged indices, and the box round its triangles. The first <paramref name="CastCount"/>
    /// indices are those of pieces that cast shadows, so that the sun draws only them and a camera all of the run.
    /// </summary>
    public readonly record struct Run(int FirstIndex, int IndexCount, Vector3 Min, Vector3 Max, int CastCount);

    /// <summary>
    /// Adds a piece; its indices count from its own first vertex. <paramref name="surface"/> is the gloss and glow of
    /// its material, kept with each of its vertices so that pieces of materials that differ only in those share a draw.
    /// </summary>
    public void Add(GpuVertex[] pieceVertices, uint[] pieceIndices, Vector2 surface = default, bool casts = true)
    {
        if (pieceIndices.Length < 3) return;
        var offset = (uint)vertexCount;
        if (vertexCount + pieceVertices.Length > vertices.Length)
        {
            var grown = Math.Max(vertexCount + pieceVertices.Length, vertices.Length * 2);
            Array.Resize(ref vertices, grown);
            Array.Resize(ref surfaces, grown);
        }
        pieceVertices.CopyTo(vertices, vertexCount);
        surfaces.AsSpan(vertexCount, pieceVertices.Length).Fill(surface);
        vertexCount += pieceVertices.Length;

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var i in pieceIndices)
        {
            min = Vector3.Min(min, pieceVertices[i].position);
            max = Vector3.Max(max, pieceVertices[i].position);
        }
        if (max.X - min.X <= cellSize && max.Z - min.Z <= cellSize)
        {
            var cell = CellAt((min + max) * 0.5f);
            var into = casts ? cell.indices : cell.quiet;
            foreach (var i in pieceIndices) into.Add(i + offset);
            cell.Grow(min);
            cell.Grow(max);
            return;
        }
        for (var t = 0; t + 2 < pieceIndices.Length; t += 3)
        {
            var a = pieceVertices[pieceIndices[t]].position;
            var b = pieceVertices[pieceIndices[t + 1]].position;
            var c = pieceVertices[pieceIndices[t + 2]].position;
            var cell = CellAt((a + b + c) / 3f);
            var into = casts ? cell.indices : cell.quiet;
            into.Add(pieceIndices[t] + offset);
            into.Add(pieceIndices[t + 1] + offset);
            into.Add(pieceIndices[t + 2] + offset);
            cell.Grow(a);
            cell.Grow(b);
            cell.Grow(c);
        }
    }

    Cell CellAt(Vector3 p)
    {
        var key = ((int)MathF.Floor(p.X / cellSize), (int)MathF.Floor(p.Z / cellSize));
        if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new Cell();
        return cell;
    }

    /// <summary>The merged vertices, the indices cell after cell, each cell's run of them, and each vertex's surface.</summary>
    public (GpuVertex[] vertices, uint[] indices, Run[] runs, Vector2[] surfaces) Finish()
    {
        var total = 0;
        foreach (var cell in cells.Values) total += cell.indices.Count + cell.quiet.Count;
        var indices = new uint[total];
        var runs = new Run[cells.Count];
        var at = 0;
        var r = 0;
        foreach (var cell in cells.Values)
        {
            runs[r++] = new Run(at, cell.indices.Count + cell.quiet.Count, cell.min, cell.max, cell.indices.Count);
            cell.indices.CopyTo(indices, at);
            at += cell.indices.Count;
            cell.quiet.CopyTo(indices, at);
            at += cell.quiet.Count;
        }
        // Built to the size asked for, the arrays are handed over as they are.
        if (vertexCount != vertices.Length)
        {
            Array.Resize(ref vertices, vertexCount);
            Array.Resize(ref surfaces, vertexCount);
        }
        return (vertices, indices, runs, surfaces);
    }
}
