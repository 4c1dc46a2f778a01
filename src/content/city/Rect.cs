using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>An upright-facing rectangle on the ground: x from <see cref="MinX"/>, z from <see cref="MinZ"/>.</summary>
public readonly record struct Rect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public static Rect Around(Vector2 centre, Vector2 size) =>
        new(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2);

    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public Vector2 Centre => new((MinX + MaxX) / 2, (MinZ + MaxZ) / 2);

    public Vector2 Size => new(Width, Depth);

    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinZ && p.Y <= MaxZ;

    public bool Overlaps(Rect o) => MinX < o.MaxX && o.MinX < MaxX && MinZ < o.MaxZ && o.MinZ < MaxZ;

    public Rect Inset(float by) => new(MinX + by, MinZ + by, MaxX - by, MaxZ - by);

    /// <summary>
    /// What is left of this rectangle once the holes are cut out, as rectangles that do not overlap: the area is cut on
    /// a grid through every hole edge, which keeps the pieces few for the handful of holes a yard has.
    /// </summary>
    public List<Rect> Without(IReadOnlyList<Rect> holes)
    {
        var xs = new SortedSet<float> { MinX, MaxX };
        var zs = new SortedSet<float> { MinZ, MaxZ };
        foreach (var h in holes)
        {
            if (!Overlaps(h)) continue;
            xs.UnionWith([Math.Clamp(h.MinX, MinX, MaxX), Math.Clamp(h.MaxX, MinX, MaxX)]);
            zs.UnionWith([Math.Clamp(h.MinZ, MinZ, MaxZ), Math.Clamp(h.MaxZ, MinZ, MaxZ)]);
        }
        float[] gx = [.. xs], gz = [.. zs];
        var pieces = new List<Rect>();
        for (var i = 0; i + 1 < gx.Length; i++)
        {
            // Cells in one column that follow each other join into one tall piece.
            Rect? run = null;
            for (var k = 0; k + 1 < gz.Length; k++)
            {
                var cell = new Rect(gx[i], gz[k], gx[i + 1], gz[k + 1]);
                var cut = holes.Any(h => h.Contains(cell.Centre));
                if (!cut && cell.Width > 1e-4f && cell.Depth > 1e-4f)
                {
                    run = run is { } r ? r with { MaxZ = cell.MaxZ } : cell;
                    continue;
                }
                if (run is { } done) pieces.Add(done);
                run = null;
            }
            if (run is { } last) pieces.Add(last);
        }
        return pieces;
    }
}
