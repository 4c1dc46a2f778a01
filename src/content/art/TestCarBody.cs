using Roadworks.Platform.Rendering.Modelling;

namespace Roadworks.Content.Art;

/// <summary>
/// The test car's body, one mesh a material. Side views are drawn as outlines with z across and y up, then extruded
/// across the car; <see cref="Across"/> lays them that way.
/// </summary>
static class TestCarBody
{
    const float Beltline = 1.1f;
    const float BedFloor = Beltline;
    const float CabBack = -0.45f;
    const float BedWall = 0.2f;

    /// <summary>Small enough to leave the body above each arch more than two bevels thick, or its rim would fold.</summary>
    const float ArchRadius = 0.48f;

    public static Mesh Paint()
    {
        var yellow = Palette.MachineYellow;
        var b = new MeshBuilder()
            .Add(Shapes.Extrude(Path2D.Through(LowerSide(), LowerRadii(), 3, closed: true), 1.8f, 0.07f, 3), yellow, Across())
            .Add(Shapes.Extrude(Path2D.Through(CabSide, [0.1f, 0.1f, 0.16f, 0.16f, 0.1f], 3, closed: true), 1.66f, 0.1f, 3),
                yellow, Across());
        // The bed's walls and tailgate stand on the deck behind the cab.
        var bedLength = 2.02f + CabBack;
        b.AddPair(Shapes.BevelledBox(new Vector3(0.1f, BedWall + 0.04f, bedLength), 0.04f, 2), yellow,
            Placement.At(0.85f, BedFloor + BedWall / 2 - 0.02f, CabBack - bedLength / 2 - 0.01f));
        b.Add(Shapes.BevelledBox(new Vector3(1.8f, BedWall + 0.04f, 0.1f), 0.04f, 2), yellow,
            Placement.At(0, BedFloor + BedWall / 2 - 0.02f, -1.98f));
        // Door handles and the white plates are painted parts too.
        b.AddPair(Shapes.BevelledBox(new Vector3(0.03f, 0.04f, 0.16f), 0.012f, 2), Palette.Trim, Placement.At(0.91f,
            1.0f, 0.05f));
        b.Add(Shapes.BevelledBox(new Vector3(0.5f, 0.14f, 0.03f), 0.015f, 2), Palette.Paint, Placement.At(0, 0.5f, 2.13f));
        b.Add(Shapes.BevelledBox(new Vector3(0.5f, 0.14f, 0.03f), 0.015f, 2), Palette.Paint, Placement.At(0, 0.78f, -2.04f));
        return b.ToMesh("test car paint");
    }

    public static Mesh Trim()
    {
        var trim = Palette.Trim;
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(1.9f, 0.24f, 0.24f), 0.08f, 3), trim, Placement.At(0, 0.5f, 2.03f))
            .Add(Shapes.BevelledBox(new Vector3(1.9f, 0.22f, 0.22f), 0.08f, 3), trim, Placement.At(0, 0.48f, -2.04f))
            .Add(Shapes.BevelledBox(new Vector3(1.56f, 0.2f, 3.0f), 0.05f, 2), Palette.Charcoal, Placement.At(0, 0.42f, 0))
            .Add(Shapes.BevelledBox(new Vector3(1.66f, 0.05f, 2.0f + CabBack + 0.02f), 0.02f, 2), Palette.Charcoal,
                Placement.At(0, BedFloor + 0.02f, (CabBack - 2.0f) / 2));
        // The grille: a dark frame with bright slats.
        b.Add(Shapes.BevelledBox(new Vector3(0.9f, 0.24f, 0.06f), 0.03f, 2), Palette.Charcoal, Placement.At(0, 0.8f, 2.04f));
        for (var i = 0; i < 3; i++)
            b.Add(Shapes.BevelledBox(new Vector3(0.82f, 0.035f, 0.04f), 0.015f, 2), Palette.Steel,
                Placement.At(0, 0.73f + i * 0.07f, 2.07f));
        // Flares over the wheel arches, and the mirrors on their arms.
        foreach (var z in new[] { TestCar.HalfWheelbase, -TestCar.HalfWheelbase })
            b.Add(Shapes.Extrude(Path2D.Through(ArchBand(z), closed: true), 1.88f, 0.03f, 2), trim, Across());
        b.AddPair(Shapes.BevelledBox(new Vector3(0.1f, 0.05f, 0.05f), 0.015f, 2), trim, Placement.At(0.87f, 1.2f, 0.42f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.07f, 0.16f, 0.2f), 0.04f, 3), trim, Placement.At(0.95f, 1.24f,
            0.42f).Turned(0, -12, 0));
        // A roll bar behind the cab, and the exhaust under the back.
        b.AddPair(Shapes.Cylinder(0.035f, 0.42f, 12, 0.01f), Palette.Steel, Placement.At(0.72f, Beltline + 0.21f,
            CabBack - 0.16f));
        b.Add(Shapes.Cylinder(0.035f, 1.44f, 12, 0.01f), Palette.Steel,
            Placement.At(0, Beltline + 0.42f, CabBack - 0.16f).Turned(0, 0, 90));
        b.Add(Shapes.Cylinder(0.045f, 0.3f, 12, 0.01f), Palette.Steel, Placement.At(0.55f, 0.36f, -2.0f).Turned(90, 0, 0));
        return b.ToMesh("test car trim");
    }

    public static Mesh Glass()
    {
        var b = new MeshBuilder();
        // The side windows: one slab through the cab, a little inside its outline and a little wider than it.
        var side = Path2D.Through([new(-0.36f, 1.18f), new(0.5f, 1.18f), new(0.1f, 1.62f), new(-0.33f, 1.62f)],
            0.05f, 2, closed: true);
        b.Add(Shapes.Extrude(side, 1.68f, 0.01f, 1), Color.White, Across());
        // The windscreen lies on the cab's sloping front, which leans back by the angle of its outline.
        var lean = MathF.Atan2(CabSide[1].X - CabSide[2].X, CabSide[2].Y - CabSide[1].Y) * Maths.Rad2Deg;
        var middle = (CabSide[1] + CabSide[2]) / 2;
        b.Add(Shapes.BevelledBox(new Vector3(1.42f, 0.66f, 0.03f), 0.04f, 2), Color.White,
            Placement.At(0, middle.Y + 0.02f, middle.X - 0.01f).Turned(-lean, 0, 0));
        b.Add(Shapes.BevelledBox(new Vector3(1.3f, 0.4f, 0.03f), 0.04f, 2), Color.White, Placement.At(0, 1.4f,
            CabBack - 0.005f).Turned(-8, 0, 0));
        return b.ToMesh("test car glass");
    }

    public static Mesh Lamps()
    {
        var b = new MeshBuilder();
        b.AddPair(Shapes.BevelledBox(new Vector3(0.3f, 0.15f, 0.06f), 0.05f, 3), Palette.HeadLamp,
            Placement.At(0.64f, 0.8f, 2.08f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.12f, 0.07f, 0.05f), 0.025f, 2), Palette.Indicator,
            Placement.At(0.85f, 0.6f, 2.13f));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.14f, 0.22f, 0.05f), 0.04f, 3), Palette.TailLamp,
            Placement.At(0.8f, 0.9f, -2.03f));
        // A beacon on the roof: this is a works truck.
        b.Add(Shapes.Cylinder(0.09f, 0.1f, 16, 0.03f), Palette.Indicator, Placement.At(0, 1.76f, -0.15f));
        return b.ToMesh("test car lamps");
    }

    /// <summary>Lays an outline drawn in the side view (z across, y up) along the car, extruded across it.</summary>
    static Placement Across() => Placement.Identity.Turned(0, -90, 0);

    /// <summary>The side of the lower body, from the back along the sills with arches over the wheels, then over the
    /// top.</summary>
    static List<Vector2> LowerSide()
    {
        var points = new List<Vector2> { new(-2.02f, 0.5f) };
        points.AddRange(Arch(-TestCar.HalfWheelbase, ArchRadius));
        points.AddRange(Arch(TestCar.HalfWheelbase, ArchRadius));
        points.AddRange([new(2.02f, 0.5f), new(2.08f, 0.9f), new(1.9f, 1.08f), new(0.6f, Beltline), new(-2.06f, Beltline)]);
        return points;
    }

    static List<float> LowerRadii()
    {
        var radii = Enumerable.Repeat(0f, LowerSide().Count).ToList();
        radii[0] = 0.08f;
        radii[^1] = 0.08f;
        for (var i = radii.Count - 5; i < radii.Count - 1; i++) radii[i] = 0.1f;
        return radii;
    }

    static readonly Vector2[] CabSide = [new(CabBack - 0.04f, Beltline - 0.03f), new(0.62f, Beltline - 0.03f), new(0.07f, 1.72f),
        new(-0.4f, 1.72f), new(CabBack - 0.04f, 1.28f)];

    /// <summary>Points over a wheel arch, running forwards, where the sill line meets a circle round the hub.</summary>
    static IEnumerable<Vector2> Arch(float z, float radius)
    {
        var hub = new Vector2(z, TestCar.WheelRadius);
        var start = MathF.Asin((0.5f - TestCar.WheelRadius) / radius);
        const int steps = 12;
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI - start - (MathF.PI - 2 * start) * i / steps;
            yield return hub + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
    }

    /// <summary>A band of trim round the top of an arch, as a closed outline.</summary>
    static List<Vector2> ArchBand(float z)
    {
        var outer = Arch(z, ArchRadius + 0.08f).ToList();
        var inner = Arch(z, ArchRadius).Reverse().ToList();
        return [.. outer, .. inner];
    }
}
