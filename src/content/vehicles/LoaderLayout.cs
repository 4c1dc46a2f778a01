namespace Roadworks.Content.Vehicles;

/// <summary>
/// Where the wheel loader's parts stand, in the machine's own space: x right, y up from the ground, z forward. The
/// origin is over the front axle's back, so that on a bay the bucket stands where the bulldozer's blade does, short of
/// the pile. Side views give (z, y); the arm and bucket points are those of the bucket down, tipped to push.
/// </summary>
static class LoaderLayout
{
    public const float FrontAxleZ = 0.6f;
    public const float RearAxleZ = -2.3f;
    public const float WheelX = 1.02f;
    public const float TyreRadius = 0.68f;
    public const float TyreWidth = 0.52f;

    /// <summary>The top of the chassis, on which the cab and the engine's hood stand.</summary>
    public const float Deck = 1.2f;

    public const float HoodFront = -1.35f;
    public const float HoodBack = -3.85f;
    public const float HoodHalfWidth = 0.74f;
    public const float HoodTop = 2.2f;

    public static readonly DozerCab.Shape Cab = new(0.05f, -1.35f, 0.74f, Deck, 1.62f, 2.95f, 3.14f);

    /// <summary>The counterweight across the tail, low and heavy, with the rear lamps set into it.</summary>
    public const float TailZ = -4.15f;

    /// <summary>The front frame between the front wheels, from the cab forward to the bucket's reach.</summary>
    public const float FrameHalfWidth = 0.36f;
    public const float FrameFront = 1.45f;

    /// <summary>The lifting arms' pivots on the frame's tower, and their middle either side.</summary>
    public static readonly Vector3 ArmPivot = new(0f, 1.9f, 0.1f);
    public const float ArmX = 0.6f;

    /// <summary>The bucket's pins at the arms' tips with the bucket down, in the machine's space.</summary>
    public static readonly Vector3 BucketPin = new(0f, 1.06f, 2.15f);

    public const float BucketHalfWidth = 1.3f;

    /// <summary>The lift cylinders' line either side, just inside the arms.</summary>
    public const float LiftCylinderX = 0.46f;

    /// <summary>
    /// The barrels' pins low on the frame, and the rods' pins under the arms, in the arms' space. Each cylinder lies
    /// along the path its rod's pin swings through, so it hardly turns as the arms move and its aim never lags.
    /// </summary>
    public static readonly Vector3 LiftBarrelPin = new(LiftCylinderX, 0.43f, 0.98f);
    public static readonly Vector3 LiftRodPin = new(LiftCylinderX, -0.62f, 1.2f);

    /// <summary>The tilt cylinder on the arms' cross tube, in the arms' space, and its rod's pin on the bucket's lug.</summary>
    public static readonly Vector3 TiltBarrelPin = new(0f, -0.06f, 1.25f);
    public static readonly Vector3 TiltRodPin = new(0f, 0.36f, -0.15f);

    public const float LiftBarrelLength = 0.75f;
    public const float LiftRodLength = 0.75f;
    public const float TiltBarrelLength = 0.55f;
    public const float TiltRodLength = 0.55f;

    /// <summary>The arms raised for travel, by this many degrees about x; down at 0.</summary>
    public const float ArmsRaisedAngle = -12f;

    /// <summary>The bucket curled back for travel, level and holding, relative to the arms; tipped to push at 0.</summary>
    public const float BucketRaisedAngle = -76f;

    public const float ArmsSweepSeconds = 1.6f;
    public const float BucketSweepSeconds = 1.6f;

    /// <summary>The mouth of the exhaust stack on the engine's hood.</summary>
    public static readonly Vector3 StackMouth = new(0.38f, HoodTop + 0.78f, -2.0f);
}
