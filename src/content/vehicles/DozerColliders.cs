using Roadworks.Content.Art;
using static Roadworks.Content.Vehicles.DozerLayout;
using static Roadworks.Content.Vehicles.MachineFrame;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// Boxes that go with the shape. The body's stand clear of the ground, which only the wheels touch; the blade's follow
/// its hollow face in three boxes and add its end plates, so a stone met anywhere across it is held and pushed.
/// </summary>
static class DozerColliders
{
    public static BoxCollider[] Body(Transform root)
    {
        var group = Pieces.Group("Colliders", root).Transform;
        var tankDepth = CabBack - TailZ;
        return
        [
            Box(group, "HullCollider", new Vector3(0, 0.82f, -0.05f), new Vector3(1.2f, 0.9f, 3.6f)),
            Box(group, "TrackColliderLeft", new Vector3(-TrackX, 0.74f, -0.05f), new Vector3(0.56f, 0.9f, 4.0f)),
            Box(group, "TrackColliderRight", new Vector3(TrackX, 0.74f, -0.05f), new Vector3(0.56f, 0.9f, 4.0f)),
            Box(group, "HoodCollider", new Vector3(0, (Deck + HoodTop) / 2, (HoodBack + HoodFront) / 2 + 0.05f),
                new Vector3(1.24f, HoodTop - Deck, HoodFront - HoodBack + 0.1f)),
            Box(group, "CabCollider", new Vector3(0, (Deck + RoofTop) / 2, (CabFront + CabBack) / 2),
                new Vector3(CabHalfWidth * 2 + 0.16f, RoofTop - Deck, CabFront - CabBack + 0.22f)),
            Box(group, "TankCollider", new Vector3(0, 1.58f, TailZ + tankDepth / 2), new Vector3(1.32f, 0.56f, tankDepth)),
            Box(group, "RipperCollider", new Vector3(0, 0.78f, TailZ - 0.42f), new Vector3(1.02f, 0.8f, 0.8f)),
        ];
    }

    /// <summary>The arms, so that a stone caught beside the blade is shoved rather than passed through.</summary>
    public static void Frame(Transform frameHinge)
    {
        var pin = BladeHinge - FrameHinge;
        foreach (var (side, name) in new[] { (-1, "ArmColliderLeft"), (1, "ArmColliderRight") })
            Box(frameHinge, name, new Vector3(side * ArmX, pin.Y / 2, pin.Z / 2), new Vector3(0.14f, 0.26f, pin.Z + 0.2f));
    }

    public static BoxCollider[] Blade(Transform bladeHinge)
    {
        const float thickness = 0.1f;
        var width = BladeHalfWidth * 2;
        var boxes = new List<BoxCollider>();
        string[] names = ["BladeColliderLow", "BladeColliderMiddle", "BladeColliderHigh"];
        for (var i = 0; i < names.Length; i++)
        {
            // The lowest box starts a little up the face: leaning back with the face, its rear corner would otherwise
            // reach below the cutting edge and drag on the ground.
            Vector2 from = BladeShape.Face(i == 0 ? 0.04f : i / 3f), to = BladeShape.Face((i + 1) / 3f);
            var along = Vector2.Normalize(to - from);
            var angle = MathF.Atan2(along.Y, along.X) * Maths.Rad2Deg;
            // Turned so that the box's y runs up the chord; its z then faces forward, and the box stands behind the chord.
            var rotation = Rotations.Euler(90f - angle, 0, 0);
            var middle = (from + to) / 2;
            var centre = new Vector3(0, middle.Y, middle.X) - rotation.Rotate(Vector3.UnitZ) * (thickness / 2);
            var box = Box(bladeHinge, names[i], centre, new Vector3(width, Vector2.Distance(from, to), thickness));
            box.Transform.LocalRotation = rotation;
            boxes.Add(box);
        }
        var plateLength = BladeShape.PlateReach - BladeShape.Back;
        var plateHeight = BladeShape.Top.Y - BladeShape.Edge.Y;
        foreach (var (side, name) in new[] { (-1, "BladeColliderLeftPlate"), (1, "BladeColliderRightPlate") })
        {
            var centre = new Vector3(side * (BladeHalfWidth + 0.02f), BladeShape.Edge.Y + plateHeight / 2 + 0.03f,
                BladeShape.Back + plateLength / 2);
            boxes.Add(Box(bladeHinge, name, centre, new Vector3(0.06f, plateHeight, plateLength)));
        }
        return [.. boxes];
    }
}
