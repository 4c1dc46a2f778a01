using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using static Roadworks.Content.Vehicles.DozerLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The bulldozer's engine end: hull, fenders, hood with louvres, radiator grille and its guard with the lift cylinders'
/// mounts, exhaust stack and air intake. Side outlines are drawn as (z, y) and extruded across the machine.
/// </summary>
static class DozerBody
{
    static readonly Color Yellow = Palette.MachineYellow;
    static readonly Color Dark = Palette.Trim;

    public static void Build(Transform body)
    {
        Pieces.Part("Hull", body, Hull(), Materials.Matt);
        Pieces.Part("Fenders", body, Fenders(), Materials.Painted);
        Pieces.Part("Hood", body, Hood(), Materials.Painted);
        Pieces.Part("Louvres", body, Louvres(), Materials.Matt);
        Pieces.Part("Grille", body, Grille(), Materials.Matt);
        Pieces.Part("RadiatorGuard", body, RadiatorGuard(), Materials.Painted);
        Pieces.Part("ExhaustStack", body, ExhaustStack(), Materials.Metal);
        Pieces.Part("AirIntake", body, AirIntake(), Materials.Matt);
    }

    /// <summary>Lays an outline drawn in the side view (z across, y up) along the machine, extruded across it.</summary>
    public static Placement Across(float x = 0) => Placement.At(x, 0, 0).Turned(0, -90, 0);

    /// <summary>The main frame between the tracks, with a belly guard under the front and a rear plate.</summary>
    static Mesh Hull()
    {
        var side = Path2D.Through([new(TailZ + 0.05f, 0.4f), new(1.4f, 0.4f), new(1.85f, 0.7f), new(1.85f, Deck),
            new(TailZ + 0.05f, Deck)], [0.05f, 0.1f, 0.05f, 0, 0], 2, closed: true);
        return new MeshBuilder()
            .Add(Shapes.Extrude(side, 1.2f, 0.04f, 2), Dark, Across())
            .Add(Shapes.BevelledBox(new Vector3(1.1f, 0.06f, 1.6f), 0.02f, 2), Dark.Shade(0.85f), Placement.At(0, 0.38f, 0.6f))
            .Add(Shapes.BevelledBox(new Vector3(1.3f, 0.5f, 0.08f), 0.03f, 2), Dark.Shade(1.1f),
                Placement.At(0, 0.95f, TailZ))
            .ToMesh("hull");
    }

    /// <summary>The deck over each track: a plate with its ends bent down, and a lip along its outer edge.</summary>
    static Mesh Fenders()
    {
        var outline = Path2D.Through([new(TailZ - 0.1f, Deck - 0.14f), new(TailZ, Deck - 0.08f), new(1.35f, Deck - 0.08f),
            new(1.75f, Deck - 0.14f), new(1.78f, Deck - 0.08f), new(1.5f, Deck + 0.02f), new(TailZ - 0.1f, Deck + 0.02f)],
            [0.02f, 0.03f, 0.04f, 0.02f, 0.02f, 0.04f, 0.02f], 2, closed: true);
        var b = new MeshBuilder();
        foreach (var x in new[] { -1f, 1f })
        {
            b.Add(Shapes.Extrude(outline, 0.68f, 0.025f, 2), Yellow, Across(x * 0.95f));
            b.Add(Shapes.BevelledBox(new Vector3(0.04f, 0.08f, 3.2f), 0.015f, 2), Dark, Placement.At(x * 1.29f, Deck - 0.02f,
                -0.2f));
        }
        // The plate between the fenders behind the cab, on which the tank stands.
        b.Add(Shapes.BevelledBox(new Vector3(1.24f, 0.06f, 0.6f), 0.02f, 2), Yellow, Placement.At(0, Deck - 0.02f,
            TailZ + 0.3f));
        return b.ToMesh("fenders");
    }

    static Mesh Hood()
    {
        var side = Path2D.Through([new(HoodBack, Deck), new(HoodFront, Deck), new(HoodFront, HoodTop - 0.08f),
            new(HoodFront - 0.12f, HoodTop - 0.02f), new(HoodBack, HoodTop)], [0, 0, 0.05f, 0.1f, 0.03f], 3, closed: true);
        return new MeshBuilder()
            .Add(Shapes.Extrude(side, HoodHalfWidth * 2, 0.06f, 3), Yellow, Across())
            // A raised panel along the top, where the engine's access hatch opens.
            .Add(Shapes.BevelledBox(new Vector3(0.72f, 0.04f, 1.1f), 0.02f, 2), Yellow.Shade(0.96f),
                Placement.At(0, HoodTop + 0.005f, 0.75f).Turned(-1.2f, 0, 0))
            .ToMesh("hood");
    }

    /// <summary>Rows of slanted slats in a dark recess on both sides of the hood, where the engine breathes.</summary>
    static Mesh Louvres()
    {
        var b = new MeshBuilder();
        b.AddPair(Shapes.BevelledBox(new Vector3(0.02f, 0.46f, 1.06f), 0.008f, 1), Palette.Charcoal,
            Placement.At(HoodHalfWidth + 0.003f, 1.63f, 1.0f));
        var slat = Shapes.BevelledBox(new Vector3(0.012f, 0.05f, 1.0f), 0.005f, 1);
        for (var i = 0; i < 7; i++)
            b.AddPair(slat, Dark.Shade(1.25f), Placement.At(HoodHalfWidth + 0.014f, 1.44f + i * 0.062f, 1.0f)
                .Turned(0, 0, -35));
        return b.ToMesh("louvres");
    }

    /// <summary>The radiator's grille in the front of the hood: a dark core behind bright bars.</summary>
    static Mesh Grille()
    {
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(0.9f, 0.62f, 0.04f), 0.01f, 1), Palette.Charcoal,
                Placement.At(0, 1.62f, HoodFront + 0.005f));
        var bar = Shapes.BevelledBox(new Vector3(0.035f, 0.6f, 0.04f), 0.012f, 2);
        for (var i = 0; i < 9; i++)
            b.Add(bar, Dark.Shade(1.5f), Placement.At(-0.4f + i * 0.1f, 1.62f, HoodFront + 0.03f));
        b.Add(Shapes.BevelledBox(new Vector3(0.88f, 0.04f, 0.05f), 0.015f, 2), Dark.Shade(1.5f),
            Placement.At(0, 1.62f, HoodFront + 0.05f));
        return b.ToMesh("grille");
    }

    /// <summary>The heavy frame round the grille, and the yokes either side that carry the lift cylinders' barrels.</summary>
    static Mesh RadiatorGuard()
    {
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(1.22f, 0.14f, 0.14f), 0.04f, 2), Yellow,
                Placement.At(0, 2.0f, HoodFront + 0.03f))
            .Add(Shapes.BevelledBox(new Vector3(1.22f, 0.1f, 0.14f), 0.03f, 2), Yellow, Placement.At(0, 1.27f,
                HoodFront + 0.03f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.12f, 0.8f, 0.14f), 0.04f, 2), Yellow, Placement.At(0.55f, 1.64f,
            HoodFront + 0.03f));
        // The yokes: an arm out of the hood's side to each cylinder, braced down to the fender.
        var pin = CylinderBodyPin;
        b.AddPair(Shapes.BevelledBox(new Vector3(pin.X - HoodHalfWidth, 0.16f, 0.22f), 0.04f, 2), Yellow,
            Placement.At((pin.X + HoodHalfWidth) / 2 - 0.06f, pin.Y, pin.Z));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.1f, 0.62f, 0.12f), 0.03f, 2), Yellow,
            Placement.At(0.88f, pin.Y - 0.36f, pin.Z - 0.12f).Turned(0, 0, -28));
        b.AddPair(Shapes.Cylinder(0.04f, 0.26f, 12, 0.01f), Palette.Steel, Placement.At(pin.X, pin.Y, pin.Z).Turned(0, 0, 90));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.03f, 0.16f, 0.16f), 0.01f, 2), Yellow,
            Placement.At(pin.X + 0.1f, pin.Y, pin.Z));
        return b.ToMesh("radiator guard");
    }

    static Mesh ExhaustStack()
    {
        const float x = 0.3f, z = 1.35f;
        var pipe = Color.Hex("#4C4F55");
        return new MeshBuilder()
            .Add(Shapes.Cylinder(0.11f, 0.06f, 20, 0.02f), pipe, Placement.At(x, HoodTop + 0.02f, z))
            .Add(Shapes.Cylinder(0.065f, 1.0f, 16, 0.01f), pipe, Placement.At(x, HoodTop + 0.5f, z))
            .Add(Shapes.Cylinder(0.09f, 0.5f, 20, 0.02f), Palette.Steel.Shade(0.8f), Placement.At(x, HoodTop + 0.42f, z))
            .Add(Shapes.Cylinder(0.075f, 0.05f, 16, 0.01f), pipe.Shade(0.7f), Placement.At(x, HoodTop + 1.02f, z + 0.02f)
                .Turned(-30, 0, 0))
            .ToMesh("exhaust stack");
    }

    /// <summary>The engine's pre-cleaner: a short pipe with a bowl on top.</summary>
    static Mesh AirIntake()
    {
        var bowl = Path2D.Through([new(0, 0), new(0.12f, 0), new(0.14f, 0.12f), new(0.13f, 0.2f), new(0, 0.24f)],
            [0, 0.02f, 0.03f, 0.05f, 0], 3);
        return new MeshBuilder()
            .Add(Shapes.Cylinder(0.055f, 0.4f, 16, 0.01f), Dark, Placement.At(-0.3f, HoodTop + 0.2f, 1.15f))
            .Add(Shapes.Lathe(bowl, 24), Dark.Shade(1.3f), Placement.At(-0.3f, HoodTop + 0.4f, 1.15f))
            .ToMesh("air intake");
    }
}
