namespace Roadworks.Content.Art;

/// <summary>Small helpers that turn built meshes into scene objects.</summary>
public static class Pieces
{
    /// <summary>A child object that draws a mesh with a material.</summary>
    public static SceneObject Part(string name, Transform parent, Mesh mesh, Material material, Vector3 position = default,
        bool castShadows = true)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.material = material;
            r.castShadows = castShadows;
        });
        return part;
    }

    /// <summary>An empty object to group parts under, placed in its parent's space.</summary>
    public static SceneObject Group(string name, Transform? parent, Vector3 position = default)
    {
        var group = new SceneObject(name);
        if (parent is not null) group.Transform.SetParent(parent, false);
        group.Transform.LocalPosition = position;
        return group;
    }
}
