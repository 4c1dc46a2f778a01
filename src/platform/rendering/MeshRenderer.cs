using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's place.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;
    public Material? material;
    public bool castShadows = true;
    public bool receiveShadows = true;

    /// <summary>Set by static batching: the renderer may merge this with its neighbours and never moves it.</summary>
    [NotCopied]
    public bool isStatic;

    /// <summary>A copy of the material that belongs to this renderer alone, made on first use.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!ownsMaterial)
            {
                material = material is null ? new Material() : new Material(material);
                ownsMaterial = true;
            }
            return material!;
        }
    }

    bool ownsMaterial;

    /// <summary>The world-space box around the mesh.</summary>
    public (Vector3 min, Vector3 max) WorldBounds
    {
        get
        {
            if (mesh is null) return (Transform.Position, Transform.Position);
            var m = Transform.LocalToWorld;
            var center = Vector3.Transform(mesh.BoundsCenter, m);
            var half = mesh.BoundsSize * 0.5f;
            var extent = new Vector3(
                MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
                MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
                MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
            return (center - extent, center + extent);
        }
    }
}

/// <summary>Marks every renderer under an object as static, so that the renderer can draw them merged.</summary>
public static class StaticBatching
{
    public static void Combine(SceneObject root)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.isStatic = true;
    }
}
