using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using static Roadworks.Content.Vehicles.TruckLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The truck's chassis and its tipper: rails, tanks, mudguards, the rear light bar and under-run guard, the stack, and
/// the body in its own space (origin on the tail hinge) with ribbed sides, a headboard and a tailgate hung from the
/// top, and the three stages of the ram that lifts it.
/// </summary>
static class TruckTipper
{
    static readonly Color Yellow = Palette.MachineYellow;
    static readonly Color Dark = Palette.Trim;

    public static void Chassis(Transform body)
    {
        Pieces.Part("Chassis", body, Rails(), Materials.Matt);
        Pieces.Part("Tanks", body, Tanks(), Materials.Metal);
        Pieces.Part("Mudguards", body, Mudguards(), Materials.Matt);
        Pieces.Part("RearMarkers", body, Markers(), Materials.Hazard);
        Pieces.Part("ExhaustStack", body, Stack(), Materials.Metal);
    }

    static Mesh Rails()
    {
        var length = CabFront - TailZ;
        var b = new MeshBuilder();
        b.AddPair(Shapes.BevelledBox(new Vector3(0.1f, RailTop - RailBottom, length), 0.02f, 2), Dark,
            Placement.At(RailX, (RailTop + RailBottom) / 2, (CabFront + TailZ) / 2));
        foreach (var z in new[] { 3.3f, 1.2f, -0.2f, -2.0f, TailZ + 0.1f })
            b.Add(Shapes.BevelledBox(new Vector3(RailX * 2, 0.14f, 0.12f), 0.02f, 2), Dark.Shade(0.9f),
                Placement.At(0, RailBottom + 0.12f, z));
        // The ram's cradle between the rails, and the hinge's brackets at the tail.
        b.Add(Shapes.BevelledBox(new Vector3(RailX * 2, 0.2f, 0.36f), 0.04f, 2), Dark.Shade(1.1f),
            Placement.At(0, RamBasePin.Y + 0.05f, RamBasePin.Z));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.12f, 0.32f, 0.3f), 0.04f, 2), Dark.Shade(1.1f),
            Placement.At(0.6f, TipperHinge.Y - 0.1f, TipperHinge.Z));
        b.Add(Shapes.Cylinder(0.05f, 1.5f, 14, 0.01f), Palette.Steel,
            Placement.At(0, TipperHinge.Y, TipperHinge.Z).Turned(0, 0, 90));
        // The axles and their hubs' housings.
        foreach (var z in RearAxleZ)
            b.Add(Shapes.Cylinder(0.14f, RearWheelX * 2 - 0.4f, 18, 0.03f), Dark.Shade(0.85f),
                Placement.At(0, TyreRadius, z).Turned(0, 0, 90));
        b.Add(Shapes.Cylinder(0.3f, 0.5f, 22, 0.05f), Dark.Shade(0.9f),
            Placement.At(0, TyreRadius, (RearAxleZ[0] + RearAxleZ[1]) / 2).Turned(0, 0, 90));
        b.Add(Shapes.BevelledBox(new Vector3(FrontWheelX * 2 - 0.4f, 0.14f, 0.14f), 0.03f, 2), Dark.Shade(0.85f),
            Placement.At(0, TyreRadius, FrontAxleZ));
        return b.ToMesh("truck chassis");
    }

    /// <summary>The fuel tank on the left rail, the air tanks and the battery box on the right.</summary>
    static Mesh Tanks()
    {
        var b = new MeshBuilder()
            .Add(Shapes.Cylinder(0.3f, 1.1f, 24, 0.06f), Palette.Steel, Placement.At(-0.85f, 0.82f, 0.6f).Turned(90, 0, 0))
            .Add(Shapes.Cylinder(0.08f, 0.04f, 14, 0.01f), Dark, Placement.At(-0.85f, 1.12f, 0.9f))
            .Add(Shapes.Cylinder(0.13f, 0.7f, 16, 0.03f), Palette.Steel.Shade(0.85f),
                Placement.At(0.8f, 0.72f, 0.95f).Turned(90, 0, 0))
            .Add(Shapes.BevelledBox(new Vector3(0.5f, 0.42f, 0.6f), 0.04f, 2), Palette.Charcoal, Placement.At(0.82f, 0.88f, 0.05f));
        return b.ToMesh("truck tanks");
    }

    /// <summary>Flat guards over the rear pair of axles, with flaps behind, and the light bar across the tail.</summary>
    static Mesh Mudguards()
    {
        var b = new MeshBuilder();
        var middle = (RearAxleZ[0] + RearAxleZ[1]) / 2;
        var span = RearAxleZ[0] - RearAxleZ[1] + TyreRadius * 2 + 0.3f;
        b.AddPair(Shapes.BevelledBox(new Vector3(TyreWidth * 2 + 0.3f, 0.05f, span), 0.02f, 2), Dark,
            Placement.At(RearWheelX, TyreRadius * 2 + 0.1f, middle));
        b.AddPair(Shapes.BevelledBox(new Vector3(TyreWidth * 2 + 0.2f, 0.5f, 0.03f), 0.01f, 1), Palette.Charcoal,
            Placement.At(RearWheelX, 0.55f, RearAxleZ[1] - TyreRadius - 0.25f));
        b.Add(Shapes.BevelledBox(new Vector3(2.3f, 0.22f, 0.1f), 0.03f, 2), Dark, Placement.At(0, 0.95f, TailZ - 0.02f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.34f, 0.2f, 0.08f), 0.03f, 2), Palette.Charcoal,
            Placement.At(0.88f, 0.95f, TailZ - 0.08f));
        return b.ToMesh("truck mudguards");
    }

    /// <summary>The under-run guard in red and white, and striped corners on the light bar.</summary>
    static Mesh Markers()
    {
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(2.1f, 0.14f, 0.06f), 0.02f, 1), Color.White, Placement.At(0, 0.5f, TailZ - 0.1f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.08f, 0.4f, 0.06f), 0.02f, 1), Dark, Placement.At(0.55f, 0.72f, TailZ - 0.06f));
        return b.ToMesh("truck markers");
    }

    static Mesh Stack()
    {
        var (x, z) = (StackMouth.X, StackMouth.Z);
        var pipe = Color.Hex("#4C4F55");
        return new MeshBuilder()
            .Add(Shapes.Cylinder(0.07f, StackMouth.Y - 1.0f, 16, 0.01f), pipe,
                Placement.At(x, (StackMouth.Y + 1.0f) / 2, z))
            .Add(Shapes.Cylinder(0.1f, 0.9f, 20, 0.02f), Palette.Steel.Shade(0.9f), Placement.At(x, 2.5f, z))
            .Add(Shapes.BevelledBox(new Vector3(0.12f, 0.1f, 0.2f), 0.02f, 1), Dark, Placement.At(x - 0.1f, 1.3f, z))
            .ToMesh("truck stack");
    }

    /// <summary>The body's floor, its ribbed sides and the headboard at its front, in the body's space.</summary>
    public static Mesh Body()
    {
        var length = BodyFront - BodyBack;
        var middle = (BodyFront + BodyBack) / 2;
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(BodyHalfWidth * 2, 0.1f, length), 0.03f, 2), Yellow.Shade(0.9f),
                Placement.At(0, 0.05f, middle));
        var wall = Shapes.BevelledBox(new Vector3(0.07f, BodySide, length), 0.025f, 2);
        b.AddPair(wall, Yellow, Placement.At(BodyHalfWidth - 0.035f, BodySide / 2, middle));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.12f, 0.1f, length + 0.06f), 0.04f, 2), Yellow.Shade(0.94f),
            Placement.At(BodyHalfWidth - 0.02f, BodySide, middle));
        var rib = Shapes.BevelledBox(new Vector3(0.06f, BodySide - 0.1f, 0.1f), 0.02f, 2);
        for (var i = 0; i < 7; i++)
            b.AddPair(rib, Yellow.Shade(0.9f), Placement.At(BodyHalfWidth + 0.02f, BodySide / 2, BodyBack + 0.5f + i * 0.75f));
        // The headboard stands above the sides, to keep a load off the cab.
        b.Add(Shapes.BevelledBox(new Vector3(BodyHalfWidth * 2, BodySide + 0.4f, 0.08f), 0.03f, 2), Yellow,
            Placement.At(0, (BodySide + 0.4f) / 2, BodyFront - 0.04f));
        foreach (var x in new[] { -0.7f, 0f, 0.7f })
            b.Add(Shapes.BevelledBox(new Vector3(0.08f, BodySide + 0.35f, 0.08f), 0.02f, 2), Yellow.Shade(0.9f),
                Placement.At(x, (BodySide + 0.35f) / 2, BodyFront + 0.03f));
        // Beams under the floor, and the bracket that takes the ram's rod.
        b.AddPair(Shapes.BevelledBox(new Vector3(0.1f, 0.14f, length - 0.2f), 0.03f, 2), Dark,
            Placement.At(RailX, -0.07f, middle));
        b.Add(Shapes.BevelledBox(new Vector3(0.3f, 0.16f, 0.3f), 0.04f, 2), Dark, Placement.At(0, RamBodyPin.Y + 0.03f,
            RamBodyPin.Z));
        b.AddPair(Shapes.Cylinder(0.09f, 0.14f, 16, 0.02f), Dark.Shade(1.1f), Placement.At(0.6f, 0, 0).Turned(0, 0, 90));
        return b.ToMesh("tipper body");
    }

    /// <summary>The tailgate, hung from its hinge along the top and reaching down to the floor.</summary>
    public static Mesh Tailgate()
    {
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(BodyHalfWidth * 2 - 0.1f, BodySide, 0.07f), 0.025f, 2), Yellow,
                Placement.At(0, -BodySide / 2, -0.04f));
        foreach (var y in new[] { -0.3f, -0.75f })
            b.Add(Shapes.BevelledBox(new Vector3(BodyHalfWidth * 2 - 0.2f, 0.08f, 0.06f), 0.02f, 2), Yellow.Shade(0.9f),
                Placement.At(0, y, -0.1f));
        b.AddPair(Shapes.Cylinder(0.05f, 0.12f, 12, 0.01f), Palette.Steel, Placement.At(1.0f, 0, 0).Turned(0, 0, 90));
        return b.ToMesh("tailgate");
    }

    /// <summary>A stage of the ram: a tube along +z from its origin, with a collar at its mouth.</summary>
    public static Mesh RamStage(float radius, float length, Color colour)
    {
        var tube = Path2D.Through([new(0, 0), new(radius, 0), new(radius, length - 0.04f), new(radius + 0.015f, length - 0.03f),
            new(radius + 0.015f, length), new(0, length)], [0, 0.01f, 0, 0.004f, 0.004f, 0], 2);
        return new MeshBuilder().Add(Shapes.Lathe(tube, 20), colour, Placement.Identity.Turned(90, 0, 0)).ToMesh("ram stage");
    }

    /// <summary>The ram's rod, reaching back from its pin's eye into the stages.</summary>
    public static Mesh RamRod() => new MeshBuilder()
        .Add(Shapes.Cylinder(0.065f, RamRodLength, 16, 0.01f, 1), Palette.Steel.Shade(1.2f),
            Placement.At(0, 0, -RamRodLength / 2).Turned(90, 0, 0))
        .Add(Shapes.Cylinder(0.08f, 0.12f, 16, 0.015f), Dark, Placement.Identity.Turned(0, 0, 90))
        .ToMesh("ram rod");
}
