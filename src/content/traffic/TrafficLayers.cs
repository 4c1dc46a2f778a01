using Roadworks.Content.Vehicles;
using Roadworks.Traffic;

namespace Roadworks.Content.Traffic;

/// <summary>
/// The layers of the traffic. The camera's zone meets only the sensors (spawn points and the cars' own), so that
/// sweeping it over the city costs a look at a few dozen colliders rather than every wall; the sensors sit on the
/// layer that rays pass.
/// </summary>
public static class TrafficLayers
{
    public const int IgnoreRaycast = 2;
    public const int NpcCars = 9;
    public const int Ground = 10;
    public const int CameraZone = 11;
    public const int Lights = 12;

    public static void Name(Engine engine)
    {
        engine.Layers.Name(NpcCars, TrafficNames.NpcLayer);
        engine.Layers.Name(Ground, TrafficNames.GroundLayer);
        engine.Layers.Name(CameraZone, TrafficNames.CameraZone);
        engine.Layers.Name(Lights, "TrafficLights");
    }

    /// <summary>Sets which layers the zone and the light triggers meet; called when the city's traffic is built.</summary>
    public static void Separate()
    {
        for (var layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(CameraZone, layer, layer is not (NpcCars or IgnoreRaycast));
            // A light's trigger only tells the player's vehicle it passed; NPC cars see it by ray.
            Physics.IgnoreLayerCollision(Lights, layer, layer != PlayerMachine.Layer);
        }
        // Sensors have nothing to learn from the ground, which every car's sensor would otherwise overlap each step.
        Physics.IgnoreLayerCollision(IgnoreRaycast, Ground);
    }

    /// <summary>What an NPC car's look-ahead rays see: solid things and light triggers, not sensors, zones or ground.</summary>
    public static LayerMask CarRays => ~((1 << IgnoreRaycast) | (1 << CameraZone) | (1 << Ground));
}
