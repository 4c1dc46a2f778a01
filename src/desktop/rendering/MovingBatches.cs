using System.Numerics;
using System.Runtime.InteropServices;
using Roadworks.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// Merges a pass's small moving pieces of one look (a car's paint, trim, lamps and wheels, every traffic light's lamps)
/// into one draw, their vertices moved into the world here each frame. A software rasteriser pays for every draw about
/// what it pays for a few hundred triangles, and a street of traffic is hundreds of pieces of a few dozen to a few
/// hundred triangles each; moving their vertices costs less than drawing them one by one. Pieces larger than
/// <see cref="MaxVertices"/> are drawn on their own, where the copy would cost more than the draw.
/// </summary>
public sealed class MovingBatches(GL gl) : IDisposable
{
    public const int MaxVertices = 1200;

    // Frames a mesh may go undrawn before its copy here is let go.
    const long ForgetFrames = 600;

    // A copy is kept this long after its last draw in any case, so that a load's own frames never let go of what it is
    // about to draw again.
    const long SinceLoadFrames = 60;

    sealed class Source
    {
        public int version = -1;
        public GpuVertex[] vertices = [];
        public uint[] indices = [];
        public long used;
    }

    sealed class Group
    {
        public readonly List<DrawItem> members = [];
        public bool drawn;
        public long used;
    }

    // Each mesh's own vertices, read once; meshes are shared between renderers, so this holds each once.
    readonly Dictionary<Mesh, Source> sources = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> forgotten = [];
    readonly Dictionary<SurfaceLook, Group> groups = [];
    readonly Dictionary<SurfaceLook, Material> materials = [];

    // A look that animates (flowing water, a car fading in or out, a flash of colour) is a new look each frame: looks
    // unseen for a second or so are forgotten, or the tables would grow for as long as the game runs, and their groups
    // and materials serve the looks that come after them.
    const long LookForgetFrames = 60;
    readonly List<SurfaceLook> forgottenLooks = [];
    readonly Stack<Group> spareGroups = [];
    readonly Stack<Material> spareMaterials = [];
    readonly List<DrawItem> casters = [];
    readonly List<GpuMesh> pool = [];
    readonly List<GpuVertex> vertices = [];
    readonly List<uint> indices = [];
    readonly List<Vector2> surfaces = [];
    int used;
    long frame;
    long sweepAt = -1;

    /// <summary>The meshes whose vertices are held, and the looks known; figures for tests of what a load lets go.</summary>
    internal (int meshes, int looks) Held => (sources.Count, groups.Count);

    /// <summary>Whether a piece is drawn merged: a renderer's own small, opaque mesh.</summary>
    public static bool Merges(in DrawItem item) =>
        item.source?.mesh is { } mesh && !item.material.Transparent && mesh.Vertices.Length <= MaxVertices;

    /// <summary>Starts a frame: the merged buffers of the last one may be filled again.</summary>
    public void BeginFrame()
    {
        used = 0;
        ++frame;
        if (frame == sweepAt) ForgetMeshes(SinceLoadFrames);
        else if (frame % ForgetFrames == 0) ForgetMeshes(ForgetFrames);
        if (frame == sweepAt || frame % LookForgetFrames == 0) ForgetLooks();
    }

    /// <summary>
    /// Counts a scene load that took effect. What the new scenes have not drawn a short while after it goes then, since
    /// on a slow machine the frames of the usual wait span many loads, and each would keep its pieces' copies till then.
    /// </summary>
    public void SceneLoaded() => sweepAt = frame + SinceLoadFrames + 1;

    void ForgetMeshes(long unusedFrames)
    {
        forgotten.Clear();
        foreach (var (mesh, source) in sources)
            if (frame - source.used > unusedFrames) forgotten.Add(mesh);
        foreach (var mesh in forgotten) sources.Remove(mesh);
    }

    void ForgetLooks()
    {
        forgottenLooks.Clear();
        foreach (var (look, group) in groups)
            if (frame - group.used > LookForgetFrames) forgottenLooks.Add(look);
        foreach (var look in forgottenLooks)
        {
            var group = groups[look];
            group.members.Clear();
            spareGroups.Push(group);
            groups.Remove(look);
            if (materials.Remove(look, out var material)) spareMaterials.Push(material);
        }
    }

    /// <summary>Sorts a camera pass's pieces by look; <see cref="GroupOf"/> then hands out each look's merged draw.</summary>
    public void Sort(List<(DrawItem item, float distance)> pass)
    {
        foreach (var group in groups.Values)
        {
            group.members.Clear();
            group.drawn = false;
        }
        foreach (var (item, _) in pass)
        {
            if (!Merges(item)) continue;
            var look = SurfaceLook.Of(item.material, item.layer, item.receiveShadows);
            if (!groups.TryGetValue(look, out var group))
                groups[look] = group = spareGroups.TryPop(out var spare) ? spare : new Group();
            group.members.Add(item);
            group.used = frame;
        }
    }

    /// <summary>
    /// The merged draw of a piece's look the first time one of its pieces is met, so that it keeps the place of its
    /// nearest piece in the pass; null for its other pieces. A piece drawn on its own is returned as it is.
    /// </summary>
    public DrawItem? GroupOf(in DrawItem item)
    {
        if (!Merges(item)) return item;
        var look = SurfaceLook.Of(item.material, item.layer, item.receiveShadows);
        var group = groups[look];
        if (group.drawn) return null;
        group.drawn = true;
        // A look of one piece is drawn as it is: there is nothing to merge it with.
        if (group.members.Count == 1) return item;
        if (!materials.TryGetValue(look, out var material))
            materials[look] = material = SurfaceLook.MaterialOf(item.material, spareMaterials.TryPop(out var spare) ? spare : null);
        var mesh = Fill(group.members);
        return new DrawItem
        {
            mesh = mesh,
            indexCount = mesh.IndexCount,
            material = material,
            model = Matrix4x4.Identity,
            normalMatrix = Matrix4x4.Identity,
            boundsMin = item.boundsMin,
            boundsMax = item.boundsMax,
            layer = item.layer,
            receiveShadows = item.receiveShadows,
        };
    }

    /// <summary>
    /// Parts a shadow pass into the pieces drawn on their own, left in <paramref name="alone"/>, and one merged mesh
    /// of all the others, or null when there are none: depth is all the sun needs, so every look shares it.
    /// </summary>
    public GpuMesh? Casters(List<DrawItem> items, List<DrawItem> alone)
    {
        casters.Clear();
        alone.Clear();
        foreach (var item in items) (Merges(item) ? casters : alone).Add(item);
        if (casters.Count < 2)
        {
            alone.AddRange(casters);
            return null;
        }
        return Fill(casters);
    }

    GpuMesh Fill(List<DrawItem> members)
    {
        vertices.Clear();
        indices.Clear();
        surfaces.Clear();
        foreach (var item in members)
        {
            var source = SourceOf(item.source!.mesh!);
            var offset = (uint)vertices.Count;
            var surface = SurfaceLook.SurfaceOf(item.material);
            foreach (var v in source.vertices)
            {
                vertices.Add(v with
                {
                    position = Vector3.Transform(v.position, item.model),
                    normal = Vector3.TransformNormal(v.normal, item.normalMatrix),
                });
                surfaces.Add(surface);
            }
            foreach (var i in source.indices) indices.Add(i + offset);
        }
        if (used == pool.Count) pool.Add(new GpuMesh(gl, [], [], [Vector2.Zero]));
        var mesh = pool[used++];
        mesh.Upload(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices), CollectionsMarshal.AsSpan(surfaces));
        return mesh;
    }

    Source SourceOf(Mesh mesh)
    {
        if (!sources.TryGetValue(mesh, out var source)) sources[mesh] = source = new Source();
        if (source.version != mesh.Version)
        {
            // A mesh that changes every frame (a puff of smoke) keeps its sizes: it is written over in place.
            if (source.vertices.Length == mesh.Vertices.Length) GpuMesh.WriteVertices(mesh, source.vertices, null);
            else source.vertices = GpuMesh.VerticesOf(mesh);
            if (source.indices.Length != mesh.Triangles.Length ||
                GpuMesh.WriteIndices(mesh, source.indices, 0) != source.indices.Length)
                source.indices = GpuMesh.IndicesOf(mesh);
            source.version = mesh.Version;
        }
        source.used = frame;
        return source;
    }

    public void Dispose()
    {
        foreach (var mesh in pool) mesh.Dispose();
        pool.Clear();
    }
}
