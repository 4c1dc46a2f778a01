namespace Roadworks.Content.Vehicles;

/// <summary>
/// Where the bulldozer's parts stand, in the machine's own space: x right, y up from the ground, z forward, the origin
/// under the middle of the tracks. Side views give (z, y); the hinge and pin points are those of the blade down.
/// </summary>
static class DozerLayout
{
    /// <summary>The middle of each track, either side of the centre line.</summary>
    public const float TrackX = 0.95f;

    /// <summary>A shoe's half width; the links under it are narrower, so the rollers ride between their side plates.</summary>
    public const float ShoeHalfWidth = 0.28f;
    public const float LinkHalfWidth = 0.15f;
    public const float LinkDepth = 0.09f;
    public const float ShoeDepth = 0.06f;
    public const float BeltThickness = LinkDepth + ShoeDepth;

    /// <summary>The nominal length of one shoe; the loop is given a whole number of them.</summary>
    public const float ShoePitch = 0.2f;

    public static readonly Vector2 Sprocket = new(-1.5f, 0.62f);
    public const float SprocketRadius = 0.4f;
    public static readonly Vector2 Idler = new(1.45f, 0.56f);

    /// <summary>As big as the sprocket, so the two turn together in one size of wheel.</summary>
    public const float IdlerRadius = SprocketRadius;
    public const float RoadWheelRadius = 0.17f;
    public static readonly float[] RoadWheelZ = [-1.0f, -0.5f, 0f, 0.5f, 1.0f];

    /// <summary>The road wheels' hub height: the bottom run's shoes then rest on the ground.</summary>
    public const float RoadWheelY = BeltThickness + RoadWheelRadius;

    public static readonly Vector2 Carrier = new(-0.05f, 0.92f);
    public const float CarrierRadius = 0.085f;

    /// <summary>The top of the fenders and the floor of the cab.</summary>
    public const float Deck = 1.3f;

    public const float HoodFront = 1.85f;
    public const float HoodBack = 0.15f;
    public const float HoodHalfWidth = 0.56f;
    public const float HoodTop = 2.05f;

    public const float CabFront = 0.15f;
    public const float CabBack = -1.35f;
    public const float CabHalfWidth = 0.72f;
    public const float CabSill = 1.75f;
    public const float CabEaves = 2.65f;
    public const float RoofTop = 2.84f;

    public const float TailZ = -1.8f;

    /// <summary>The mouth of the exhaust stack, on the bonnet right of the cab.</summary>
    public static readonly Vector3 StackMouth = new(0.3f, HoodTop + 1.06f, 1.38f);

    /// <summary>The push arms' trunnions on the track frames; the lifting frame turns about x there.</summary>
    public static readonly Vector3 FrameHinge = new(0f, 0.5f, -0.25f);

    /// <summary>The push arms' middle, just outside the tracks.</summary>
    public const float ArmX = 1.34f;

    /// <summary>The blade's pins at the front of the arms, in the machine's space with the blade down.</summary>
    public static readonly Vector3 BladeHinge = new(0f, 0.48f, 2.2f);

    public const float BladeHalfWidth = 1.42f;

    /// <summary>The lift cylinders' line either side, between the hood's mounts and the arms' uprights.</summary>
    public const float CylinderX = 1.12f;

    /// <summary>The barrels' pins on the radiator guard, and the rods' pins on the arms' uprights (blade down).</summary>
    public static readonly Vector3 CylinderBodyPin = new(CylinderX, 1.95f, 1.6f);
    public static readonly Vector3 CylinderFramePin = new(CylinderX, 0.95f, 2.15f);

    public const float BarrelLength = 0.56f;
    public const float RodLength = 0.62f;

    /// <summary>The lifting frame's sweep: raised by this many degrees about x, down at 0.</summary>
    public const float FrameRaisedAngle = -12f;

    /// <summary>The blade's sweep on the frame: rolled back by this many degrees when raised, square at 0.</summary>
    public const float BladeRaisedAngle = -7f;

    /// <summary>The seconds each joint takes for its whole sweep.</summary>
    public const float FrameSweepSeconds = 1.6f;
    public const float BladeSweepSeconds = 1.6f;
}
