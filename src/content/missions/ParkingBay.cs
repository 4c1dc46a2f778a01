using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Content.Missions;

/// <summary>
/// A parking place: a painted bay, a glowing frame that rises when the machine stands correctly, chevrons for its
/// heading, the three boxes of its stop stage and its parking camera. A final stop wears red and white stripes on its
/// border, because it ends the level; a mission bay is painted white.
/// </summary>
public static class ParkingBay
{
    /// <summary>The bay's size and tolerances; the defaults suit the bulldozer.</summary>
    public sealed record Shape
    {
        public float width = 4.6f;
        public float length = 7.6f;

        /// <summary>How far the machine's origin may stand from the bay's centre across and along it.</summary>
        public float acrossTolerance = 0.5f;
        public float alongTolerance = 0.7f;
        public float headingTolerance = 20f;
    }

    const float FrameHeight = 0.12f;
    const float Lift = RoadPaint.Lift;

    /// <summary>The box triggers sit on the layer that rays pass over.</summary>
    const int IgnoreRaycastLayer = 2;

    static Dictionary<(float, float, bool), Mesh>? paint;
    static Dictionary<(float, float), Mesh>? frames;
    static Mesh? chevrons;

    /// <summary>A bay whose centre stands at <paramref name="position"/> on the ground, facing <paramref name="yaw"/>.</summary>
    public static StopStage Build(Transform? parent, Vector3 position, float yaw, ParkingTargetType type, Shape? shape = null)
    {
        shape ??= new Shape();
        var ends = type == ParkingTargetType.FinalStop;
        var bay = Pieces.Group(ends ? "FinalStop" : "MissionBay", parent, position);
        bay.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        var (w, l) = (shape.width, shape.length);

        Pieces.Part("Paint", bay.Transform, PaintMesh(w, l, ends), ends ? Materials.EndStripe : Materials.LinePaint,
            castShadows: false);
        var frame = Pieces.Part("LightFrame", bay.Transform, FrameMesh(w, l), MissionArt.Glow, castShadows: false);
        chevrons ??= ChevronMesh();
        var arrow = Pieces.Part("HeadingArrow", bay.Transform, chevrons, MissionArt.Marker, castShadows: false);

        var cube1 = Box(bay, "DwellFront", new Vector3(0f, 0.6f, l * 0.22f), new Vector3(w * 0.45f, 1.2f, l * 0.2f));
        var cube2 = Box(bay, "DwellRear", new Vector3(0f, 0.6f, -l * 0.22f), new Vector3(w * 0.45f, 1.2f, l * 0.2f));
        var cube3 = Box(bay, "CameraZone", new Vector3(0f, 1.5f, 0f), new Vector3(w + 9f, 3f, l + 10f));
        var camera = ParkingCamera(bay.Transform, l);

        return bay.AddComponent<StopStage>(s =>
        {
            s.parkingStopStageType = type;
            s.cube1 = cube1;
            s.cube2 = cube2;
            s.cube3 = cube3;
            s.parkingCamere = camera;
            s.setParkingCamera = true;
            s.maxXOffset = new Vector2(-shape.acrossTolerance, shape.acrossTolerance);
            s.maxZOffset = new Vector2(-shape.alongTolerance, shape.alongTolerance);
            // Height does not matter on the ground the stage was set on; only kerbs and ramps lift the machine a little.
            s.maxYOffset = new Vector2(-0.5f, 1.5f);
            s.maxAngleOffset = shape.headingTolerance;
            s.lightFrameTransform = frame.Transform;
            s.normalScaleVector = Vector3.One;
            // Standing correctly, the frame grows into a glowing kerb round the machine.
            s.winOverScaleVector = new Vector3(1.04f, 3.5f, 1.03f);
            s.stageArrow = arrow.Transform;
        });
    }

    static StopCube Box(SceneObject bay, string name, Vector3 centre, Vector3 size)
    {
        var box = Pieces.Group(name, bay.Transform, centre);
        box.Layer = IgnoreRaycastLayer;
        box.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.size = size;
        });
        return box.AddComponent<StopCube>();
    }

    /// <summary>A view from behind and above the bay as the machine noses into it; off until the stage wants it.</summary>
    static Camera ParkingCamera(Transform bay, float length)
    {
        var o = Pieces.Group("ParkingCamera", bay, new Vector3(0f, 9f, -length * 0.5f - 7f));
        o.Transform.LookAt(bay.TransformPoint(new Vector3(0f, 0f, length * 0.1f)));
        return o.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 55f;
            c.depth = 2f;
            c.Enabled = false;
        });
    }

    /// <summary>The painted outline: a white line, or for a final stop a broad band of red and white.</summary>
    static Mesh PaintMesh(float w, float l, bool ends)
    {
        paint ??= [];
        if (paint.TryGetValue((w, l, ends), out var mesh)) return mesh;
        var outline = Path2D.Rectangle(w, l);
        var line = RoadPaint.Line(outline, ends ? 0.45f : 0.16f);
        var b = new MeshBuilder().Add(line, Color.White);
        // A bar across the front tells the front from the back before the chevrons are read.
        b.Add(RoadPaint.Line(Path2D.Through([new(-w / 2, l / 2 - 0.6f), new(w / 2, l / 2 - 0.6f)]), 0.16f), Color.White);
        return paint[(w, l, ends)] = b.ToMesh(ends ? "final bay paint" : "bay paint");
    }

    /// <summary>A low glowing rim just inside the paint, with a post at each corner.</summary>
    static Mesh FrameMesh(float w, float l)
    {
        frames ??= [];
        if (frames.TryGetValue((w, l), out var mesh)) return mesh;
        var b = new MeshBuilder();
        float x = w / 2 - 0.3f, z = l / 2 - 0.3f, t = 0.1f, y = FrameHeight / 2 + Lift;
        b.AddPair(Shapes.Box(t, FrameHeight, 2 * z), Color.White, Placement.At(x, y, 0f));
        b.Add(Shapes.Box(2 * x, FrameHeight, t), Color.White, Placement.At(0f, y, z));
        b.Add(Shapes.Box(2 * x, FrameHeight, t), Color.White, Placement.At(0f, y, -z));
        foreach (var zz in new[] { z, -z })
            b.AddPair(Shapes.BevelledBox(new Vector3(0.22f, 0.35f, 0.22f), 0.04f, 2), Color.White, Placement.At(x, 0.175f, zz));
        return frames[(w, l)] = b.ToMesh("bay frame");
    }

    /// <summary>Three chevrons in a row along +z, each a flat arrow head with its edge and rim.</summary>
    static Mesh ChevronMesh()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 3; i++)
            MissionArt.FlatArrow(b, 1.1f, 1.5f, 0.02f, Placement.At(0f, 0.03f, -1.2f + i * 1.2f).Scaled(1f, 0.7f, 1f));
        return b.ToMesh("bay chevrons");
    }
}
