using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The meshes of one piece of the city gathered by material, so that a block of many parts draws as a few meshes.
/// Flat ground layers neither cast shadows nor need them cast by each other.
/// </summary>
public sealed class PieceSet
{
    // The city is the same in every load, and each load used to bring new meshes of it: uploaded to the GPU again, and
    // the last load's copies kept there and in memory until they went unused long enough to be let go. A mesh built the
    // same as one of an earlier load, at the same place in the city, is that one; nothing changes a city mesh once made.
    static readonly Dictionary<string, List<Mesh>> built = new(StringComparer.Ordinal);

    readonly Dictionary<Material, MeshBuilder> solid = [];
    readonly Dictionary<Material, MeshBuilder> flat = [];

    /// <summary>The builder for parts that stand up and throw shadows.</summary>
    public MeshBuilder this[Material material] => Get(solid, material);

    /// <summary>The builder for ground layers: paving, asphalt, paint, lawns.</summary>
    public MeshBuilder Flat(Material material) => Get(flat, material);

    static MeshBuilder Get(Dictionary<Material, MeshBuilder> builders, Material material)
    {
        if (!builders.TryGetValue(material, out var builder)) builders[material] = builder = new MeshBuilder();
        return builder;
    }

    /// <summary>
    /// Thin and small parts (glass set in walls, lamps, tyres, posts and rails, kerb stones) would cost the sun's shadow
    /// pass a good part of the district's vertices for shadows too fine to read at the shadow map's size.
    /// </summary>
    static bool ThrowsShadow(Material material) => material != Materials.Glass && material != Materials.Lamp &&
        material != Materials.Rubber && material != Materials.Metal && material != CityMaterials.Kerb;

    /// <summary>Adds a renderer for each material that got any parts, under a group of that name.</summary>
    public SceneObject Emit(string name, Transform parent)
    {
        var group = Pieces.Group(name, parent);
        foreach (var (builders, casts) in new[] { (solid, true), (flat, false) })
            foreach (var (material, builder) in builders)
            {
                if (builder.VertexCount == 0) continue;
                Pieces.Part(material.Name, group.Transform, Shared(group.Transform, builder, name + " " + material.Name),
                    material, castShadows: casts && ThrowsShadow(material));
            }
        return group;
    }

    /// <summary>The mesh of a builder: the one an earlier load made at the same place, if it came out the same.</summary>
    static Mesh Shared(Transform group, MeshBuilder builder, string name)
    {
        var place = name;
        for (var t = group.Parent; t is not null; t = t.Parent) place = t.SceneObject.Name + "/" + place;
        // Tests build cities of their own on several threads at once.
        lock (built)
        {
            if (!built.TryGetValue(place, out var earlier)) built[place] = earlier = [];
            // Compared with the builder itself, so that a load makes no copy of a mesh it already has.
            foreach (var other in earlier)
                if (builder.Matches(other)) return other;
            var mesh = builder.ToMesh(name);
            earlier.Add(mesh);
            return mesh;
        }
    }
}
