using System.Numerics;
using Roadworks.Platform.Rendering;
using Silk.NET.OpenGL;
using Texture = Roadworks.Platform.Rendering.Texture;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// Merges static renderers, already in world space, into one buffer per look and layer, cut into
/// square cells (large meshes too) so that cameras and the sun still skip what they cannot see; sparse groups get
/// wider cells. Materials that differ only in gloss and glow share a look, since each vertex carries its own: matt
/// walls, metal posts and glowing lamps of one cell are one draw. Thousands of city pieces become tens of draws. It
/// builds again only when the set of static renderers, their meshes or their materials change, and then only the looks
/// whose pieces changed.
/// </summary>
public sealed class StaticBatcher(GL gl) : IDisposable
{
    const float CellSize = 80f;

    // A draw costs a software rasteriser about as much as a few hundred triangles, so cells should hold at least this
    // many on average; wider cells are tried up to the last size, which spans the whole world in a few cells.
    const int MinTrianglesPerRun = 400;
    const float MaxCellSize = 640f;

    /// <summary>A material as it was merged, to tell when it has changed since.</summary>
    readonly record struct Snapshot(Texture? Texture, Vector2 Scale, Vector2 Offset, Color Color, Shading Shading,
        bool DoubleSided, float Damage, float Smoothness, float Emission)
    {
        public static Snapshot Of(Material m) => new(m.Texture, m.TextureScale, m.TextureOffset, m.Color, m.Shading,
            m.DoubleSided, m.GetFloat("_a"), m.Smoothness, m.Emission + m.GetFloat("_white"));
    }

    /// <summary>A piece as it was merged: what its vertices were made of and where.</summary>
    readonly record struct Piece(Mesh Mesh, int Version, Material Material, Matrix4x4 Place, bool Casts);

    /// <summary>
    /// The merged pieces of one look. Kept for as long as the same pieces stand in the same places, however their
    /// renderers came and went: a level loaded on the city brings the city's pieces again, and most looks of it come out
    /// as they were, so that a load merges and uploads only the looks that it changed.
    /// </summary>
    sealed class Batch(SurfaceLook look, Piece[] pieces, (Material, Snapshot)[] snapshots)
    {
        public readonly SurfaceLook Look = look;
        public readonly Piece[] Pieces = pieces;
        public readonly (Material material, Snapshot snapshot)[] Snapshots = snapshots;
        public readonly List<DrawItem> Draws = [];
        public GpuMesh? Gpu;

        public bool Holds(SurfaceLook look, Piece[] pieces)
        {
            if (Look != look || !Pieces.AsSpan().SequenceEqual(pieces)) return false;
            foreach (var (material, snapshot) in Snapshots)
                if (Snapshot.Of(material) != snapshot) return false;
            return true;
        }
    }

    readonly List<(MeshRenderer renderer, Mesh mesh, int version, Material material, int layer, bool cast, bool receive)>
        built = [];
    readonly Dictionary<Material, Snapshot> materials = new(ReferenceEqualityComparer.Instance);
    List<Batch> batches = [];
    readonly List<DrawItem> draws = [];

    /// <summary>How many times the merged batches changed; tests and benchmarks read it.</summary>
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
                b.layer != r.SceneObject.Layer || b.cast != r.castShadows || b.receive != r.receiveShadows) return true;
        }
        // A few dozen materials, however many pieces share them: their colours and gloss are merged into the buffers.
        foreach (var (material, snapshot) in materials)
            if (Snapshot.Of(material) != snapshot) return true;
        return false;
    }

    void Build(List<MeshRenderer> statics)
    {
        built.Clear();
        materials.Clear();
        foreach (var r in statics)
        {
            built.Add((r, r.mesh!, r.mesh!.Version, r.material!, r.SceneObject.Layer, r.castShadows, r.receiveShadows));
            materials.TryAdd(r.material!, Snapshot.Of(r.material!));
        }

        var before = batches;
        var after = new List<Batch>();
        var changed = false;
        foreach (var group in statics.GroupBy(LookOf))
        {
            var pieces = group.Select(r => new Piece(r.mesh!, r.mesh!.Version, r.material!, r.Transform.LocalToWorld,
                r.castShadows)).ToArray();
            var index = before.FindIndex(b => b.Holds(group.Key, pieces));
            if (index >= 0)
            {
                after.Add(before[index]);
                before.RemoveAt(index);
                continue;
            }
            changed = true;
            after.Add(Merge(group.Key, group.ToList(), pieces));
        }
        changed |= before.Count > 0;
        foreach (var gone in before) gone.Gpu?.Dispose();
        batches = after;
        draws.Clear();
        foreach (var batch in batches) draws.AddRange(batch.Draws);
        if (changed) Builds++;
    }

    Batch Merge(SurfaceLook look, List<MeshRenderer> members, Piece[] pieces)
    {
        var snapshots = members.Select(r => r.material!).Distinct().Select(m => (m, Snapshot.Of(m))).ToArray();
        var batch = new Batch(look, pieces, snapshots);
        var parts = members.Select((r, i) => (GpuMesh.VerticesOf(r.mesh!, pieces[i].Place), GpuMesh.IndicesOf(r.mesh!),
            SurfaceLook.SurfaceOf(r.material!), r.castShadows)).ToList();
        var (vertices, indices, runs, surfaces) = Cut(parts);
        if (runs.Length == 0) return batch;
        var gpu = batch.Gpu = new GpuMesh(gl, vertices, indices, surfaces);
        var material = SurfaceLook.MaterialOf(members[0].material!);
        foreach (var run in runs)
        {
            var item = new DrawItem
            {
                mesh = gpu,
                firstIndex = run.FirstIndex,
                indexCount = run.IndexCount,
                material = material,
                model = Matrix4x4.Identity,
                normalMatrix = Matrix4x4.Identity,
                boundsMin = run.Min,
                boundsMax = run.Max,
                layer = look.Layer,
                receiveShadows = look.Receive,
                parts = run.Parts,
            };
            batch.Draws.Add(item);
            // The casting pieces lead each run, so the sun draws a shorter run of the same cell, whole: it draws
            // what stands still only when its kept map moves, and then the whole map at once.
            if (run.CastCount > 0)
                batch.Draws.Add(item with { indexCount = run.CastCount, castShadows = true, shadowOnly = true, parts = null });
        }
        return batch;
    }

    static SurfaceLook LookOf(MeshRenderer r) => SurfaceLook.Of(r.material!, r.SceneObject.Layer, r.receiveShadows);

    /// <summary>
    /// Cuts a group's pieces into cells, as small as keep a draw worth its cost: a sparse group, such as posts strewn
    /// over the whole district, is cut into wider cells, so that it does not cost a draw for every few triangles.
    /// </summary>
    static (GpuVertex[] vertices, uint[] indices, StaticCells.Run[] runs, Vector2[] surfaces) Cut(
        List<(GpuVertex[], uint[], Vector2, bool)> pieces)
    {
        var vertexCount = 0;
        foreach (var (vertices, _, _, _) in pieces) vertexCount += vertices.Length;
        for (var size = CellSize; ; size *= 2)
        {
            var cells = new StaticCells(size, vertexCount);
            foreach (var (vertices, indices, surface, casts) in pieces) cells.Add(vertices, indices, surface, casts);
            var cut = cells.Finish();
            if (cut.runs.Length <= 1 || cut.indices.Length / 3 >= MinTrianglesPerRun * cut.runs.Length || size >= MaxCellSize)
                return cut;
        }
    }

    void Release()
    {
        foreach (var batch in batches) batch.Gpu?.Dispose();
        batches.Clear();
        draws.Clear();
    }

    public void Dispose() => Release();
}
