using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using static Roadworks.Content.Vehicles.DozerLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The machine's lamps, each an object of its own with a housing, a lens of its own material and a switched-off
/// light: work lamps on the roof, head lamps on the radiator guard, brake and turn lights on the tank's back corners
/// and a beacon on the roof.
/// </summary>
static class DozerLamps
{
    const float TankBack = TailZ - 0.02f;

    public static Lamps.Set Build(Transform root)
    {
        var lamps = Pieces.Group("Lamps", root).Transform;
        var roofFront = CabFront + 0.06f;
        var roofBack = CabBack - 0.06f;
        Light[] work =
        [
            Lamps.Work(lamps, "WorkLampFrontLeft", new Vector3(-0.5f, RoofTop + 0.06f, roofFront), 0),
            Lamps.Work(lamps, "WorkLampFrontRight", new Vector3(0.5f, RoofTop + 0.06f, roofFront), 0),
            Lamps.Work(lamps, "WorkLampRearLeft", new Vector3(-0.5f, RoofTop + 0.06f, roofBack), 180),
            Lamps.Work(lamps, "WorkLampRearRight", new Vector3(0.5f, RoofTop + 0.06f, roofBack), 180),
        ];
        Light[] head =
        [
            Lamps.Round(lamps, "HeadLampLeft", new Vector3(-0.42f, 2.14f, HoodFront + 0.06f)),
            Lamps.Round(lamps, "HeadLampRight", new Vector3(0.42f, 2.14f, HoodFront + 0.06f)),
        ];
        return Lamps.Fitted(lamps, work, head, 0.5f, 1.54f, 1.4f, TankBack - 0.07f,
            new Vector3(0, RoofTop + 0.05f, CabBack + 0.35f));
    }
}
