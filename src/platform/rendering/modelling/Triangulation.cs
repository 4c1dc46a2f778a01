using System.Numerics;

namespace Roadworks.Platform.Rendering.Modelling;

/// <summary>Cuts a simple polygon into triangles.</summary>
public static class Triangulation
{
    /// <summary>
    /// Ear clipping of a counter-clockwise polygon; the triangles come out counter-clockwise too. Quadratic, which is
    /// fine for the few dozen corners of a modelled outline.
    /// </summary>
    public static List<(int a, int b, int c)> EarClip(IReadOnlyList<Vector2> polygon)
    {
        var result = new List<(int, int, int)>();
        var left = Enumerable.Range(0, polygon.Count).ToList();
        var guard = 0;
        while (left.Count > 3 && guard++ < polygon.Count * polygon.Count)
        {
            var clipped = false;
            for (var i = 0; i < left.Count; i++)
            {
                int a = left[(i - 1 + left.Count) % left.Count], b = left[i], c = left[(i + 1) % left.Count];
                if (!IsEar(polygon, left, a, b, c)) continue;
                result.Add((a, b, c));
                left.RemoveAt(i);
                clipped = true;
                break;
            }
            // Points in a straight line leave no ear; drop the middle one rather than loop.
            if (!clipped) left.RemoveAt(0);
        }
        if (left.Count == 3) result.Add((left[0], left[1], left[2]));
        return result;
    }

    static bool IsEar(IReadOnlyList<Vector2> p, List<int> left, int a, int b, int c)
    {
        if (Cross(p[a], p[b], p[c]) <= 1e-9f) return false;
        foreach (var i in left)
        {
            if (i == a || i == b || i == c) continue;
            if (Cross(p[a], p[b], p[i]) >= 0 && Cross(p[b], p[c], p[i]) >= 0 && Cross(p[c], p[a], p[i]) >= 0) return false;
        }
        return true;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
