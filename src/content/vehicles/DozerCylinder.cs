using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using static Roadworks.Content.Vehicles.DozerLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// A lift cylinder's two halves, each built about its own pin and pointing along +z at the other: the barrel reaches
/// forward from its pin, the rod reaches back from its pin into the barrel, so that aiming both halves at each other
/// slides the rod in and out as the pins close and part.
/// </summary>
static class DozerCylinder
{
    const float BarrelRadius = 0.075f;
    const float RodRadius = 0.036f;

    public static Mesh Barrel() => Barrel(BarrelLength);

    public static Mesh Rod() => Rod(RodLength);

    /// <summary>A barrel reaching this far forward of its pin.</summary>
    public static Mesh Barrel(float length)
    {
        var dark = Palette.Trim;
        var tube = Path2D.Through([new(0, 0.06f), new(BarrelRadius * 0.8f, 0.06f), new(BarrelRadius, 0.1f),
            new(BarrelRadius, length - 0.06f), new(BarrelRadius + 0.012f, length - 0.05f),
            new(BarrelRadius + 0.012f, length), new(0, length)], [0, 0.02f, 0.01f, 0, 0.005f, 0.005f, 0], 2);
        return new MeshBuilder()
            .Add(Shapes.Lathe(tube, 20), Palette.MachineYellow, Along())
            .Add(Eye(0.07f), dark, AcrossPin)
            .Add(Shapes.BevelledBox(new Vector3(0.05f, 0.06f, 0.1f), 0.01f, 1), dark,
                Placement.At(0, BarrelRadius + 0.01f, length - 0.12f))
            .Add(Shapes.BevelledBox(new Vector3(0.05f, 0.06f, 0.08f), 0.01f, 1), dark, Placement.At(0, BarrelRadius + 0.01f,
                0.16f))
            .Add(Shapes.Cylinder(0.014f, length - 0.26f, 8, 0.004f, 1), Palette.Charcoal,
                Placement.At(0.02f, BarrelRadius + 0.04f, length / 2 + 0.02f).Turned(90, 0, 0))
            .ToMesh("cylinder barrel");
    }

    /// <summary>A rod reaching this far back from its pin.</summary>
    public static Mesh Rod(float length)
    {
        return new MeshBuilder()
            .Add(Shapes.Cylinder(RodRadius, length - 0.05f, 16, 0.006f, 1), Palette.Steel.Shade(1.2f),
                Placement.At(0, 0, -(length + 0.05f) / 2).Turned(90, 0, 0))
            .Add(Eye(0.06f), Palette.Trim, AcrossPin)
            .ToMesh("cylinder rod");
    }

    /// <summary>A pin's eye: a short ring round the pin's axis, x.</summary>
    static MeshPart Eye(float radius) => Shapes.Cylinder(radius, 0.1f, 16, 0.015f);

    static Placement AcrossPin => Placement.Identity.Turned(0, 0, 90);

    /// <summary>Lays a shape turned about y along +z.</summary>
    static Placement Along() => Placement.Identity.Turned(90, 0, 0);

    /// <summary>Points both halves along the line from the barrel's pin to the rod's, keeping their up as it was.</summary>
    public static void Aim(Transform barrel, Transform rod)
    {
        var line = rod.Position - barrel.Position;
        if (line.LengthSquared() < 1e-8f) return;
        barrel.Forward = line;
        rod.Forward = line;
    }
}
