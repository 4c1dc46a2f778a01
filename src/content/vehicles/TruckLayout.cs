namespace Roadworks.Content.Vehicles;

/// <summary>
/// Where the tipper truck's parts stand, in the machine's own space: x right, y up from the ground, z forward, the
/// origin under the middle of its length, so that it stands centred on a bay. Side views give (z, y).
/// </summary>
static class TruckLayout
{
    public const float FrontAxleZ = 2.55f;
    public static readonly float[] RearAxleZ = [-1.35f, -2.7f];
    public const float FrontWheelX = 1.0f;
    public const float RearWheelX = 0.88f;
    public const float TyreRadius = 0.52f;
    public const float TyreWidth = 0.36f;

    /// <summary>The chassis rails either side of the middle, from the bumper back to the tail.</summary>
    public const float RailX = 0.42f;
    public const float RailBottom = 0.78f;
    public const float RailTop = 1.08f;
    public const float TailZ = -3.95f;

    /// <summary>The cab over the front axle: its back, its flat front, half width, floor and roof.</summary>
    public const float CabBack = 2.05f;
    public const float CabFront = 3.85f;
    public const float CabHalfWidth = 1.2f;
    public const float CabFloor = 1.05f;
    public const float CabRoof = 3.1f;
    public const float WindowSill = 1.95f;

    /// <summary>The tipper body's hinge at the tail, and its floor's length ahead of it, width and sides' height.</summary>
    public static readonly Vector3 TipperHinge = new(0f, 1.25f, -3.6f);
    public const float BodyBack = -0.35f;
    public const float BodyFront = 5.25f;
    public const float BodyHalfWidth = 1.2f;
    public const float BodySide = 1.05f;

    /// <summary>The tailgate's hinge along the top of the body's back, in the body's space.</summary>
    public static readonly Vector3 TailgateHinge = new(0f, BodySide, BodyBack);

    /// <summary>The body tipped by this many degrees about x (front up); down at 0.</summary>
    public const float TippedAngle = -40f;
    public const float TipSeconds = 4f;

    /// <summary>The tailgate swung open at the bottom by this many degrees as the body tips.</summary>
    public const float TailgateOpenAngle = 35f;

    /// <summary>The tipping ram: its barrel's pin between the rails, and its rod's pin under the body's floor.</summary>
    public static readonly Vector3 RamBasePin = new(0f, 0.62f, -0.2f);
    public static readonly Vector3 RamBodyPin = new(0f, -0.1f, 4.5f);
    public const float RamBarrelLength = 1.2f;
    public const float RamStageLength = 1.3f;
    public const float RamRodLength = 1.2f;

    /// <summary>How far the ram's middle stage slides out of the barrel with the body fully tipped.</summary>
    public const float RamStageTravel = 1.05f;

    /// <summary>The mouth of the exhaust stack, which rises behind the cab's right corner.</summary>
    public static readonly Vector3 StackMouth = new(0.95f, 3.45f, 1.85f);
}
