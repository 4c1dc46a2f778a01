using System.Numerics;
using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.UI;

/// <summary>A corner of an interface triangle, in screen pixels from the bottom left.</summary>
public readonly record struct UiVertex(Vector2 position, Vector2 uv, Color color);

/// <summary>A run of triangles that share one texture and one clip rectangle (x, y, width, height in pixels; none when null).</summary>
public readonly record struct UiBatch(Texture texture, int firstIndex, int indexCount, Vector4? clip);

/// <summary>What the interface draws this frame, in order, back to front; the renderer draws it over every camera.</summary>
public sealed class UiDrawList
{
    readonly List<UiVertex> vertices = [];
    readonly List<int> indices = [];
    readonly List<UiBatch> batches = [];

    /// <summary>A one-pixel white texture for plain fills.</summary>
    public static readonly Texture White = new(1, 1, [255, 255, 255, 255]) { Mipmaps = false, Name = "White" };

    public IReadOnlyList<UiVertex> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    public IReadOnlyList<UiBatch> Batches => batches;

    /// <summary>
    /// Whether an opaque fill over the whole game screen was drawn this frame, such as a loading screen's backdrop. The
    /// world and the interface beneath it cannot be seen then: the list holds only what lies over it, and the renderer
    /// need not draw the cameras, which on a software rasteriser are most of a frame's time.
    /// </summary>
    public bool CoversScreen { get; private set; }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
        CoversScreen = false;
    }

    /// <summary>Drops everything drawn so far, since an opaque fill over the whole screen is about to hide it.</summary>
    public void Cover()
    {
        Clear();
        CoversScreen = true;
    }

    /// <summary>Adds a quad given by its corners in the order bottom left, top left, top right, bottom right.</summary>
    public void AddQuad(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color color, Vector4? clip = null)
    {
        var start = vertices.Count;
        for (var i = 0; i < 4; i++) vertices.Add(new UiVertex(corners[i], uvs[i], color));
        AddIndices(texture, clip, start, start + 1, start + 2, start, start + 2, start + 3);
    }

    /// <summary>Adds an axis-aligned rectangle (x, y from the bottom left) with a sub-rectangle of the texture (u0, v0, u1, v1; v0 the top).</summary>
    public void AddRect(Texture texture, Vector4 rect, Vector4 uv, Color color, Vector4? clip = null)
    {
        Span<Vector2> corners =
        [
            new(rect.X, rect.Y), new(rect.X, rect.Y + rect.W), new(rect.X + rect.Z, rect.Y + rect.W), new(rect.X + rect.Z, rect.Y),
        ];
        Span<Vector2> uvs = [new(uv.X, uv.W), new(uv.X, uv.Y), new(uv.Z, uv.Y), new(uv.Z, uv.W)];
        AddQuad(texture, corners, uvs, color, clip);
    }

    /// <summary>Adds triangles over vertices added by <see cref="AddVertex"/>.</summary>
    public int AddVertex(UiVertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public void AddIndices(Texture texture, Vector4? clip, params ReadOnlySpan<int> triangleIndices)
    {
        if (batches.Count > 0 && batches[^1].texture == texture && batches[^1].clip == clip)
        {
            var last = batches[^1];
            batches[^1] = last with { indexCount = last.indexCount + triangleIndices.Length };
        }
        else batches.Add(new UiBatch(texture, indices.Count, triangleIndices.Length, clip));
        foreach (var i in triangleIndices) indices.Add(i);
    }
}
