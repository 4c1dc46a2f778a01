using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using static Roadworks.Content.Vehicles.DozerLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The blade in its own space (origin on the hinge pins, x across): the hollow mould board, the end plates that keep
/// a load from spilling round its ends, the ribs and lugs on its back, and the bolted cutting edge.
/// </summary>
static class DozerBlade
{
    static readonly Color Yellow = Palette.MachineYellow;
    static readonly Color Edge = Color.Hex("#3A3D43");
    const int FaceSteps = 14;

    public static void Build(Transform hinge)
    {
        Pieces.Part("Blade", hinge, Board(), Materials.Painted);
        Pieces.Part("CuttingEdge", hinge, CuttingEdge(), Materials.Metal);
    }

    static Mesh Board()
    {
        var b = new MeshBuilder()
            .Add(Shapes.Extrude(Path2D.Through(Outline(), 0.015f, 2, closed: true), BladeHalfWidth * 2, 0.03f, 2), Yellow,
                DozerBody.Across());
        var plate = Path2D.Through([new(BladeShape.Back - 0.02f, BladeShape.Edge.Y), new(BladeShape.PlateReach,
            BladeShape.Edge.Y), new(BladeShape.PlateReach - 0.03f, BladeShape.Edge.Y + 0.12f),
            new(BladeShape.Top.X + 0.1f, BladeShape.Top.Y + 0.02f), new(BladeShape.Back + 0.04f, BladeShape.Top.Y + 0.06f),
            new(BladeShape.Back - 0.02f, BladeShape.Top.Y - 0.1f)], [0.01f, 0.02f, 0.03f, 0.04f, 0.03f, 0.02f], 2,
            closed: true);
        foreach (var side in new[] { -1f, 1f })
            b.Add(Shapes.Extrude(plate, 0.05f, 0.015f, 2), Yellow.Shade(0.97f),
                DozerBody.Across(side * (BladeHalfWidth + 0.02f)));
        Back(b);
        return b.ToMesh("blade");
    }

    /// <summary>The board's side view: the hollow face from the edge to the top, then down its flat back.</summary>
    static List<Vector2> Outline()
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= FaceSteps; i++) points.Add(BladeShape.Face((float)i / FaceSteps));
        // A lip curls forward over the top of the face.
        points.Add(BladeShape.Top + new Vector2(0.05f, 0.04f));
        points.Add(new Vector2(BladeShape.Back + 0.06f, BladeShape.Top.Y + 0.04f));
        points.Add(new Vector2(BladeShape.Back, BladeShape.Top.Y - 0.06f));
        points.Add(new Vector2(BladeShape.Back, BladeShape.Edge.Y + 0.12f));
        points.Add(new Vector2(BladeShape.Edge.X - 0.12f, BladeShape.Edge.Y));
        return points;
    }

    /// <summary>Box beams across the back, upright ribs between them, and the clevis lugs that take the arms' pins.</summary>
    static void Back(MeshBuilder b)
    {
        var beam = Shapes.BevelledBox(new Vector3(BladeHalfWidth * 2 - 0.2f, 0.16f, 0.12f), 0.04f, 2);
        b.Add(beam, Yellow.Shade(0.93f), Placement.At(0, 0.44f, BladeShape.Back - 0.05f));
        b.Add(beam, Yellow.Shade(0.93f), Placement.At(0, -0.2f, BladeShape.Back - 0.05f));
        var rib = Shapes.BevelledBox(new Vector3(0.05f, 0.86f, 0.1f), 0.02f, 2);
        foreach (var x in new[] { -0.95f, -0.5f, 0f, 0.5f, 0.95f })
            b.Add(rib, Yellow.Shade(0.93f), Placement.At(x, 0.12f, BladeShape.Back - 0.04f));
        var lug = Path2D.Through([new(-0.1f, -0.12f), new(BladeShape.Back, -0.24f), new(BladeShape.Back, 0.24f),
            new(-0.08f, 0.1f)], [0.08f, 0, 0, 0.08f], 3, closed: true);
        foreach (var side in new[] { -1f, 1f })
            foreach (var offset in new[] { -0.1f, 0.1f })
                b.Add(Shapes.Extrude(lug, 0.04f, 0.01f, 1), Yellow, DozerBody.Across(side * (ArmX + offset)));
        b.AddPair(Shapes.Cylinder(0.045f, 0.28f, 14, 0.01f), Palette.Steel, Placement.At(ArmX, 0, 0).Turned(0, 0, 90));
    }

    /// <summary>The replaceable edge along the bottom of the face, with end bits at the corners and a row of bolts.</summary>
    static Mesh CuttingEdge()
    {
        var up = Vector2.Normalize(BladeShape.Face(0.12f) - BladeShape.Face(0));
        var tilt = 90f - MathF.Atan2(up.Y, up.X) * Maths.Rad2Deg;
        var normal = BladeShape.FaceNormal(0.06f);
        var centre = BladeShape.Face(0) + up * 0.08f + normal * 0.02f;
        var b = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(BladeHalfWidth * 2 - 0.3f, 0.17f, 0.04f), 0.012f, 2), Edge,
                Placement.At(0, centre.Y, centre.X).Turned(tilt, 0, 0));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.16f, 0.2f, 0.05f), 0.015f, 2), Edge.Shade(0.8f),
            Placement.At(BladeHalfWidth - 0.08f, centre.Y + 0.01f, centre.X + 0.005f).Turned(tilt, 0, 0));
        var bolt = Shapes.Cylinder(0.018f, 0.02f, 8, 0.005f, 1);
        for (var i = 0; i < 12; i++)
        {
            var x = -BladeHalfWidth + 0.3f + i * (BladeHalfWidth * 2 - 0.6f) / 11;
            var at = centre + normal * 0.02f;
            b.Add(bolt, Palette.Steel, Placement.At(x, at.Y, at.X).Turned(tilt + 90f, 0, 0));
        }
        return b.ToMesh("cutting edge");
    }

    /// <summary>
    /// The push arms in the lifting frame's space (origin on the trunnions): each runs forward outside its track and
    /// rises at the front into an upright that takes the lift cylinder's rod, with the blade's pin below it.
    /// </summary>
    public static Mesh Frame()
    {
        var pin = BladeHinge - FrameHinge;
        var top = CylinderFramePin - FrameHinge;
        var arm = Path2D.Through([new(-0.14f, -0.04f), new(-0.06f, -0.13f), new(pin.Z - 0.3f, pin.Y - 0.13f),
            new(pin.Z + 0.06f, pin.Y - 0.1f), new(pin.Z + 0.08f, top.Y + 0.02f), new(top.Z - 0.02f, top.Y + 0.1f),
            new(top.Z - 0.22f, top.Y + 0.02f), new(pin.Z - 0.65f, 0.12f), new(-0.02f, 0.12f)],
            [0.1f, 0.05f, 0.05f, 0.05f, 0.05f, 0.06f, 0.08f, 0.3f, 0.1f], 2, closed: true);
        var b = new MeshBuilder();
        b.AddPair(Shapes.Extrude(arm, 0.14f, 0.03f, 2), Yellow, DozerBody.Across(ArmX));
        b.AddPair(Shapes.Cylinder(0.13f, 0.22f, 20, 0.03f), Yellow.Shade(0.9f),
            Placement.At(ArmX - 0.02f, 0, 0).Turned(0, 0, 90));
        b.AddPair(Shapes.Cylinder(0.06f, 0.3f, 14, 0.015f), Palette.Steel, Placement.At(ArmX, 0, 0).Turned(0, 0, 90));
        // The cross-pin from each upright in to the cylinder's rod eye.
        b.AddPair(Shapes.Cylinder(0.04f, ArmX - CylinderX + 0.14f, 12, 0.01f), Palette.Steel,
            Placement.At((ArmX + CylinderX) / 2 - 0.04f, top.Y, top.Z).Turned(0, 0, 90));
        b.AddPair(Shapes.BevelledBox(new Vector3(0.03f, 0.16f, 0.16f), 0.01f, 1), Yellow,
            Placement.At(CylinderX - 0.1f, top.Y, top.Z));
        return b.ToMesh("lifting frame");
    }
}
