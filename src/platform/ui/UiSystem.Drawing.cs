/*
 * Turns each canvas's tree into screen-space triangles in DrawList, and finds the graphic under a
 * screen point. Paint starts at one canvas, Walk goes down its tree carrying alpha and clip, and
 * PaintGraphic builds each graphic into the shared geometry and appends the result. The same pass
 * records hitAreas, which HitTest later searches from the end. BeginInterfacePass must clear
 * DrawList and hitAreas before the first Paint. Since geometry and indexScratch are reused for
 * each graphic, painting cannot be nested or run on two threads.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>Where a graphic was drawn on the screen, as the four corners of its rectangle.</summary>
    readonly record struct HitArea(Graphic graphic, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector4? clip);

    /// <summary>
    /// Kept in painting order, so a later entry lies over an earlier one. Entries outlive the pass,
    /// and their graphics may have been hidden since.
    /// </summary>
    readonly List<HitArea> hitAreas = [];
    readonly UiGeometry geometry = new();
    readonly List<int> indexScratch = [];

    /// <summary>
    /// A nested canvas is painted apart from its parent's walk, so it fetches the alpha of the
    /// groups above it here. The clip starts at null, so masks above a nested canvas do not cut it.
    /// </summary>
    void Paint(Canvas canvas)
    {
        var alpha = canvas.Transform.Parent is { } parent ? UiGroup.StateAt(parent.SceneObject).alpha : 1f;
        Walk(canvas.Transform, alpha, canvas.RootCanvas, canvas, null);
    }

    /// <summary>
    /// Draws an object before its children, so children lie on top. Alpha and clip are passed by
    /// value, so a change made here reaches the subtree but not the siblings.
    /// </summary>
    void Walk(Transform t, float alpha, Canvas root, Canvas drawing, Vector4? clip)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf || o.IsDestroyed) return;
        // CollectCanvases lists such a canvas for its own Paint; walking into it here would draw
        // it twice. The first test lets the canvas being painted through.
        if (t != drawing.Transform && o.GetComponent<Canvas>() is { Enabled: true, overrideSorting: true }) return;
        if (o.GetComponent<UiGroup>() is { Enabled: true } group)
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
        if (t is UiRectangle rect)
            foreach (var c in o.components)
                if (c is Graphic { Enabled: true, IsDestroyed: false } g) PaintGraphic(g, rect, alpha, root, clip);
        // Narrowed only after the object's own graphics were painted, so a mask cuts its children
        // but not itself.
        if (t is UiRectangle masked && o.GetComponent<ClipMask>() is { Enabled: true })
            clip = Intersect(clip, ScreenBounds(masked, root));
        foreach (var child in t.children) Walk(child, alpha, root, drawing, clip);
    }

    /// <summary>The screen box around a rectangle, as x, y, width and height in pixels.</summary>
    static Vector4 ScreenBounds(UiRectangle rt, Canvas root)
    {
        var r = rt.Rect;
        var m = rt.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // All four corners are needed, because under rotation any of them can be the outermost.
        foreach (var corner in (ReadOnlySpan<Vector2>)[r.Min, new(r.x, r.YMax), r.Max, new(r.XMax, r.y)])
        {
            var p = root.ToScreen(Vector3.Transform(new Vector3(corner, 0f), m));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Both boxes are x, y, width, height. Outer (0, 0, 100, 100) with inner (80, 50, 50, 20) gives
    /// (80, 50, 20, 20). Boxes that do not meet give a width or height of 0, never a negative one,
    /// and Inside then rejects every point.
    /// </summary>
    static Vector4 Intersect(Vector4? outer, Vector4 inner)
    {
        if (outer is not { } o) return inner;
        var x = MathF.Max(o.X, inner.X);
        var y = MathF.Max(o.Y, inner.Y);
        var right = MathF.Min(o.X + o.Z, inner.X + inner.Z);
        var top = MathF.Min(o.Y + o.W, inner.Y + inner.W);
        return new Vector4(x, y, MathF.Max(0f, right - x), MathF.Max(0f, top - y));
    }

    void PaintGraphic(Graphic g, UiRectangle rt, float alpha, Canvas root, Vector4? clip)
    {
        var rect = rt.Rect;
        var m = rt.LocalToWorld;
        Vector2 Screen(Vector2 local) => root.ToScreen(Vector3.Transform(new Vector3(local, 0f), m));

        var a = Screen(rect.Min);
        var b = Screen(new Vector2(rect.x, rect.YMax));
        var c = Screen(rect.Max);
        var d = Screen(new Vector2(rect.XMax, rect.y));
        // Recorded before the alpha test below, so a fully transparent graphic still catches the
        // pointer.
        if (g.raycastTarget) hitAreas.Add(new HitArea(g, a, b, c, d, clip));
        if (alpha <= 0f || g.color.a * g.Tint.a <= 0f) return;

        // Screen pixels per local unit, measured along the edges so that rotation does not matter:
        // a 200 wide rectangle whose bottom edge spans 400 pixels gives 2. An empty side counts as
        // 0, and if both are empty the scale falls back to 1.
        var scaleX = rect.width > 0 ? Vector2.Distance(a, d) / rect.width : 0f;
        var scaleY = rect.height > 0 ? Vector2.Distance(a, b) / rect.height : 0f;
        var scale = Math.Max(scaleX, scaleY);
        geometry.Reset(scale > 0 ? scale : 1f);
        g.Build(geometry, rect);
        if (geometry.indices.Count == 0) return;

        var shift = Vector2.Zero;
        if (geometry.SnapToPixels)
        {
            // A picture made at screen size stays sharp only when its pixels land on the screen's.
            var first = Screen(geometry.vertices[0].position);
            // A first vertex at (10.3, 20.6) gives a shift of (-0.3, 0.4). Every vertex gets the
            // same shift, so the shape keeps its size.
            shift = new Vector2(MathF.Round(first.X), MathF.Round(first.Y)) - first;
        }
        if (clip is null && HidesScreen(alpha, root, m)) DrawList.Cover();
        var start = DrawList.Vertices.Count;
        foreach (var v in geometry.vertices)
        {
            var color = alpha >= 1f ? v.color : v.color with { a = v.color.a * alpha };
            DrawList.AddVertex(new UiVertex(Screen(v.position) + shift, v.uv, color));
        }
        indexScratch.Clear();
        // Build numbers its vertices from 0, so each index moves past those already in the list:
        // with 12 there, index 2 becomes 14.
        foreach (var i in geometry.indices) indexScratch.Add(start + i);
        DrawList.AddIndices(geometry.Texture, clip, CollectionsMarshal.AsSpan(indexScratch));
    }

    /// <summary>
    /// Whether the geometry just built is one plain opaque rectangle, square to the screen, over the whole game screen.
    /// Only a plain fill is sure to be opaque everywhere; a picture may have clear pixels.
    /// </summary>
    bool HidesScreen(float alpha, Canvas root, Matrix4x4 m)
    {
        var g = geometry;
        if (g.Texture != UiDrawList.White || alpha < 1f || g.vertices.Count != 4 || g.indices.Count != 6) return false;
        ReadOnlySpan<int> quad = [0, 1, 2, 0, 2, 3];
        for (var i = 0; i < 6; i++)
            if (g.indices[i] != quad[i]) return false;
        foreach (var v in g.vertices)
            if (v.color.a < 1f) return false;
        Span<Vector2> p = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++) p[i] = root.ToScreen(Vector3.Transform(new Vector3(g.vertices[i].position, 0f), m));
        // The triangles (0, 1, 2) and (0, 2, 3) fill the box only when 0 and 2, and 1 and 3, are its opposite corners.
        const float Slack = 0.5f;
        var min = Vector2.Min(Vector2.Min(p[0], p[1]), Vector2.Min(p[2], p[3]));
        var max = Vector2.Max(Vector2.Max(p[0], p[1]), Vector2.Max(p[2], p[3]));
        // Near one of the box's corners, within half a pixel on both axes; a quad turned by 45
        // degrees fails.
        bool Corner(Vector2 q) => (MathF.Abs(q.X - min.X) <= Slack || MathF.Abs(q.X - max.X) <= Slack) &&
                                  (MathF.Abs(q.Y - min.Y) <= Slack || MathF.Abs(q.Y - max.Y) <= Slack);
        bool Opposite(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) > Slack && MathF.Abs(a.Y - b.Y) > Slack;
        foreach (var q in p)
            if (!Corner(q)) return false;
        return Opposite(p[0], p[2]) && Opposite(p[1], p[3]) && min.X <= Slack && min.Y <= Slack &&
               max.X >= engine.Device.ScreenWidth - Slack && max.Y >= engine.Device.ScreenHeight - Slack;
    }

    /// <summary>The top-most graphic under a screen point that catches the pointer, as drawn in the last frame.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        for (var i = hitAreas.Count - 1; i >= 0; i--)
        {
            var area = hitAreas[i];
            var g = area.graphic;
            // State is read again because the graphic may have been disabled since it was drawn.
            if (!g.raycastTarget || !g.IsActiveAndEnabled || !Inside(screenPoint, area)) continue;
            // A group that lets the pointer through does not end the search; the graphic beneath
            // gets its turn.
            if (!UiGroup.StateAt(g.SceneObject).blocksRaycasts) continue;
            return g;
        }
        return null;
    }

    /// <summary>
    /// A NaN point, which IsPointerOverInterface passes for an unknown pointer, fails the final
    /// comparisons and so is inside nothing.
    /// </summary>
    static bool Inside(Vector2 p, HitArea q)
    {
        if (q.clip is { } c && (p.X < c.X || p.Y < c.Y || p.X >= c.X + c.Z || p.Y >= c.Y + c.W)) return false;
        // A rectangle collapsed to a point would give 0 for all four sides below and so catch
        // every point.
        if (MathF.Abs(Cross(q.a, q.b, q.c)) + MathF.Abs(Cross(q.a, q.c, q.d)) <= 0f) return false;
        var s1 = Cross(q.a, q.b, p);
        var s2 = Cross(q.b, q.c, p);
        var s3 = Cross(q.c, q.d, p);
        var s4 = Cross(q.d, q.a, p);
        // Inside means on the same side of all four edges. Either sign is accepted, since
        // mirroring reverses the corner order.
        return (s1 >= 0 && s2 >= 0 && s3 >= 0 && s4 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0 && s4 <= 0);
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p; its sign tells the side of the line: (0, 0),
    /// (10, 0), (0, 5) gives 50.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
