using Roadworks.Content.Art;
using Roadworks.Content.Sounds;
using Roadworks.Props;

namespace Roadworks.Content.Props;

/// <summary>
/// Loose things that the machine scatters as it drives through them: cones, drums and crates. Each is a light body
/// that sounds the first time it is knocked and never ends the level.
/// </summary>
public static class LooseProps
{
    public static SceneObject Cone(Transform parent, Vector3 position, float yaw = 0f)
    {
        var cone = Loose("Cone", parent, position, yaw, PropModels.Cone, 4f, SoundBank.SoftThud);
        // A box round the base and the lower body: the cone tips over rather than rolling on its point.
        cone.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 0.25f, 0), new Vector3(0.42f, 0.5f, 0.42f)));
        cone.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 0.6f, 0), new Vector3(0.14f, 0.2f, 0.14f)));
        return cone;
    }

    public static SceneObject Barrel(Transform parent, Vector3 position, float yaw = 0f)
    {
        var barrel = Loose("Barrel", parent, position, yaw, PropModels.Barrel, 35f, SoundBank.MetalThud);
        barrel.AddComponent<CapsuleCollider>(c =>
        {
            c.center = new Vector3(0, PropModels.BarrelHeight / 2, 0);
            c.radius = PropModels.BarrelRadius;
            c.height = PropModels.BarrelHeight;
        });
        return barrel;
    }

    public static SceneObject Crate(Transform parent, Vector3 position, float yaw = 0f)
    {
        var crate = Loose("Crate", parent, position, yaw, PropModels.Crate, 25f, SoundBank.SoftThud);
        crate.AddComponent<BoxCollider>(c =>
            (c.center, c.size) = (new Vector3(0, PropModels.CrateSize / 2, 0), new Vector3(PropModels.CrateSize)));
        return crate;
    }

    static SceneObject Loose(string name, Transform parent, Vector3 position, float yaw, Mesh mesh, float mass, SoundClip hit)
    {
        var prop = Pieces.Part(name, parent, mesh, Materials.Matt, position);
        prop.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        prop.AddComponent<PhysicsBody>(b => (b.mass, b.angularDrag) = (mass, 0.4f));
        var sound = prop.AddComponent<SoundSource>(s => (s.clip, s.playOnAwake) = (hit, false));
        prop.AddComponent<DongtaiBody>(d => d.hitSound = sound);
        return prop;
    }
}
