using Roadworks.Content.Art;
using Roadworks.Core;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.DevTools.TestCar;

public static partial class TestCarScene
{
    /// <summary>
    /// A green frame round the pickup's shadow, a little larger than its body, that follows it over the ground: its place across
    /// the ground and its heading, never its height or its tilt, so a driver can judge how square it stands in a bay.
    /// </summary>
    static void Footprint(Transform car)
    {
        var plate = Pieces.Group("Footprint", null, new Vector3(0f, 0.02f, 0f));
        var size = Content.Art.TestCar.BodySize + new Vector3(0.4f, 0f, 0.4f);
        const float Bar = 0.12f;
        var frame = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            frame.Add(Shapes.Box(Bar, 0.02f, size.Z), Palette.TargetGreen, Placement.At(side * (size.X - Bar) / 2f, 0, 0));
            frame.Add(Shapes.Box(size.X, 0.02f, Bar), Palette.TargetGreen, Placement.At(0, 0, side * (size.Z - Bar) / 2f));
        }
        Pieces.Part("Frame", plate.Transform, frame.ToMesh("footprint"), Materials.Painted, castShadows: false);
        plate.AddComponent<TransformTrack>(t =>
        {
            t.Reset();
            t.targetTrackPositionTransform = car;
            t.trackPositionFlag = new Vector3(1f, 0f, 1f);
            t.targetTrackRotationTransform = car;
            t.trackRotationFlag = new Vector3(0f, 1f, 0f);
        });
    }

    /// <summary>A site cabin and a stack of kerb blocks beside the pad: scenery that never moves, so it is drawn merged.</summary>
    static void SiteCorner(Vector3 at)
    {
        var corner = Pieces.Group("SiteCorner", null, at);
        var cabin = new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(2.6f, 2.5f, 5f), 0.06f, 2), Palette.Cream, Placement.At(0, 1.25f, 0))
            .Add(Shapes.BevelledBox(new Vector3(2.9f, 0.18f, 5.3f), 0.05f, 2), Palette.Trim, Placement.At(0, 2.59f, 0))
            .Add(Shapes.BevelledBox(new Vector3(0.06f, 2f, 0.95f), 0.02f, 1), Palette.MachineYellow, Placement.At(-1.32f, 1f, 1.2f))
            .Add(Shapes.BevelledBox(new Vector3(0.06f, 0.9f, 1.6f), 0.02f, 1), Palette.SkyHorizon, Placement.At(-1.32f, 1.55f, -1f));
        var body = Pieces.Part("Cabin", corner.Transform, cabin.ToMesh("site cabin"), Materials.Painted);
        body.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0f, 1.3f, 0f), new Vector3(2.9f, 2.6f, 5.3f)));

        var blocks = new MeshBuilder();
        for (var row = 0; row < 3; row++)
            for (var k = 0; k < 3 - row; k++)
                blocks.Add(Shapes.BevelledBox(new Vector3(0.9f, 0.5f, 1.2f), 0.05f, 2), Palette.Concrete,
                    Placement.At(-0.5f * (2 - row) + k * 1f, 0.25f + row * 0.5f, 0));
        var stack = Pieces.Part("KerbBlocks", corner.Transform, blocks.ToMesh("kerb blocks"), Materials.Painted, new Vector3(0f, 0f, -5f));
        stack.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0f, 0.75f, 0f), new Vector3(3f, 1.5f, 1.2f)));
        corner.AddComponent<SceneStaticCombine>();
    }

    /// <summary>
    /// A cable winch on a yellow frame: a motor's pulley drives the drum by a belt, and the drum, with four dark
    /// stripes to show its turn, winds round at the belt's pace.
    /// </summary>
    static void Winch(Vector3 at)
    {
        var winch = Pieces.Group("Winch", null, at);
        var frame = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
            frame.Add(Shapes.BevelledBox(new Vector3(0.16f, 1.4f, 0.9f), 0.04f, 2), Palette.MachineYellow,
                Placement.At(side * 0.9f, 0.7f, 0));
        frame.Add(Shapes.BevelledBox(new Vector3(2f, 0.14f, 1f), 0.04f, 2), Palette.MachineYellow, Placement.At(0, 0.07f, 0));
        frame.Add(Shapes.BevelledBox(new Vector3(0.7f, 0.5f, 0.6f), 0.05f, 2), Palette.Trim, Placement.At(-1.45f, 0.25f, 0));
        Pieces.Part("WinchFrame", winch.Transform, frame.ToMesh("winch frame"), Materials.Painted);
        winch.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(-0.2f, 0.7f, 0f), new Vector3(2.5f, 1.4f, 1f)));

        // The drum lies across the frame: its own up axis runs along the ground's x, and it turns about that axis.
        var axle = Pieces.Group("DrumAxle", winch.Transform, new Vector3(0f, 1.1f, 0f));
        axle.Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f);
        var drum = new MeshBuilder()
            .Add(Shapes.Cylinder(0.36f, 1.5f, 20), Palette.Steel, Placement.At(0, 0, 0))
            .Add(Shapes.Cylinder(0.5f, 0.06f, 20), Palette.MachineYellow, Placement.At(0, 0.75f, 0))
            .Add(Shapes.Cylinder(0.5f, 0.06f, 20), Palette.MachineYellow, Placement.At(0, -0.75f, 0))
            .Add(Shapes.Box(0.14f, 1.52f, 0.77f), Palette.Charcoal, Placement.At(0, 0, 0))
            .Add(Shapes.Box(0.77f, 1.52f, 0.14f), Palette.Charcoal, Placement.At(0, 0, 0));
        var part = Pieces.Part("Drum", axle.Transform, drum.ToMesh("winch drum"), Materials.Metal);
        var belt = axle.AddComponent<BeltRotationItem>(b =>
        {
            b.root = part.Transform;
            b.direction = Vector3.UnitY;
        });
        winch.AddComponent<BeltItemTest>(t => t.item = belt);
    }
}
