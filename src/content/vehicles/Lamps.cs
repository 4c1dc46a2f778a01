using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The lamps a machine is fitted with, each an object of its own with a housing, a lens of its own material and a
/// switched-off light whose lens glows while it is on.
/// </summary>
public static class Lamps
{
    /// <summary>A machine's lamps as its parts list and vehicle want them.</summary>
    public sealed record Set(Light[] workLamps, Light[] headLamps, Light brakeLeft, Light brakeRight, Light turnLeft,
        Light turnRight, Light beacon);

    /// <summary>
    /// A machine's set: its work and head lamps, the brake lamps above the indicators either side of the tail, facing
    /// back, and the beacon on the roof.
    /// </summary>
    public static Set Fitted(Transform lamps, Light[] work, Light[] head, float tailX, float brakeY, float turnY, float back,
        Vector3 beacon) => new(work, head,
            Tail(lamps, "BrakeLightLeft", new Vector3(-tailX, brakeY, back), Palette.TailLamp),
            Tail(lamps, "BrakeLightRight", new Vector3(tailX, brakeY, back), Palette.TailLamp),
            Tail(lamps, "TurnLightLeft", new Vector3(-tailX, turnY, back), Palette.Indicator),
            Tail(lamps, "TurnLightRight", new Vector3(tailX, turnY, back), Palette.Indicator),
            Beacon(lamps, beacon));

    /// <summary>A square flood lamp on a bracket, facing along its yaw.</summary>
    public static Light Work(Transform parent, string name, Vector3 at, float yaw)
    {
        var housing = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(0.2f, 0.15f, 0.1f), 0.03f, 2), Palette.Charcoal, Placement.At(0, 0.04f, 0))
            .Add(Shapes.BevelledBox(new Vector3(0.04f, 0.06f, 0.04f), 0.01f, 1), Palette.Charcoal, Placement.At(0, -0.05f, 0))
            .ToMesh("work lamp");
        var lens = Shapes.BevelledBox(new Vector3(0.16f, 0.11f, 0.02f), 0.02f, 2);
        return Lamp(parent, name, at, yaw, housing, new MeshBuilder().Add(lens, Palette.HeadLamp, Placement.At(0, 0.04f, 0.05f)),
            Palette.HeadLamp, 9f);
    }

    public static Light Round(Transform parent, string name, Vector3 at)
    {
        var housing = new MeshBuilder()
            .Add(Shapes.Cylinder(0.085f, 0.1f, 20, 0.02f), Palette.Charcoal, Placement.Identity.Turned(90, 0, 0))
            .ToMesh("head lamp");
        var lens = Shapes.Cylinder(0.068f, 0.02f, 20, 0.008f, 1);
        return Lamp(parent, name, at, 0, housing, new MeshBuilder().Add(lens, Palette.HeadLamp,
            Placement.At(0, 0, 0.05f).Turned(90, 0, 0)), Palette.HeadLamp, 9f);
    }

    /// <summary>A lens set in a housing that is part of the machine's own fittings, facing back.</summary>
    public static Light Tail(Transform parent, string name, Vector3 at, Color colour)
    {
        var lens = new MeshBuilder().Add(Shapes.BevelledBox(new Vector3(0.2f, 0.1f, 0.03f), 0.02f, 2), colour,
            Placement.Identity);
        return Lamp(parent, name, at, 180, null, lens, colour, 2.5f, intensity: 0.5f, darkShade: 0.5f);
    }

    public static Light Beacon(Transform parent, Vector3 at)
    {
        var housing = new MeshBuilder()
            .Add(Shapes.Cylinder(0.1f, 0.04f, 20, 0.01f), Palette.Charcoal, Placement.At(0, 0.02f, 0))
            .ToMesh("beacon base");
        var dome = Path2D.Through([new(0, 0), new(0.075f, 0), new(0.075f, 0.1f), new(0, 0.15f)], [0, 0.01f, 0.05f, 0], 3);
        return Lamp(parent, "Beacon", at, 0, housing,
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
