using System.Numerics;
using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.UI;

/// <summary>The triangles of one graphic in its own rectangle's space, before they are placed on the screen.</summary>
public sealed class UiGeometry
{
    internal readonly List<UiVertex> vertices = [];
    internal readonly List<int> indices = [];

    public Texture Texture { get; set; } = UiDrawList.White;

    /// <summary>Screen pixels per unit of the graphic's rectangle, for things drawn at their size on screen.</summary>
    public float PixelScale { get; internal set; } = 1f;

    /// <summary>Asks that the geometry be moved to whole screen pixels, so that a texture of screen size stays sharp.</summary>
    public bool SnapToPixels { get; set; }

    public IReadOnlyList<UiVertex> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    internal void Reset(float pixelScale)
    {
        vertices.Clear();
        indices.Clear();
        Texture = UiDrawList.White;
        PixelScale = pixelScale;
        SnapToPixels = false;
    }

    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        vertices.Add(new UiVertex(position, uv, color));
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds a rectangle with a texture area (u0, v0 top, u1, v1 bottom).</summary>
    public void AddRect(UiRect rect, Vector4 uv, Color color)
    {
        if (rect.width <= 0 || rect.height <= 0) return;
        var a = AddVertex(rect.Min, new Vector2(uv.X, uv.W), color);
        var b = AddVertex(new Vector2(rect.x, rect.YMax), new Vector2(uv.X, uv.Y), color);
        var c = AddVertex(rect.Max, new Vector2(uv.Z, uv.Y), color);
        var d = AddVertex(new Vector2(rect.XMax, rect.y), new Vector2(uv.Z, uv.W), color);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}
