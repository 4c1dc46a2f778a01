using System.Numerics;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// The casters in the sun's box this frame, compared with those the shadow map last held: same meshes, same uploads,
/// same runs, same places and the same box mean the map need not be drawn again.
/// </summary>
public sealed class ShadowCasterSet
{
    readonly record struct Caster(GpuMesh Mesh, int Uploads, int FirstIndex, int IndexCount, Matrix4x4 Model);

    readonly List<DrawItem> items = [];
    readonly List<Caster> drawn = [];
    Matrix4x4 drawnBox;
    Matrix4x4 box;
    bool hasDrawn;
    bool changed;
    int compared;

    /// <summary>This frame's casters, in the order they were added.</summary>
    public List<DrawItem> Items => items;

    /// <summary>Whether the map must be redrawn: a caster came, went, moved or was refilled, or the box moved.</summary>
    public bool Changed => changed || compared != drawn.Count;

    public void Begin(Matrix4x4 lightViewProjection)
    {
        items.Clear();
        box = lightViewProjection;
        changed = !hasDrawn || box != drawnBox;
        compared = 0;
    }

    public void Add(in DrawItem item)
    {
        items.Add(item);
        if (changed) return;
        // Compared as they come, in the scene's own order, so that an unchanged frame costs one pass and no allocation.
        if (compared >= drawn.Count || drawn[compared] != CasterOf(item)) changed = true;
        else compared++;
    }

    /// <summary>Forgets what the map held, so that the next frame draws it whatever it finds.</summary>
    public void Forget() => hasDrawn = false;

    /// <summary>Records this frame's casters as what the map now holds.</summary>
    public void Drawn()
    {
        drawn.Clear();
        foreach (var item in items) drawn.Add(CasterOf(item));
        drawnBox = box;
        hasDrawn = true;
        changed = false;
        compared = drawn.Count;
    }

    static Caster CasterOf(in DrawItem item) =>
        new(item.mesh, item.mesh.Uploads, item.firstIndex, item.indexCount, item.model);
}
