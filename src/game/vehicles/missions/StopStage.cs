using Roadworks.Core;

namespace Roadworks.Vehicles.Missions;

/// <summary>
/// A marked parking place. The vehicle must stand in both dwell boxes, inside a position and heading tolerance, long
/// enough; the stage then lights its frame and becomes the vehicle's current stage, whose progress the circle shows.
/// A third box switches the stage's parking camera while the vehicle is near.
/// </summary>
public sealed partial class StopStage : Component
{
    public const string PlayerLayerName = "PlayerCar";

    public Camera? parkingCamere;
    public bool setParkingCamera;
    [MustBeSet] public StopCube? cube1;

    /// <summary>The second dwell box; its body is the one measured.</summary>
    [MustBeSet] public StopCube? cube2;

    /// <summary>Accepted ranges (min, max) of the measured body's offset in the stage's frame.</summary>
    public Vector2 maxXOffset = new(-0.3f, 0.3f);
    public Vector2 maxYOffset = new(-0.3f, 0.3f);
    public Vector2 maxZOffset = new(-0.3f, 0.3f);

    [NotCopied] public Vector3 inverseDistance;

    /// <summary>The last measured heading difference in degrees.</summary>
    [NotCopied] public float mangle;

    public float maxAngleOffset = 20f;
    public bool allowInverseDiretion;

    /// <summary>The camera box.</summary>
    [MustBeSet] public StopCube? cube3;

    [NotCopied] public bool hasSetParkingCamera;

    /// <summary>The player's vehicle, taken at start.</summary>
    [NotCopied] public Car? carTarget;

    /// <summary>The hole this stage serves; set by the mission registry.</summary>
    public HoleControl? targetHole;

    public ParkingTargetType parkingStopStageType = ParkingTargetType.FinalStop;
    public bool isShowCube;

    /// <summary>The vehicle stands correctly in the stage.</summary>
    [NotCopied] public bool winOver;

    [NotCopied] public float percentValue;
    public bool setHeight = true;
    public float targetHeight;

    /// <summary>The marker over the stage, shrunk to nothing on completion.</summary>
    [MustBeSet] public Transform? stageArrow;

    /// <summary>The glowing frame: enlarged while the vehicle stands correctly, hidden on completion.</summary>
    [MustBeSet] public Transform? lightFrameTransform;

    public Vector3 winOverScaleVector = Vector3.One;
    public Vector3 normalScaleVector = Vector3.One;
    public bool _iSComplete;

    /// <summary>A designer's note; no behaviour.</summary>
    public string notice = "";

    public bool ISComplete => _iSComplete;

    /// <summary>
    /// Progress of the two dwell boxes, 0 to 1. The two shares are added, not averaged, so it is full once the boxes
    /// together have held the vehicle for one dwell time.
    /// </summary>
    public float Percent
    {
        get
        {
            percentValue = cube1 is { IsHolding: true } && cube2 is { IsHolding: true }
                ? Maths.Clamp01(Share(cube1) + Share(cube2))
                : 0f;
            return percentValue;
        }
    }

    static float Share(StopCube cube) => Maths.Clamp01(cube.time / cube.minDurationTime);

    protected override void OnStart()
    {
        if (parkingCamere.Exists()) parkingCamere.Enabled = false;
        if (!isShowCube)
            foreach (var cube in Cubes)
                if (cube.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
        SetTargetLayer(Engine.Current.Layers.NameToLayer(PlayerLayerName));
        carTarget = Car.GetInstance();
        foreach (var cube in Cubes) cube.parentStopState = this;
    }

    /// <summary>The player's vehicle, as the stage found it at start or, failing that, as the level has it now.</summary>
    Car? Vehicle => carTarget.Alive() ?? Car.GetInstance();

    IEnumerable<StopCube> Cubes
    {
        get
        {
            if (cube2.Exists()) yield return cube2;
            if (cube1.Exists()) yield return cube1;
            if (cube3.Exists()) yield return cube3;
        }
    }

    public void SetTargetLayer(int targetlayer)
    {
        foreach (var cube in Cubes) cube.targetLayer = targetlayer;
    }

    protected override void OnFrame()
    {
        if (cube1 is null || cube2 is null) return;
        if (!winOver && !GameData.isGameOver && cube1.time >= cube1.minDurationTime && cube2.time > cube2.minDurationTime &&
            cube1.hitObject.Exists() && cube2.hitObject.Exists())
        {
            Measure();
            if (CheckInAngle(mangle))
            {
                MeasurePosition();
                if (CheckInPosition())
                {
                    winOver = true;
                    if (lightFrameTransform.Exists()) lightFrameTransform.LocalScale = winOverScaleVector;
                    if (parkingCamere.Exists() && Vehicle is { } car) car.currentStopStage = this;
                }
            }
        }
        if (winOver && cube2.hitObject.Exists())
        {
            Measure();
            MeasurePosition();
            if (!CheckInPosition() || !CheckInAngle(mangle)) SetExit();
        }
        SwitchParkingCamera();
    }

    void Measure() => mangle = MathF.Abs(Transform.EulerAngles.Y - cube2!.hitObject!.Transform.EulerAngles.Y);

    void MeasurePosition() => inverseDistance = Transform.InverseTransformPoint(cube2!.hitObject!.Transform.Position);

    void SwitchParkingCamera()
    {
        if (!setParkingCamera || !parkingCamere.Exists() || cube3 is null) return;
        var near = cube3.hitObject.Exists();
        if (near && !hasSetParkingCamera)
        {
            parkingCamere.Enabled = true;
            Vehicle?.SetParkingView(parkingCamere);
            hasSetParkingCamera = true;
        }
        else if (!near && hasSetParkingCamera)
        {
            WithdrawParkingCamera();
        }
    }

    void WithdrawParkingCamera()
    {
        if (parkingCamere.Exists()) parkingCamere.Enabled = false;
        Vehicle?.SetParkingView(null);
        hasSetParkingCamera = false;
    }

    /// <summary>True when the heading difference lies within the tolerance, either way round when that is allowed.</summary>
    public bool CheckInAngle(float offsetAngle)
    {
        var m = maxAngleOffset;
        var a = Maths.Repeat(offsetAngle, 360f);
        if (a <= m || a > 360f - m) return true;
        return allowInverseDiretion && a >= 180f - m && a <= 180f + m;
    }

    public bool CheckInPosition() =>
        Within(inverseDistance.X, maxXOffset) && Within(inverseDistance.Y, maxYOffset) && Within(inverseDistance.Z, maxZOffset);

    static bool Within(float value, Vector2 range) => value >= range.X && value <= range.Y;

    /// <summary>The vehicle no longer stands correctly in the stage.</summary>
    public void SetExit()
    {
        winOver = false;
        // Only this stage's own standing is dropped: a box of a neighbouring stage must not wipe it.
        if (parkingCamere.Exists() && Vehicle is { } car && car.currentStopStage == this) car.currentStopStage = null;
        if (!_iSComplete && lightFrameTransform.Exists()) lightFrameTransform.LocalScale = normalScaleVector;
    }

    /// <summary>
    /// Completes the stage for good: its marker shrinks, its frame goes, its parking camera is withdrawn so that the view
    /// goes back to the vehicle, and its own frame step stops.
    /// </summary>
    public void SetComplete()
    {
        if (stageArrow.Exists()) stageArrow.LocalScale = Vector3.Zero;
        UnlockTypePanel.ToggleOjectActive(lightFrameTransform, false);
        _iSComplete = true;
        if (hasSetParkingCamera) WithdrawParkingCamera();
        Enabled = false;
    }
}
