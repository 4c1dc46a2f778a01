/*
 * Turns a sprite or texture area into the rectangles and triangles that Image adds to its
 * UiGeometry. Positions grow upwards from the rectangle's bottom left, while texture areas are
 * ordered left, top, right, bottom, so corners are swapped vertically wherever an area is built.
 * Sliced and Tiled read their areas from the sprite; Filled gets one ready made and so also works
 * without a sprite. Straight fills crop the rectangle, and radial fills build a triangle fan from
 * the helpers at the end. No state is kept between calls.
 */
using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.UI;

/// <summary>The geometry of sliced, tiled and filled images.</summary>
internal static class ImageShapes
{
    /// <summary>
    /// Cuts rectangle and sprite by matching four-step grids and draws each cell as a stretched
    /// piece. Borders are given in sprite pixels and become canvas units through unitsPerPixel.
    /// </summary>
    public static void Sliced(UiGeometry g, UiRect rect, Sprite sprite, float unitsPerPixel, bool fillCenter, Color color)
    {
        var border = sprite.Border; // left, bottom, right, top in pixels
        var left = border.X * unitsPerPixel;
        var bottom = border.Y * unitsPerPixel;
        var right = border.Z * unitsPerPixel;
        var top = border.W * unitsPerPixel;
        // A rectangle smaller than its borders shrinks them alike rather than letting them overlap.
        var shrinkX = left + right > rect.width && left + right > 0 ? rect.width / (left + right) : 1f;
        // Borders of 30 and 30 in a height of 40 shrink by 2/3 to 20 each, leaving the middle row
        // with no height.
        var shrinkY = bottom + top > rect.height && bottom + top > 0 ? rect.height / (bottom + top) : 1f;
        left *= shrinkX;
        right *= shrinkX;
        bottom *= shrinkY;
        top *= shrinkY;

        ReadOnlySpan<float> xs = [rect.x, rect.x + left, rect.XMax - right, rect.XMax];
        ReadOnlySpan<float> ys = [rect.y, rect.y + bottom, rect.YMax - top, rect.YMax];
        // The texture cuts use the unshrunk borders, so shrunken corners show their whole art
        // squeezed rather than cropped.
        ReadOnlySpan<float> px = [0, border.X, sprite.Rect.Z - border.Z, sprite.Rect.Z];
        ReadOnlySpan<float> py = [0, border.Y, sprite.Rect.W - border.W, sprite.Rect.W];
        for (var iy = 0; iy < 3; iy++)
            for (var ix = 0; ix < 3; ix++)
            {
                if (ix == 1 && iy == 1 && !fillCenter) continue;
                var lo = sprite.UvAt(px[ix], py[iy]);
                var hi = sprite.UvAt(px[ix + 1], py[iy + 1]);
                var piece = new UiRect(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]);
                g.AddRect(piece, new Vector4(lo.X, hi.Y, hi.X, lo.Y), color);
            }
    }

    // A limit on tiles, so that a tiny sprite in a huge rectangle costs a bounded amount.
    const int MaxTiles = 4096;

    /// <summary>
    /// Repeats the sprite from the bottom left, so tiles that do not fit whole are cut at the right
    /// and top.
    /// </summary>
    public static void Tiled(UiGeometry g, UiRect rect, Sprite sprite, float unitsPerPixel, Color color)
    {
        var tile = sprite.Size * unitsPerPixel;
        if (tile.X <= 0 || tile.Y <= 0) return;
        var countX = (int)MathF.Ceiling(rect.width / tile.X);
        var countY = (int)MathF.Ceiling(rect.height / tile.Y);
        // The product is taken as long because two large counts could overflow an int.
        if ((long)countX * countY > MaxTiles)
        {
            // Growing both sides by the square root cuts the count by the full ratio: 128 by 128
            // tiles are four times the limit, so tiles double in size and 64 by 64 remain.
            var grow = MathF.Sqrt((float)countX * countY / MaxTiles);
            tile *= grow;
            countX = (int)MathF.Ceiling(rect.width / tile.X);
            countY = (int)MathF.Ceiling(rect.height / tile.Y);
        }
        for (var iy = 0; iy < countY; iy++)
            for (var ix = 0; ix < countX; ix++)
            {
                var x = rect.x + ix * tile.X;
                var y = rect.y + iy * tile.Y;
                var w = Math.Min(tile.X, rect.XMax - x);
                var h = Math.Min(tile.Y, rect.YMax - y);
                var lo = sprite.UvAt(0, 0);
                // A cut tile shows only the matching share of the sprite: 250 units of 100-unit
                // tiles end in one 50 wide that samples the left half.
                var hi = sprite.UvAt(sprite.Rect.Z * w / tile.X, sprite.Rect.W * h / tile.Y);
                g.AddRect(new UiRect(x, y, w, h), new Vector4(lo.X, hi.Y, hi.X, lo.Y), color);
            }
    }

    /// <param name="uv">The texture area of the whole rectangle: u0, v0 (top), u1, v1 (bottom).</param>
    public static void Filled(UiGeometry g, UiRect rect, Vector4 uv, FillMethod method, int origin, bool clockwise,
        float amount, Color color)
    {
        amount = Maths.Clamp01(amount);
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    var w = rect.width * amount;
                    // Origin 1 grows from the far side and any other value from the near one;
                    // clockwise has no effect on straight fills.
                    var part = origin == 1 ? rect with { x = rect.XMax - w, width = w } : rect with { width = w };
                    g.AddRect(part, UvOf(part, rect, uv), color);
                    return;
                }
            case FillMethod.Vertical:
                {
                    var h = rect.height * amount;
                    var part = origin == 1 ? rect with { y = rect.YMax - h, height = h } : rect with { height = h };
                    g.AddRect(part, UvOf(part, rect, uv), color);
                    return;
                }
        }

        var (centre, lowAngle, span) = RadialFrame(rect, method, origin);
        var sweep = span * amount;
        // Angles run counterclockwise from the right, so a clockwise sweep begins at the high end
        // and counts down.
        var start = clockwise ? lowAngle + span : lowAngle;
        var direction = clockwise ? -1f : 1f;

        // Six points suffice: the start, at most four corners and the end.
        Span<Vector2> outline = stackalloc Vector2[6];
        var count = 0;
        outline[count++] = EdgeHit(rect, centre, start);
        // The rectangle's corners that the sweep passes, in the order it passes them.
        Span<(float progress, Vector2 corner)> passed = stackalloc (float, Vector2)[4];
        var passedCount = 0;
        ReadOnlySpan<Vector2> corners = [rect.Min, new(rect.x, rect.YMax), rect.Max, new(rect.XMax, rect.y)];
        foreach (var corner in corners)
        {
            var offset = corner - centre;
            // In a quarter turn the hub is itself a corner, and a zero offset has no direction to
            // measure.
            if (offset.LengthSquared() < 1e-10f) continue;
            // The angle travelled from the start in the sweep's direction. For a clockwise quarter
            // of a full turn from the top of a square, the top right corner gets 45 degrees and is
            // kept, while the top left gets 315 and is dropped.
            var progress = Wrap(direction * (MathF.Atan2(offset.Y, offset.X) - start));
            if (progress > 1e-5f && progress < sweep - 1e-5f) passed[passedCount++] = (progress, corner);
        }
        // The fan joins neighbouring points, so corners out of sweep order would make its
        // triangles overlap.
        passed[..passedCount].Sort((a, b) => a.progress.CompareTo(b.progress));
        foreach (var (_, corner) in passed[..passedCount]) outline[count++] = corner;
        outline[count++] = EdgeHit(rect, centre, start + direction * sweep);

        var hub = g.AddVertex(centre, UvAt(centre, rect, uv), color);
        var previous = g.AddVertex(outline[0], UvAt(outline[0], rect, uv), color);
        // Triangles share the hub and the previous outline point. Their winding follows the sweep,
        // so it flips with clockwise.
        for (var i = 1; i < count; i++)
        {
            var next = g.AddVertex(outline[i], UvAt(outline[i], rect, uv), color);
            g.AddTriangle(hub, previous, next);
            previous = next;
        }
    }

    /// <summary>The turning point, the lower end of the angles it covers, and how far they reach (radians).</summary>
    static (Vector2 centre, float low, float span) RadialFrame(UiRect r, FillMethod method, int origin)
    {
        const float quarter = MathF.PI / 2f;
        // Keeps the low two bits, so an origin outside 0 to 3 wraps round: 4 acts as 0 and -1 as
        // 3.
        origin &= 3;
        return method switch
        {
            FillMethod.Radial90 => origin switch
            {
                0 => (r.Min, 0f, quarter),
                1 => (new Vector2(r.x, r.YMax), 3 * quarter, quarter),
                2 => (r.Max, 2 * quarter, quarter),
                _ => (new Vector2(r.XMax, r.y), quarter, quarter),
            },
            FillMethod.Radial180 => origin switch
            {
                0 => (new Vector2(r.Center.X, r.y), 0f, 2 * quarter),
                1 => (new Vector2(r.x, r.Center.Y), 3 * quarter, 2 * quarter),
                2 => (new Vector2(r.Center.X, r.YMax), 2 * quarter, 2 * quarter),
                _ => (new Vector2(r.XMax, r.Center.Y), quarter, 2 * quarter),
            },
            // For a full turn the start direction is the low end and the span is the whole circle either way round.
            _ => (r.Center, origin switch { 0 => 3 * quarter, 1 => 0f, 2 => quarter, _ => 2 * quarter }, 4 * quarter),
        };
    }

    static float Wrap(float angle)
    {
        // The remainder keeps the sign of the angle, so negative results need a full turn added:
        // -90 degrees becomes 270.
        var full = 2f * MathF.PI;
        angle %= full;
        return angle < 0 ? angle + full : angle;
    }

    /// <summary>Where a ray from a point inside the rectangle leaves it.</summary>
    static Vector2 EdgeHit(UiRect r, Vector2 from, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Distance along the ray to the vertical side it faces. A nearly vertical ray gets
        // infinity, since dividing by the tiny cosine left by rounding would be meaningless; the
        // other axis then decides.
        var tx = d.X > 1e-6f ? (r.XMax - from.X) / d.X : d.X < -1e-6f ? (r.x - from.X) / d.X : float.PositiveInfinity;
        var ty = d.Y > 1e-6f ? (r.YMax - from.Y) / d.Y : d.Y < -1e-6f ? (r.y - from.Y) / d.Y : float.PositiveInfinity;
        // The nearer side is where the ray leaves. The clamp below removes rounding that would put
        // the point just outside.
        var p = from + d * Math.Max(0f, Math.Min(tx, ty));
        return new Vector2(Math.Clamp(p.X, r.x, r.XMax), Math.Clamp(p.Y, r.y, r.YMax));
    }

    /// <summary>
    /// Maps a point by its share of the rectangle's width and height. The vertical blend starts at
    /// uv.W, the bottom, and a rectangle without size yields the left or bottom edge instead of
    /// dividing by zero.
    /// </summary>
    static Vector2 UvAt(Vector2 p, UiRect r, Vector4 uv)
    {
        var fx = r.width > 0 ? (p.X - r.x) / r.width : 0f;
        var fy = r.height > 0 ? (p.Y - r.y) / r.height : 0f;
        return new Vector2(uv.X + (uv.Z - uv.X) * fx, uv.W + (uv.Y - uv.W) * fy);
    }

    /// <summary>
    /// The left quarter of a rectangle covering 0, 0, 1, 1 gets 0, 0, 0.25, 1, so a bar uncovers
    /// its art instead of squashing it.
    /// </summary>
    static Vector4 UvOf(UiRect part, UiRect whole, Vector4 uv)
    {
        var lo = UvAt(part.Min, whole, uv);
        var hi = UvAt(part.Max, whole, uv);
        return new Vector4(lo.X, hi.Y, hi.X, lo.Y);
    }
}
