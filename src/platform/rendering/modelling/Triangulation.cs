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
            if (clipped) continue;
            // Only rounding noise leaves no ear: clip the most convex corner rather than loop for ever.
            var best = Enumerable.Range(0, left.Count).MaxBy(i =>
                Cross(polygon[left[(i - 1 + left.Count) % left.Count]], polygon[left[i]], polygon[left[(i + 1) % left.Count]]));
            result.Add((left[(best - 1 + left.Count) % left.Count], left[best], left[(best + 1) % left.Count]));
            left.RemoveAt(best);
        }
        if (left.Count == 3) result.Add((left[0], left[1], left[2]));
        return result;
    }

    static bool IsEar(IReadOnlyList<Vector2> p, List<int> left, int a, int b, int c)
    {
        if (Cross(p[a], p[b], p[c]) <= 1e-9f) return false;
        for (var k = 0; k < left.Count; k++)
        {
            var i = left[k];
            if (i == a || i == b || i == c || p[i] == p[a] || p[i] == p[b] || p[i] == p[c]) continue;
            // Only a corner that turns inwards can poke into an ear.
            if (Cross(p[left[(k - 1 + left.Count) % left.Count]], p[i], p[left[(k + 1) % left.Count]]) > 0) continue;
            if (Cross(p[a], p[b], p[i]) >= 0 && Cross(p[b], p[c], p[i]) >= 0 && Cross(p[c], p[a], p[i]) >= 0) return false;
        }
        return true;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
