using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using static Roadworks.Content.Vehicles.DozerLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The back of the machine, which the player looks at all game: the fuel tank behind the cab, hazard plates on the
/// fenders' ends, and a single-shank ripper on parallel links, carried up for travel.
/// </summary>
static class DozerRear
{
    static readonly Color Yellow = Palette.MachineYellow;

    const float TankBack = TailZ - 0.02f;
    const float TankTop = 1.86f;

    /// <summary>The ripper's carriage, behind the hull, at the height it is carried for travel.</summary>
    const float CarriageZ = TailZ - 0.62f;
    const float CarriageY = 0.78f;

    public static void Build(Transform body)
    {
        Pieces.Part("FuelTank", body, FuelTank(), Materials.Painted);
        Pieces.Part("TankFittings", body, TankFittings(), Materials.Matt);
        Pieces.Part("RearMarkers", body, Markers(), Materials.Hazard);
        Pieces.Part("RipperFrame", body, RipperFrame(), Materials.Painted);
        Pieces.Part("RipperShank", body, RipperShank(), Materials.Matt);
        Pieces.Part("RipperCylinders", body, RipperCylinders(), Materials.Metal);
    }

    static Mesh FuelTank()
    {
        var depth = CabBack - TankBack - 0.03f;
        return new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(1.32f, TankTop - Deck, depth), 0.08f, 3), Yellow,
                Placement.At(0, (TankTop + Deck) / 2, TankBack + depth / 2))
            .Add(Shapes.BevelledBox(new Vector3(1.1f, 0.04f, depth - 0.1f), 0.02f, 2), Yellow.Shade(0.95f),
                Placement.At(0, TankTop, TankBack + depth / 2))
            .ToMesh("fuel tank");
    }

    /// <summary>The tank's filler cap, a level gauge, grab handles on its back and the lamp housings at its corners.</summary>
    static Mesh TankFittings()
    {
        var b = new MeshBuilder()
            .Add(Shapes.Cylinder(0.07f, 0.06f, 16, 0.015f), Palette.Charcoal,
                Placement.At(0.42f, TankTop + 0.03f, TankBack + 0.2f))
            .Add(Shapes.BevelledBox(new Vector3(0.05f, 0.22f, 0.015f), 0.006f, 1), Palette.Charcoal,
                Placement.At(-0.45f, 1.62f, TankBack - 0.005f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.03f, 0.03f, 0.1f), 0.01f, 1), Palette.Charcoal,
            Placement.At(0.2f, 1.78f, TankBack - 0.04f));
        b.Add(Shapes.Cylinder(0.018f, 0.44f, 10, 0.004f, 1), Palette.Charcoal,
            Placement.At(0, 1.78f, TankBack - 0.09f).Turned(0, 0, 90));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.26f, 0.32f, 0.07f), 0.03f, 2), Palette.Charcoal,
            Placement.At(0.5f, 1.47f, TankBack - 0.03f));
        return b.ToMesh("tank fittings");
    }

    /// <summary>Striped plates on the fenders' ends and the ripper's beam, so the machine's width reads from behind.</summary>
    static Mesh Markers()
    {
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(0.76f, 0.12f, 0.02f), 0.008f, 1), Color.White,
                Placement.At(0, CarriageY + 0.2f, CarriageZ - 0.11f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.5f, 0.12f, 0.02f), 0.008f, 1), Color.White,
            Placement.At(0.97f, Deck - 0.06f, TailZ - 0.11f));
        return b.ToMesh("rear markers");
    }

    /// <summary>The mount on the hull's back, the two links either side and the carriage they carry.</summary>
    static Mesh RipperFrame()
    {
        var b = new MeshBuilder();
        var mount = Path2D.Through([new(TailZ, 0.38f), new(TailZ - 0.28f, 0.42f), new(TailZ - 0.3f, 1.14f),
            new(TailZ, 1.18f)], [0.02f, 0.06f, 0.06f, 0.02f], 2, closed: true);
        b.AddPair(Shapes.Extrude(mount, 0.07f, 0.02f, 2), Yellow, DozerBody.Across(0.4f));
        Link(b, new Vector2(TailZ - 0.2f, 1.02f), new Vector2(CarriageZ, CarriageY + 0.22f));
        Link(b, new Vector2(TailZ - 0.2f, 0.54f), new Vector2(CarriageZ, CarriageY - 0.2f));
        // The carriage: side plates that take the links, a beam across the top and the pocket that holds the shank.
        b.AddPair(Shapes.BevelledBox(new Vector3(0.07f, 0.64f, 0.28f), 0.025f, 2), Yellow, Placement.At(0.47f, CarriageY,
            CarriageZ));
        b.Add(Shapes.BevelledBox(new Vector3(1.0f, 0.24f, 0.22f), 0.05f, 3), Yellow, Placement.At(0, CarriageY + 0.2f,
            CarriageZ));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.04f, 0.5f, 0.3f), 0.015f, 2), Yellow.Shade(0.93f),
            Placement.At(0.08f, CarriageY + 0.05f, CarriageZ - 0.02f));
        b.AddPair(Shapes.Cylinder(0.045f, 0.12f, 12, 0.01f), Palette.Steel,
            Placement.At(0.52f, CarriageY + 0.22f, CarriageZ).Turned(0, 0, 90));
        b.AddPair(Shapes.Cylinder(0.045f, 0.12f, 12, 0.01f), Palette.Steel,
            Placement.At(0.52f, CarriageY - 0.2f, CarriageZ).Turned(0, 0, 90));
        return b.ToMesh("ripper frame");
    }

    /// <summary>A link between two pins at x = ±0.4, laid in the side view.</summary>
    static void Link(MeshBuilder b, Vector2 from, Vector2 to)
    {
        var middle = (from + to) / 2;
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * Maths.Rad2Deg;
        var length = Vector2.Distance(from, to) + 0.12f;
        b.AddPair(Shapes.BevelledBox(new Vector3(0.09f, 0.12f, length), 0.035f, 2), Yellow,
            Placement.At(0.4f, middle.Y, middle.X).Turned(-angle, 0, 0));
    }

    /// <summary>The shank through the carriage, raked back, with its tooth and a guard plate over the pocket.</summary>
    static Mesh RipperShank()
    {
        var steel = Color.Hex("#3A3D43");
        var shank = Path2D.Through([new(CarriageZ + 0.08f, CarriageY + 0.42f), new(CarriageZ - 0.12f, CarriageY + 0.42f),
            new(CarriageZ - 0.1f, 0.3f), new(CarriageZ + 0.16f, 0.2f), new(CarriageZ + 0.13f, 0.36f),
            new(CarriageZ + 0.08f, 0.5f)], [0.02f, 0.02f, 0.08f, 0.02f, 0.03f, 0.05f], 2, closed: true);
        var tooth = Path2D.Through([new(CarriageZ + 0.1f, 0.2f), new(CarriageZ + 0.36f, 0.12f),
            new(CarriageZ + 0.14f, 0.3f)], [0.02f, 0.01f, 0.02f], 2, closed: true);
        return new MeshBuilder()
            .Add(Shapes.Extrude(shank, 0.1f, 0.02f, 2), steel, DozerBody.Across())
            .Add(Shapes.Extrude(tooth, 0.09f, 0.015f, 2), steel.Shade(1.6f), DozerBody.Across())
            .Add(Shapes.Cylinder(0.03f, 0.22f, 10, 0.008f), Palette.Steel,
                Placement.At(0, CarriageY + 0.3f, CarriageZ - 0.02f).Turned(0, 0, 90))
            .ToMesh("ripper shank");
    }

    /// <summary>The two cylinders that hold the ripper up, from the mount's top down to the carriage.</summary>
    static Mesh RipperCylinders()
    {
        var b = new MeshBuilder();
        var top = new Vector2(TailZ - 0.12f, 1.12f);
        var bottom = new Vector2(CarriageZ + 0.1f, CarriageY - 0.05f);
        var angle = MathF.Atan2(bottom.Y - top.Y, bottom.X - top.X) * Maths.Rad2Deg;
        var along = Vector2.Normalize(bottom - top);
        var length = Vector2.Distance(top, bottom);
        var barrelMiddle = top + along * length * 0.32f;
        var rodMiddle = top + along * length * 0.72f;
        b.AddPair(Shapes.Cylinder(0.06f, length * 0.62f, 16, 0.015f), Color.Hex("#4A4E55"),
            Placement.At(0.2f, barrelMiddle.Y, barrelMiddle.X).Turned(90 - angle, 0, 0));
        b.AddPair(Shapes.Cylinder(0.03f, length * 0.5f, 12, 0.008f), Palette.Steel.Shade(1.15f),
            Placement.At(0.2f, rodMiddle.Y, rodMiddle.X).Turned(90 - angle, 0, 0));
        return b.ToMesh("ripper cylinders");
    }
}
