using Roadworks.Content.Art;
using Roadworks.Content.Props;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Effects;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// What the driven machine shows beside its moving parts: smoke from the stack that thickens as it drives, and the
/// beacon lit on the roof with a glint that sweeps round it.
/// </summary>
static class MachineEffects
{
    /// <summary>Smoke from the stack's mouth, in the machine's space, and the beacon lit when there is one.</summary>
    public static void Fit(SceneObject root, Car car, Vector3 stackMouth, Light? beacon)
    {
        var smoke = Pieces.Group("ExhaustSmoke", root.Transform, stackMouth);
        smoke.AddComponent<MeshRenderer>(r => r.material = PropLooks.Smoke);
        var emitter = smoke.AddComponent<ParticleEmitter>(p =>
        {
            p.startVelocity = new Vector3(0f, 1.8f, -0.4f);
            p.spread = 0.25f;
            p.acceleration = new Vector3(0f, 0.5f, 0f);
            p.drag = 0.9f;
            p.lifetime = 1.8f;
            p.startSize = 0.16f;
            p.endSize = 0.9f;
            p.startColor = new Color(0.36f, 0.37f, 0.4f, 0.5f);
            p.endColor = new Color(0.78f, 0.79f, 0.82f, 0f);
            p.maxParticles = 40;
        });
        root.AddComponent<ExhaustControl>(e =>
        {
            e.carTarget = car;
            e.exhausts = [emitter];
            e.maxParticleCount = 12f;
        });

        if (!beacon.Exists()) return;
        beacon.Enabled = true;
        var glint = Pieces.Group("BeaconSweep", beacon.Transform, new Vector3(0f, 0.04f, 0f));
        Pieces.Part("Glint", glint.Transform, GlintMesh(), new Material { Name = "beacon glint", Shading = Shading.Unlit },
            castShadows: false);
        glint.AddComponent<AutoLan>(a => a.speed = 90f);
    }

    /// <summary>A bright sliver on the beacon's dome, the mirror inside seen through the glass.</summary>
    static Mesh GlintMesh() => new MeshBuilder()
        .Add(Shapes.BevelledBox(new Vector3(0.03f, 0.09f, 0.012f), 0.005f, 1), Color.Hex("#FFE7A8"), Placement.At(0f, 0.05f, 0.077f))
        .ToMesh("beacon glint");
}
