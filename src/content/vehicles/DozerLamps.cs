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
    public sealed record Built(Light[] workLamps, Light[] headLamps, Light brakeLeft, Light brakeRight, Light turnLeft,
        Light turnRight, Light beacon);

    const float TankBack = TailZ - 0.02f;

    public static Built Build(Transform root)
    {
        var lamps = Pieces.Group("Lamps", root).Transform;
        var roofFront = CabFront + 0.06f;
        var roofBack = CabBack - 0.06f;
        Light[] work =
        [
            WorkLamp(lamps, "WorkLampFrontLeft", new Vector3(-0.5f, RoofTop + 0.06f, roofFront), 0),
            WorkLamp(lamps, "WorkLampFrontRight", new Vector3(0.5f, RoofTop + 0.06f, roofFront), 0),
            WorkLamp(lamps, "WorkLampRearLeft", new Vector3(-0.5f, RoofTop + 0.06f, roofBack), 180),
            WorkLamp(lamps, "WorkLampRearRight", new Vector3(0.5f, RoofTop + 0.06f, roofBack), 180),
        ];
        Light[] head =
        [
            Round(lamps, "HeadLampLeft", new Vector3(-0.42f, 2.14f, HoodFront + 0.06f)),
            Round(lamps, "HeadLampRight", new Vector3(0.42f, 2.14f, HoodFront + 0.06f)),
        ];
        return new Built(work, head,
            TailLamp(lamps, "BrakeLightLeft", new Vector3(-0.5f, 1.54f, TankBack - 0.07f), Palette.TailLamp),
            TailLamp(lamps, "BrakeLightRight", new Vector3(0.5f, 1.54f, TankBack - 0.07f), Palette.TailLamp),
            TailLamp(lamps, "TurnLightLeft", new Vector3(-0.5f, 1.4f, TankBack - 0.07f), Palette.Indicator),
            TailLamp(lamps, "TurnLightRight", new Vector3(0.5f, 1.4f, TankBack - 0.07f), Palette.Indicator),
            Beacon(lamps));
    }

    /// <summary>A square flood lamp on a bracket, facing along its yaw.</summary>
    static Light WorkLamp(Transform parent, string name, Vector3 at, float yaw)
    {
        var housing = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(0.2f, 0.15f, 0.1f), 0.03f, 2), Palette.Charcoal, Placement.At(0, 0.04f, 0))
            .Add(Shapes.BevelledBox(new Vector3(0.04f, 0.06f, 0.04f), 0.01f, 1), Palette.Charcoal, Placement.At(0, -0.05f, 0))
            .ToMesh("work lamp");
        var lens = Shapes.BevelledBox(new Vector3(0.16f, 0.11f, 0.02f), 0.02f, 2);
        return Lamp(parent, name, at, yaw, housing, new MeshBuilder().Add(lens, Palette.HeadLamp, Placement.At(0, 0.04f, 0.05f)),
            Palette.HeadLamp, 9f);
    }

    static Light Round(Transform parent, string name, Vector3 at)
    {
        var housing = new MeshBuilder()
            .Add(Shapes.Cylinder(0.085f, 0.1f, 20, 0.02f), Palette.Charcoal, Placement.Identity.Turned(90, 0, 0))
            .ToMesh("head lamp");
        var lens = Shapes.Cylinder(0.068f, 0.02f, 20, 0.008f, 1);
        return Lamp(parent, name, at, 0, housing, new MeshBuilder().Add(lens, Palette.HeadLamp,
            Placement.At(0, 0, 0.05f).Turned(90, 0, 0)), Palette.HeadLamp, 9f);
    }

    /// <summary>A lens set in the housing at the tank's corner; the housing itself is part of the tank's fittings.</summary>
    static Light TailLamp(Transform parent, string name, Vector3 at, Color colour)
    {
        var lens = new MeshBuilder().Add(Shapes.BevelledBox(new Vector3(0.2f, 0.1f, 0.03f), 0.02f, 2), colour,
            Placement.Identity);
        return Lamp(parent, name, at, 180, null, lens, colour, 2.5f, intensity: 0.5f, darkShade: 0.5f);
    }

    static Light Beacon(Transform parent)
    {
        var housing = new MeshBuilder()
            .Add(Shapes.Cylinder(0.1f, 0.04f, 20, 0.01f), Palette.Charcoal, Placement.At(0, 0.02f, 0))
            .ToMesh("beacon base");
        var dome = Path2D.Through([new(0, 0), new(0.075f, 0), new(0.075f, 0.1f), new(0, 0.15f)], [0, 0.01f, 0.05f, 0], 3);
        return Lamp(parent, "Beacon", new Vector3(0, RoofTop + 0.05f, CabBack + 0.35f), 0, housing,
            new MeshBuilder().Add(Shapes.Lathe(dome, 20), Palette.Indicator, Placement.At(0, 0.04f, 0)), Palette.Indicator, 4f,
            darkShade: 0.9f);
    }

    static Light Lamp(Transform parent, string name, Vector3 at, float yaw, Mesh? housing, MeshBuilder lens, Color colour,
        float range, float intensity = 1.2f, float darkShade = 0.7f)
    {
        var lamp = housing is null ? Pieces.Group(name, parent, at) : Pieces.Part(name, parent, housing, Materials.Matt, at);
        lamp.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        var glass = new Material(Materials.Lamp)
        {
            Name = name + " lens",
            Emission = 0f,
            Color = new Color(darkShade, darkShade, darkShade),
        };
        var lensRenderer = Pieces.Part("Lens", lamp.Transform, lens.ToMesh(name + " lens"), glass, castShadows: false)
            .GetComponent<MeshRenderer>()!;
        var light = lamp.AddComponent<Light>(l =>
        {
            l.kind = LightKind.Point;
            l.color = colour;
            l.intensity = intensity;
            l.range = range;
            l.shadows = false;
            l.Enabled = false;
        });
        lamp.AddComponent<LampGlow>(g =>
        {
            g.light = light;
            g.lens = lensRenderer;
            g.darkShade = darkShade;
        });
        return light;
    }
}
