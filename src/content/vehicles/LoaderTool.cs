using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using static Roadworks.Content.Vehicles.LoaderLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The loader's tool: the two lifting arms with their cross tube, in the arms' space (origin on the pivots), and the
/// bucket in its own (origin on its pins), drawn tipped to push: its floor stands up as a face before the stones, its
/// back reaches forward over them as a roof, and side plates close its ends, so that it shoves a pile as a blade does.
/// </summary>
static class LoaderTool
{
    static readonly Color Yellow = Palette.MachineYellow;
    static readonly Color Edge = Color.Hex("#3A3D43");

    /// <summary>The bucket's pins in the arms' space.</summary>
    public static Vector3 PinInArms => BucketPin - ArmPivot;

    /// <summary>The bucket's side view about its pins, tipped to push: lip, heel behind the pins, roof edge.</summary>
    public static readonly Vector2 Lip = new(0.12f, -1.0f);
    public static readonly Vector2 Heel = new(-0.02f, 0.02f);
    public static readonly Vector2 RoofEdge = new(0.86f, 0.2f);
    const float Shell = 0.07f;

    public static Mesh Arms()
    {
        var pin = new Vector2(PinInArms.Z, PinInArms.Y);
        // Each arm bows up a little between its pivot and its tip, as a loader's arm does to clear the tyre.
        var top = new List<Vector2>();
        var bottom = new List<Vector2>();
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            var centre = Vector2.Lerp(Vector2.Zero, pin, t) + new Vector2(0, 0.22f * MathF.Sin(MathF.PI * t));
            var next = Vector2.Lerp(Vector2.Zero, pin, t + 0.01f) + new Vector2(0, 0.22f * MathF.Sin(MathF.PI * (t + 0.01f)));
            var along = Vector2.Normalize(next - centre);
            var up = new Vector2(-along.Y, along.X);
            var half = 0.15f - 0.03f * t;
            top.Add(centre + up * half);
            bottom.Add(centre - up * half);
        }
        bottom.Reverse();
        List<Vector2> outline = [.. bottom, .. top];
        var arm = Path2D.Through(outline, 0.04f, 2, closed: true);
        var b = new MeshBuilder();
        b.AddPair(Shapes.Extrude(arm, 0.14f, 0.03f, 2), Yellow, DozerBody.Across(ArmX));
        foreach (var at in new[] { Vector2.Zero, pin })
            b.AddPair(Shapes.Cylinder(0.13f, 0.18f, 20, 0.03f), Yellow.Shade(0.9f),
                Placement.At(ArmX, at.Y, at.X).Turned(0, 0, 90));
        // The cross tube that ties the arms, and the bracket on it that carries the tilt cylinder's barrel.
        var cross = new Vector2(1.15f, -0.3f);
        b.Add(Shapes.Cylinder(0.11f, ArmX * 2, 20, 0.02f), Yellow.Shade(0.95f),
            Placement.At(0, cross.Y, cross.X).Turned(0, 0, 90));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.04f, 0.36f, 0.26f), 0.015f, 2), Yellow,
            Placement.At(0.1f, (TiltBarrelPin.Y + cross.Y) / 2, TiltBarrelPin.Z - 0.02f));
        b.Add(Shapes.Cylinder(0.035f, 0.26f, 12, 0.01f), Palette.Steel,
            Placement.At(0, TiltBarrelPin.Y, TiltBarrelPin.Z).Turned(0, 0, 90));
        // The lugs under the arms that take the lift cylinders' rods.
        var rod = LiftRodPin;
        b.AddPair(Shapes.BevelledBox(new Vector3(ArmX - rod.X + 0.1f, 0.14f, 0.18f), 0.03f, 2), Yellow,
            Placement.At((ArmX + rod.X) / 2, rod.Y + 0.04f, rod.Z));
        b.AddPair(Shapes.Cylinder(0.035f, 0.2f, 12, 0.01f), Palette.Steel, Placement.At(rod.X, rod.Y, rod.Z).Turned(0, 0, 90));
        return b.ToMesh("loader arms");
    }

    /// <summary>The bucket's shell: the face and the roof in one bent plate, with its reinforcing band and the lugs.</summary>
    public static Mesh Bucket()
    {
        // The inner face runs up from the lip round the heel into the roof; the outer skin returns a plate's depth behind.
        var outline = Path2D.Through([Lip, Heel, RoofEdge, RoofEdge + new Vector2(0.03f, Shell),
            Heel + new Vector2(-Shell, Shell), Lip + new Vector2(-Shell, -0.02f)], [0.01f, 0.22f, 0.02f, 0.02f, 0.28f, 0.01f],
            3, closed: true);
        var b = new MeshBuilder()
            .Add(Shapes.Extrude(outline, BucketHalfWidth * 2, 0.025f, 2), Yellow,
                DozerBody.Across());
        var plate = Path2D.Through([Lip + new Vector2(-0.1f, -0.02f), Lip + new Vector2(0.35f, 0.1f),
            RoofEdge + new Vector2(0.06f, 0.02f), RoofEdge + new Vector2(-0.25f, Shell + 0.06f),
            new Vector2(Heel.X - Shell - 0.05f, Heel.Y + 0.1f)], [0.02f, 0.08f, 0.04f, 0.06f, 0.05f], 2, closed: true);
        foreach (var side in new[] { -1f, 1f })
            b.Add(Shapes.Extrude(plate, 0.05f, 0.015f, 2), Yellow.Shade(0.96f),
                DozerBody.Across(side * (BucketHalfWidth + 0.02f)));
        // A band round the back of the shell, and the lugs that take the arms' pins and the tilt cylinder's rod.
        b.Add(Shapes.BevelledBox(new Vector3(BucketHalfWidth * 2 - 0.2f, 0.14f, 0.1f), 0.04f, 2), Yellow.Shade(0.92f),
            Placement.At(0, -0.45f, Heel.X - Shell - 0.04f));
        var lug = Path2D.Through([new(-0.05f, -0.18f), new(Heel.X - Shell - 0.02f, -0.3f),
            new(Heel.X - Shell - 0.02f, 0.16f), new(-0.04f, 0.12f)], [0.08f, 0, 0, 0.08f], 3, closed: true);
        foreach (var side in new[] { -1f, 1f })
            foreach (var offset in new[] { -0.1f, 0.1f })
                b.Add(Shapes.Extrude(lug, 0.04f, 0.01f, 1), Yellow, DozerBody.Across(side * (ArmX + offset)));
        var tilt = TiltRodPin;
        b.AddPair(Shapes.BevelledBox(new Vector3(0.04f, 0.34f, 0.22f), 0.015f, 2), Yellow,
            Placement.At(0.09f, (tilt.Y + Heel.Y) / 2, tilt.Z + 0.05f));
        b.Add(Shapes.Cylinder(0.035f, 0.24f, 12, 0.01f), Palette.Steel, Placement.At(0, tilt.Y, tilt.Z).Turned(0, 0, 90));
        b.AddPair(Shapes.Cylinder(0.045f, 0.26f, 14, 0.01f), Palette.Steel, Placement.At(ArmX, 0, 0).Turned(0, 0, 90));
        return b.ToMesh("bucket");
    }

    /// <summary>The bolted edge along the lip, and a row of teeth standing out from it.</summary>
    public static Mesh CuttingEdge()
    {
        var up = Vector2.Normalize(Heel - Lip);
        var tilt = 90f - MathF.Atan2(up.Y, up.X) * Maths.Rad2Deg;
        var centre = Lip + up * 0.09f + new Vector2(0.03f, 0);
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(BucketHalfWidth * 2 - 0.1f, 0.18f, 0.04f), 0.012f, 2), Edge,
                Placement.At(0, centre.Y, centre.X).Turned(tilt, 0, 0));
        var tooth = Shapes.Wedge(new Vector3(0.1f, 0.05f, 0.2f), 0.01f, 1);
        for (var i = 0; i < 9; i++)
        {
            var x = -BucketHalfWidth + 0.2f + i * (BucketHalfWidth * 2 - 0.4f) / 8;
            b.Add(tooth, Edge.Shade(1.4f), Placement.At(x, Lip.Y + 0.03f, Lip.X + 0.1f).Turned(tilt - 90f, 0, 0));
        }
        return b.ToMesh("bucket edge");
    }

    /// <summary>A hose a metre long from its origin along +z, with a ferrule at each end; stretched to its length.</summary>
    public static Mesh Hose() => new MeshBuilder()
        .Add(Shapes.Cylinder(0.028f, 1f, 10, 0.005f, 1), Palette.Rubber.Shade(1.1f), Placement.At(0, 0, 0.5f).Turned(90, 0, 0))
        .Add(Shapes.Cylinder(0.038f, 0.05f, 10, 0.01f, 1), Palette.Steel, Placement.At(0, 0, 0.03f).Turned(90, 0, 0))
        .Add(Shapes.Cylinder(0.038f, 0.05f, 10, 0.01f, 1), Palette.Steel, Placement.At(0, 0, 0.97f).Turned(90, 0, 0))
        .ToMesh("hose");
}
