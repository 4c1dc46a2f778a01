using System.Numerics;
using Roadworks.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// Merges static renderers, already in world space, into one buffer per material, layer and shadow setting, cut into
/// square cells (large meshes too) so that cameras and the sun still skip what they cannot see. Thousands of city
/// pieces become tens of draws. It builds again only when the set of static renderers, their meshes or their materials change.
/// </summary>
public sealed class StaticBatcher(GL gl) : IDisposable
{
    const float CellSize = 40f;

    readonly List<(MeshRenderer renderer, Mesh mesh, int version, Material material, int layer)> built = [];
    readonly List<GpuMesh> batches = [];
    readonly List<DrawItem> draws = [];

    /// <summary>How many times the batches were rebuilt; tests and benchmarks read it.</summary>
    public int Builds { get; private set; }

    /// <summary>The merged draws, rebuilt first if the static set changed since the last frame.</summary>
    public List<DrawItem> Update(List<MeshRenderer> statics)
    {
        if (Changed(statics)) Build(statics);
        return draws;
    }

    bool Changed(List<MeshRenderer> statics)
    {
        if (statics.Count != built.Count) return true;
        for (var i = 0; i < statics.Count; i++)
        {
            var r = statics[i];
            var b = built[i];
            if (b.renderer != r || b.mesh != r.mesh || b.version != r.mesh!.Version || b.material != r.material ||
                b.layer != r.SceneObject.Layer) return true;
        }
        return false;
    }

    void Build(List<MeshRenderer> statics)
    {
        Release();
        built.Clear();
        foreach (var r in statics) built.Add((r, r.mesh!, r.mesh!.Version, r.material!, r.SceneObject.Layer));
        Builds++;

        var groups = statics.GroupBy(r => (r.material!, r.SceneObject.Layer, r.castShadows, r.receiveShadows));
        foreach (var group in groups)
        {
            var cells = new StaticCells(CellSize);
            foreach (var r in group)
                cells.Add(GpuMesh.VerticesOf(r.mesh!, r.Transform.LocalToWorld), GpuMesh.IndicesOf(r.mesh!));
            var (vertices, indices, runs) = cells.Finish();
            if (runs.Length == 0) continue;
            var gpu = new GpuMesh(gl, vertices, indices);
            var (material, layer, cast, receive) = group.Key;
            draws.AddRange(runs.Select(run => new DrawItem
            {
                mesh = gpu,
                firstIndex = run.FirstIndex,
                indexCount = run.IndexCount,
                material = material,
                model = Matrix4x4.Identity,
                normalMatrix = Matrix4x4.Identity,
                boundsMin = run.Min,
                boundsMax = run.Max,
                layer = layer,
                castShadows = cast,
                receiveShadows = receive,
            }));
            batches.Add(gpu);
        }
    }

    void Release()
    {
        foreach (var mesh in batches) mesh.Dispose();
        batches.Clear();
        draws.Clear();
    }

    public void Dispose() => Release();
}
