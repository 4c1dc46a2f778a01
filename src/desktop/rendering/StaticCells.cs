using System.Numerics;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// Lays world-space pieces into square cells of the ground plane, all in one vertex buffer, each cell one run of
/// indices with its own bounds. A piece that fits in a cell goes whole into the cell of its centre; a larger one, such
/// as a kerb round a whole yard, is cut between cells triangle by triangle, so that a camera or the sun draws only
/// the stretch it can see.
/// <para>
/// Within a cell the triangles are sorted into parts by the patch of ground they stand on and the way they face, so
/// that a camera that sees a corner of the cell draws only the patches in its view, and of the walls that face one
/// way along an axis, only those that face it: the city is built square, and of a street of walls half face away.
/// </para>
/// </summary>
/// <param name="vertexCapacity">The vertices all pieces will bring, if known: the merge is then built in place, with
/// no grown copies, since the city's merged vertices are the largest block the game holds while it loads.</param>
public sealed class StaticCells(float cellSize, int vertexCapacity = 0)
{
    /// <summary>The side of the patches a cell's parts are sorted into.</summary>
    public const float PatchSize = 20f;

    sealed class Part
    {
        public readonly List<uint> indices = [];
        public Vector3 min = new(float.MaxValue);
        public Vector3 max = new(float.MinValue);
    }

    sealed class Cell
    {
        public readonly SortedDictionary<(int x, int z, Facing facing), Part> casting = [];
        public readonly SortedDictionary<(int x, int z, Facing facing), Part> quiet = [];
        public Vector3 min = new(float.MaxValue);
        public Vector3 max = new(float.MinValue);
    }

    GpuVertex[] vertices = new GpuVertex[vertexCapacity];
    Vector2[] surfaces = new Vector2[vertexCapacity];
    int vertexCount;
    readonly Dictionary<(int x, int z), Cell> cells = [];

    /// <summary>
    /// One cell's run of the merged indices, and the box round its triangles. The first <paramref name="CastCount"/>
    /// indices are those of pieces that cast shadows, so that the sun draws only them and a camera all of the run.
    /// <paramref name="Parts"/> cover the run in order, the casting ones first.
    /// </summary>
    public readonly record struct Run(int FirstIndex, int IndexCount, Vector3 Min, Vector3 Max, int CastCount,
        CellPart[] Parts);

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
        var whole = max.X - min.X <= cellSize && max.Z - min.Z <= cellSize ? CellAt((min + max) * 0.5f) : null;
        for (var t = 0; t + 2 < pieceIndices.Length; t += 3)
        {
            var a = pieceVertices[pieceIndices[t]].position;
            var b = pieceVertices[pieceIndices[t + 1]].position;
            var c = pieceVertices[pieceIndices[t + 2]].position;
            var centre = (a + b + c) / 3f;
            var cell = whole ?? CellAt(centre);
            var parts = casts ? cell.casting : cell.quiet;
            var key = ((int)MathF.Floor(centre.X / PatchSize), (int)MathF.Floor(centre.Z / PatchSize), CellPart.FacingOf(a, b, c));
            if (!parts.TryGetValue(key, out var part)) parts[key] = part = new Part();
            part.indices.Add(pieceIndices[t] + offset);
            part.indices.Add(pieceIndices[t + 1] + offset);
            part.indices.Add(pieceIndices[t + 2] + offset);
            foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
            {
                part.min = Vector3.Min(part.min, p);
                part.max = Vector3.Max(part.max, p);
            }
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
        foreach (var cell in cells.Values)
            foreach (var part in cell.casting.Values.Concat(cell.quiet.Values))
                total += part.indices.Count;
        var indices = new uint[total];
        var runs = new Run[cells.Count];
        var at = 0;
        var r = 0;
        foreach (var cell in cells.Values)
        {
            var first = at;
            var parts = new CellPart[cell.casting.Count + cell.quiet.Count];
            var p = 0;
            var castCount = 0;
            foreach (var (section, casting) in new[] { (cell.casting, true), (cell.quiet, false) })
                foreach (var ((_, _, facing), part) in section)
                {
                    part.indices.CopyTo(indices, at);
                    parts[p++] = new CellPart(at, part.indices.Count, part.min, part.max, facing);
                    at += part.indices.Count;
                    if (casting) castCount += part.indices.Count;
                    cell.min = Vector3.Min(cell.min, part.min);
                    cell.max = Vector3.Max(cell.max, part.max);
                }
            runs[r++] = new Run(first, at - first, cell.min, cell.max, castCount, parts);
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
