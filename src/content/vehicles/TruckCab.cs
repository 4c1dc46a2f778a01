using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using static Roadworks.Content.Vehicles.TruckLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The truck's cab over the front axle: a yellow shell with a raked windscreen, door windows, a grille and bumper, a
/// sun visor, mirrors on arms, marker lamps on the roof and steps under the doors.
/// </summary>
static class TruckCab
{
    static readonly Color Yellow = Palette.MachineYellow;
    static readonly Color Dark = Palette.Trim;

    /// <summary>The windscreen's foot and head on the cab's raked front, in the side view.</summary>
    static readonly Vector2 ScreenFoot = new(CabFront + 0.02f, WindowSill);
    static readonly Vector2 ScreenHead = new(CabFront - 0.22f, CabRoof - 0.16f);

    public static void Build(Transform body)
    {
        Pieces.Part("Cab", body, Shell(), Materials.Painted);
        Pieces.Part("CabGlass", body, Glass(), Materials.Glass);
        Pieces.Part("CabTrim", body, Trim(), Materials.Matt);
        Pieces.Part("Grille", body, Grille(), Materials.Matt);
    }

    static Mesh Shell()
    {
        var side = Path2D.Through([new(CabBack, CabFloor), new(CabFront, CabFloor), new(CabFront + 0.04f, WindowSill - 0.05f),
            ScreenHead + new Vector2(0.02f, 0.05f), new(CabFront - 0.5f, CabRoof), new(CabBack, CabRoof)],
            [0.03f, 0.05f, 0.08f, 0.12f, 0.1f, 0.06f], 3, closed: true);
        var b = new MeshBuilder()
            .Add(Shapes.Extrude(side, CabHalfWidth * 2, 0.08f, 3), Yellow, DozerBody.Across())
            // A raised panel on the roof, and the deflector that sweeps the air up over the body.
            .Add(Shapes.BevelledBox(new Vector3(1.6f, 0.08f, 1.1f), 0.03f, 2), Yellow.Shade(0.95f),
                Placement.At(0, CabRoof + 0.03f, CabBack + 0.75f))
            .Add(Shapes.BevelledBox(new Vector3(2.1f, 0.04f, 0.5f), 0.02f, 2), Yellow.Shade(0.92f),
                Placement.At(0, CabRoof + 0.14f, CabFront - 0.45f).Turned(-8, 0, 0));
        // Arches over the front wheels, in the cab's lower corners.
        b.AddPair(Shapes.BevelledBox(new Vector3(0.1f, 0.1f, 1.3f), 0.03f, 2), Dark,
            Placement.At(CabHalfWidth - 0.02f, TyreRadius * 2 + 0.08f, FrontAxleZ));
        return b.ToMesh("truck cab");
    }

    /// <summary>The raked windscreen and a window in each door.</summary>
    static Mesh Glass()
    {
        var rake = Vector2.Normalize(ScreenHead - ScreenFoot);
        var tilt = 90f - MathF.Atan2(rake.Y, rake.X) * Maths.Rad2Deg;
        var middle = (ScreenFoot + ScreenHead) / 2;
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(CabHalfWidth * 2 - 0.2f, Vector2.Distance(ScreenFoot, ScreenHead), 0.03f),
                0.02f, 1), Color.White, Placement.At(0, middle.Y, middle.X + 0.035f).Turned(tilt, 0, 0));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.03f, 0.8f, 0.9f), 0.02f, 1), Color.White,
            Placement.At(CabHalfWidth + 0.03f, WindowSill + 0.43f, CabFront - 0.7f));
        return b.ToMesh("truck glass");
    }

    /// <summary>Wipers, door seams and handles, the sun visor, mirrors on their arms, roof lamps and the steps.</summary>
    static Mesh Trim()
    {
        var b = new MeshBuilder();
        var wiper = Shapes.BevelledBox(new Vector3(0.7f, 0.025f, 0.02f), 0.008f, 1);
        b.Add(wiper, Palette.Charcoal, Placement.At(-0.35f, WindowSill + 0.2f, CabFront + 0.05f).Turned(0, 0, 30));
        b.Add(wiper, Palette.Charcoal, Placement.At(0.45f, WindowSill + 0.2f, CabFront + 0.05f).Turned(0, 0, 30));
        b.Add(Shapes.BevelledBox(new Vector3(CabHalfWidth * 2 - 0.1f, 0.05f, 0.3f), 0.02f, 2), Palette.Charcoal,
            Placement.At(0, CabRoof - 0.08f, CabFront - 0.1f).Turned(12, 0, 0));
        // The door's seams and handle on each side.
        foreach (var z in new[] { CabFront - 0.1f, CabBack + 0.6f })
            b.AddPair(Shapes.BevelledBox(new Vector3(0.015f, CabRoof - CabFloor - 0.4f, 0.02f), 0.005f, 1), Palette.Charcoal,
                Placement.At(CabHalfWidth + 0.045f, (CabRoof + CabFloor) / 2 - 0.1f, z));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.03f, 0.04f, 0.2f), 0.01f, 1), Palette.Charcoal,
            Placement.At(CabHalfWidth + 0.06f, WindowSill - 0.15f, CabBack + 0.8f));
        b.AddPair(Shapes.Cylinder(0.02f, 0.5f, 10, 0.005f, 1), Palette.Charcoal,
            Placement.At(CabHalfWidth + 0.2f, 2.6f, CabFront - 0.1f).Turned(0, 0, 90));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.08f, 0.42f, 0.2f), 0.03f, 2), Palette.Charcoal,
            Placement.At(CabHalfWidth + 0.44f, 2.5f, CabFront - 0.1f).Turned(0, -12, 0));
        for (var i = 0; i < 5; i++)
            b.Add(Shapes.BevelledBox(new Vector3(0.12f, 0.06f, 0.06f), 0.02f, 2), Palette.Indicator,
                Placement.At(-0.6f + i * 0.3f, CabRoof + 0.22f, CabFront - 0.25f));
        var tread = Shapes.BevelledBox(new Vector3(0.16f, 0.03f, 0.4f), 0.01f, 1);
        foreach (var y in new[] { 0.42f, 0.78f })
            b.AddPair(tread, Palette.Charcoal.Shade(1.4f), Placement.At(CabHalfWidth - 0.06f, y, CabBack + 0.55f));
        return b.ToMesh("truck cab trim");
    }

    /// <summary>The grille in the cab's front, the bumper under it and the badge plate over it.</summary>
    static Mesh Grille()
    {
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(1.5f, 0.6f, 0.04f), 0.02f, 1), Palette.Charcoal,
                Placement.At(0, 1.55f, CabFront + 0.02f));
        var bar = Shapes.BevelledBox(new Vector3(1.46f, 0.05f, 0.04f), 0.015f, 2);
        for (var i = 0; i < 5; i++)
            b.Add(bar, Dark.Shade(1.6f), Placement.At(0, 1.32f + i * 0.12f, CabFront + 0.05f));
        b.Add(Shapes.BevelledBox(new Vector3(CabHalfWidth * 2 + 0.04f, 0.3f, 0.2f), 0.06f, 2), Dark,
            Placement.At(0, 0.95f, CabFront + 0.05f));
        b.Add(Shapes.BevelledBox(new Vector3(0.5f, 0.12f, 0.02f), 0.01f, 1), Color.White,
            Placement.At(0, 0.93f, CabFront + 0.16f));
        return b.ToMesh("truck grille");
    }
}
