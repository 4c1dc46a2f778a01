using System.Numerics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>What every camera of a frame shares: the cameras, the lights and the draws of the live scenes.</summary>
    sealed class FrameScene
    {
        public readonly List<Camera> cameras = [];
        public readonly List<DrawItem> draws = [];
        public readonly List<MeshRenderer> staticRenderers = [];
        public readonly List<(Vector3 position, float range, Vector3 color)> lamps = [];
        public Light? sun;
    }

    // Kept between frames so that gathering makes no garbage once the lists have grown.
    readonly FrameScene scene = new();

    // One walk over the engine's own hierarchy-ordered list finds cameras, lights and renderers in the order the game
    // sees them, with none of the lists that a search per type would make each frame.
    FrameScene Gather(Engine engine)
    {
        scene.cameras.Clear();
        scene.draws.Clear();
        scene.staticRenderers.Clear();
        scene.lamps.Clear();
        scene.sun = null;

        foreach (var component in engine.Lifecycle.Ordered)
        {
            switch (component)
            {
                case MeshRenderer r:
                    Add(r);
                    break;
                case Light light:
                    Add(light);
                    break;
                case Camera camera when camera.IsActiveAndEnabled:
                    AddInDepthOrder(camera);
                    break;
            }
        }
        scene.draws.AddRange(statics.Update(scene.staticRenderers));
        return scene;
    }

    /// <summary>Cameras draw by depth, and those of equal depth in hierarchy order.</summary>
    void AddInDepthOrder(Camera camera)
    {
        var cameras = scene.cameras;
        var at = cameras.Count;
        while (at > 0 && cameras[at - 1].depth > camera.depth) at--;
        cameras.Insert(at, camera);
    }

    void Add(Light light)
    {
        if (!light.IsActiveAndEnabled || light.intensity <= 0f) return;
        if (light.kind == LightKind.Directional) scene.sun ??= light;
        else
        {
            var c = light.color.ToLinear();
            scene.lamps.Add((light.Transform.Position, light.range, new Vector3(c.X, c.Y, c.Z) * light.intensity));
        }
    }

    void Add(MeshRenderer r)
    {
        if (!r.IsActiveAndEnabled || r.mesh is not { } mesh || r.material is not { } material) return;
        if (mesh.Vertices.Length == 0 || mesh.Triangles.Length < 3) return;
        // Transparent pieces stay apart, since they are sorted one by one.
        if (r.isStatic && !material.Transparent)
        {
            scene.staticRenderers.Add(r);
            return;
        }
        var gpu = meshes.Get(mesh);
        var model = r.Transform.LocalToWorld;
        var normal = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        var (min, max) = r.WorldBounds;
        scene.draws.Add(new DrawItem
        {
            mesh = gpu,
            firstIndex = 0,
            indexCount = gpu.IndexCount,
            material = material,
            model = model,
            normalMatrix = normal,
            boundsMin = min,
            boundsMax = max,
            layer = r.SceneObject.Layer,
            castShadows = r.castShadows,
            receiveShadows = r.receiveShadows,
            source = r,
        });
    }
}
