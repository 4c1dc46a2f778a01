using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using static Roadworks.Content.Vehicles.LoaderLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The wheel loader's body: the chassis, the engine's hood with louvres and a rear grille, the counterweight, arched
/// fenders over the four tyres, the front frame with the tower that carries the arms, the stack and the steps.
/// </summary>
static class LoaderBody
{
    static readonly Color Yellow = Palette.MachineYellow;
    static readonly Color Dark = Palette.Trim;

    public static void Build(Transform body)
    {
        Pieces.Part("Chassis", body, Chassis(), Materials.Matt);
        Pieces.Part("Hood", body, Hood(), Materials.Painted);
        Pieces.Part("Louvres", body, Louvres(), Materials.Matt);
        Pieces.Part("Counterweight", body, Counterweight(), Materials.Painted);
        Pieces.Part("RearMarkers", body, Markers(), Materials.Hazard);
        Pieces.Part("Fenders", body, Fenders(), Materials.Painted);
        Pieces.Part("FrontFrame", body, FrontFrame(), Materials.Painted);
        Pieces.Part("ExhaustStack", body, Stack(), Materials.Metal);
        Pieces.Part("Steps", body, Steps(), Materials.Matt);
    }

    /// <summary>The frame between the wheels under the cab and the hood, and the axle housings across it.</summary>
    static Mesh Chassis()
    {
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(1.1f, 0.5f, 4.2f), 0.06f, 2), Dark, Placement.At(0, Deck - 0.3f, -1.75f))
            .Add(Shapes.BevelledBox(new Vector3(1.5f, 0.06f, 1.5f), 0.02f, 2), Dark.Shade(1.15f),
                Placement.At(0, Deck + 0.02f, -0.65f));
        foreach (var z in new[] { FrontAxleZ, RearAxleZ })
        {
            b.Add(Shapes.Cylinder(0.16f, WheelX * 2 - 0.3f, 20, 0.03f), Dark.Shade(0.85f),
                Placement.At(0, TyreRadius, z).Turned(0, 0, 90));
            b.Add(Shapes.Cylinder(0.3f, 0.5f, 24, 0.05f), Dark.Shade(0.9f), Placement.At(0, TyreRadius, z).Turned(0, 0, 90));
        }
        return b.ToMesh("loader chassis");
    }

    /// <summary>Laid along the machine, an outline drawn in the side view (z across, y up) extruded across it.</summary>
    static Placement Across(float x = 0) => DozerBody.Across(x);

    /// <summary>The engine's hood behind the cab, rounded down at its back over the radiator.</summary>
    static Mesh Hood()
    {
        var side = Path2D.Through([new(HoodBack, Deck - 0.1f), new(HoodFront, Deck - 0.1f), new(HoodFront, HoodTop - 0.1f),
            new(HoodFront - 0.5f, HoodTop), new(HoodBack + 0.35f, HoodTop), new(HoodBack, HoodTop - 0.45f)],
            [0, 0, 0.05f, 0.1f, 0.3f, 0.1f], 3, closed: true);
        return new MeshBuilder()
            .Add(Shapes.Extrude(side, HoodHalfWidth * 2, 0.06f, 3), Yellow, Across())
            .Add(Shapes.BevelledBox(new Vector3(0.9f, 0.04f, 1.3f), 0.02f, 2), Yellow.Shade(0.95f),
                Placement.At(0, HoodTop + 0.01f, -2.35f))
            .ToMesh("loader hood");
    }

    /// <summary>Slatted vents down both sides of the hood, and the radiator's grille in its back.</summary>
    static Mesh Louvres()
    {
        var b = new MeshBuilder();
        b.AddPair(Shapes.BevelledBox(new Vector3(0.02f, 0.5f, 1.4f), 0.008f, 1), Palette.Charcoal,
            Placement.At(HoodHalfWidth + 0.003f, 1.72f, -2.6f));
        var slat = Shapes.BevelledBox(new Vector3(0.012f, 0.05f, 1.34f), 0.005f, 1);
        for (var i = 0; i < 7; i++)
            b.AddPair(slat, Dark.Shade(1.25f), Placement.At(HoodHalfWidth + 0.014f, 1.52f + i * 0.066f, -2.6f).Turned(0, 0, -35));
        b.Add(Shapes.BevelledBox(new Vector3(1.1f, 0.55f, 0.04f), 0.01f, 1), Palette.Charcoal,
            Placement.At(0, 1.8f, HoodBack - 0.005f).Turned(-18, 0, 0));
        var bar = Shapes.BevelledBox(new Vector3(1.08f, 0.035f, 0.04f), 0.012f, 2);
        for (var i = 0; i < 6; i++)
            b.Add(bar, Dark.Shade(1.5f), Placement.At(0, 1.58f + i * 0.085f, HoodBack - 0.02f - i * 0.027f).Turned(-18, 0, 0));
        return b.ToMesh("loader louvres");
    }

    /// <summary>The heavy block across the tail that balances a loaded bucket, with a tow pin in its middle.</summary>
    static Mesh Counterweight()
    {
        var side = Path2D.Through([new(TailZ, 0.62f), new(HoodBack + 0.1f, 0.62f), new(HoodBack + 0.1f, 1.55f),
            new(TailZ + 0.05f, 1.5f)], [0.05f, 0, 0, 0.12f], 3, closed: true);
        var b = new MeshBuilder()
            .Add(Shapes.Extrude(side, 2.1f, 0.08f, 3), Yellow, Across())
            .Add(Shapes.BevelledBox(new Vector3(0.26f, 0.16f, 0.2f), 0.04f, 2), Dark, Placement.At(0, 0.82f, TailZ - 0.04f))
            .Add(Shapes.Cylinder(0.05f, 0.26f, 12, 0.01f), Palette.Steel, Placement.At(0, 0.82f, TailZ - 0.08f));
        // The housings of the rear lamps at the counterweight's corners.
        b.AddPair(Shapes.BevelledBox(new Vector3(0.3f, 0.3f, 0.07f), 0.03f, 2), Palette.Charcoal,
            Placement.At(0.72f, 1.22f, TailZ - 0.01f));
        return b.ToMesh("counterweight");
    }

    /// <summary>Striped plates low on the counterweight, so the machine's width reads from behind.</summary>
    static Mesh Markers()
    {
        var b = new MeshBuilder();
        b.AddPair(Shapes.BevelledBox(new Vector3(0.4f, 0.14f, 0.02f), 0.008f, 1), Color.White,
            Placement.At(0.62f, 0.82f, TailZ - 0.02f));
        return b.ToMesh("loader markers");
    }

    /// <summary>An arched guard over each tyre, on a bracket from the body.</summary>
    static Mesh Fenders()
    {
        var b = new MeshBuilder();
        var r = TyreRadius + 0.1f;
        var arc = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            var a = MathF.PI * (0.08f + 0.84f * i / 10f);
            arc.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r + TyreRadius));
        }
        for (var i = 10; i >= 0; i--)
        {
            var a = MathF.PI * (0.08f + 0.84f * i / 10f);
            arc.Add(new Vector2(MathF.Cos(a) * (r + 0.07f), MathF.Sin(a) * (r + 0.07f) + TyreRadius));
        }
        var shell = Shapes.Extrude(Path2D.Through(arc, 0.01f, 1, closed: true), TyreWidth + 0.12f, 0.015f, 1);
        foreach (var z in new[] { FrontAxleZ, RearAxleZ })
            foreach (var x in new[] { -WheelX, WheelX })
            {
                b.Add(shell, Yellow, Placement.At(x, 0, z).Turned(0, -90, 0));
                b.Add(Shapes.BevelledBox(new Vector3(WheelX - 0.5f, 0.08f, 0.3f), 0.02f, 2), Dark,
                    Placement.At(x / 2 + MathF.Sign(x) * 0.2f, TyreRadius + r - 0.05f, z));
            }
        return b.ToMesh("loader fenders");
    }

    /// <summary>
    /// The frame between the front wheels, its tower in front of the cab with the arms' pivot bosses, the brackets that
    /// carry the lift cylinders' barrels, and the head lamps' posts.
    /// </summary>
    static Mesh FrontFrame()
    {
        var side = Path2D.Through([new(Cab.front - 0.1f, 0.62f), new(FrameFront, 0.7f), new(FrameFront + 0.05f, 1.15f),
            new(0.8f, 1.45f), new(ArmPivot.Z + 0.25f, ArmPivot.Y + 0.05f), new(ArmPivot.Z - 0.2f, ArmPivot.Y + 0.2f),
            new(Cab.front - 0.1f, Deck + 0.2f)], [0.04f, 0.08f, 0.1f, 0.15f, 0.12f, 0.06f, 0.02f], 3, closed: true);
        var b = new MeshBuilder()
            .Add(Shapes.Extrude(side, FrameHalfWidth * 2, 0.04f, 2), Yellow, Across());
        b.AddPair(Shapes.Cylinder(0.14f, 0.2f, 20, 0.03f), Yellow.Shade(0.9f),
            Placement.At(ArmX - 0.22f, ArmPivot.Y, ArmPivot.Z).Turned(0, 0, 90));
        b.AddPair(Shapes.Cylinder(0.05f, ArmX + 0.1f, 14, 0.01f), Palette.Steel,
            Placement.At(ArmX / 2, ArmPivot.Y, ArmPivot.Z).Turned(0, 0, 90));
        var pin = LiftBarrelPin;
        b.AddPair(Shapes.BevelledBox(new Vector3(pin.X - FrameHalfWidth + 0.1f, 0.18f, 0.2f), 0.04f, 2), Yellow,
            Placement.At((pin.X + FrameHalfWidth) / 2 - 0.05f, pin.Y, pin.Z));
        b.AddPair(Shapes.Cylinder(0.035f, 0.22f, 12, 0.01f), Palette.Steel, Placement.At(pin.X, pin.Y, pin.Z).Turned(0, 0, 90));
        // The barrels hang low on plates under the frame, so that each cylinder lies along its rod's pin's swing.
        b.AddPair(Shapes.BevelledBox(new Vector3(0.05f, 0.4f, 0.26f), 0.015f, 2), Yellow,
            Placement.At(pin.X - 0.08f, pin.Y + 0.17f, pin.Z));
        // A bumper bar across the frame's nose, and the posts that carry the head lamps up by the arms' pivots.
        b.Add(Shapes.BevelledBox(new Vector3(FrameHalfWidth * 2 + 0.1f, 0.14f, 0.12f), 0.04f, 2), Dark,
            Placement.At(0, 0.78f, FrameFront + 0.02f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.08f, 0.5f, 0.08f), 0.02f, 2), Dark, Placement.At(0.3f, 1.55f, 0.55f));
        return b.ToMesh("front frame");
    }

    static Mesh Stack()
    {
        var (x, z) = (StackMouth.X, StackMouth.Z);
        var pipe = Color.Hex("#4C4F55");
        var bowl = Path2D.Through([new(0, 0), new(0.12f, 0), new(0.14f, 0.12f), new(0.13f, 0.2f), new(0, 0.24f)],
            [0, 0.02f, 0.03f, 0.05f, 0], 3);
        return new MeshBuilder()
            .Add(Shapes.Cylinder(0.11f, 0.06f, 20, 0.02f), pipe, Placement.At(x, HoodTop + 0.02f, z))
            .Add(Shapes.Cylinder(0.065f, 0.74f, 16, 0.01f), pipe, Placement.At(x, HoodTop + 0.38f, z))
            .Add(Shapes.Cylinder(0.09f, 0.36f, 20, 0.02f), Palette.Steel.Shade(0.8f), Placement.At(x, HoodTop + 0.3f, z))
            .Add(Shapes.Cylinder(0.055f, 0.36f, 16, 0.01f), Dark, Placement.At(-x, HoodTop + 0.18f, z + 0.3f))
            .Add(Shapes.Lathe(bowl, 24), Dark.Shade(1.3f), Placement.At(-x, HoodTop + 0.36f, z + 0.3f))
            .ToMesh("loader stack");
    }

    /// <summary>A ladder up the left side to the cab's door, and hand rails either side of it.</summary>
    static Mesh Steps()
    {
        var b = new MeshBuilder();
        var tread = Shapes.BevelledBox(new Vector3(0.3f, 0.03f, 0.18f), 0.01f, 1);
        for (var i = 0; i < 3; i++)
            b.Add(tread, Palette.Charcoal.Shade(1.4f), Placement.At(-0.9f, 0.55f + i * 0.33f, -1.0f + i * 0.05f));
        foreach (var x in new[] { -0.74f, -1.06f })
            b.Add(Shapes.BevelledBox(new Vector3(0.04f, 1.1f, 0.05f), 0.012f, 1), Palette.Charcoal,
                Placement.At(x, 0.9f, -0.95f));
        b.Add(Shapes.Cylinder(0.02f, 0.9f, 10, 0.005f, 1), Palette.Charcoal, Placement.At(-0.78f, 2.05f, -1.38f));
        return b.ToMesh("loader steps");
    }
}
