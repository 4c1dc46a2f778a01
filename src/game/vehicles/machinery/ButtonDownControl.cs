namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// Moves a pedal or the gear lever between its normal pose and its down pose while <see cref="buttonDownFlag"/> says
/// which; the level controller sets the flag, so the pose simply follows what the player holds.
/// </summary>
public sealed class ButtonDownControl : Component
{
    /// <summary>True: move to the down pose.</summary>
    public bool buttonDownFlag;

    public Vector3 btnDownRotation;
    public Vector3 btnNormalRotation;

    /// <summary>The pose now; it moves in a straight line, so rotation poses are kept in signed degrees.</summary>
    public Vector3 currentRotation;

    /// <summary>Pose units a second towards the down pose and back, on game time.</summary>
    public float downRotationSpeed = 8f;
    public float UpRotationSpeed = 8f;

    public ButtonDownTweenType tweenType = ButtonDownTweenType.localRotaion;

    /// <summary>
    /// The pose of the control now. Rotations read back in (-180, 180], so that a pose stored from the control and
    /// moved towards in a straight line goes the short way round rather than through 180 degrees.
    /// </summary>
    public Vector3 StateValue
    {
        get => tweenType == ButtonDownTweenType.LocalPosition ? Transform.LocalPosition : Signed(Transform.LocalEulerAngles);
        set
        {
            switch (tweenType)
            {
                case ButtonDownTweenType.LocalPosition: Transform.LocalPosition = value; break;
                case ButtonDownTweenType.localRotaion: Transform.LocalEulerAngles = value; break;
            }
        }
    }

    protected override void OnStart() => FreshValue();

    protected override void OnFrame()
    {
        var (target, speed) = buttonDownFlag ? (btnDownRotation, downRotationSpeed) : (btnNormalRotation, UpRotationSpeed);
        if (currentRotation == target) return;
        currentRotation = Vectors.MoveTowards(currentRotation, target, speed * Clock.DeltaTime);
        FreshValue();
    }

    public void FreshValue() => StateValue = currentRotation;

    // Editor commands: store the control's present pose as one of the three, or put one of them on the control.

    [InspectorCommand]
    public void GetButtonDownState() => btnDownRotation = StateValue;

    [InspectorCommand]
    public void GetButtonUpState() => btnNormalRotation = StateValue;

    [InspectorCommand]
    public void GetButtonCurrentState() => currentRotation = StateValue;

    [InspectorCommand]
    public void SetButtonDownState() => StateValue = btnDownRotation;

    [InspectorCommand]
    public void SetButtonUpState() => StateValue = btnNormalRotation;

    [InspectorCommand]
    public void SetButtonCurrentState() => StateValue = currentRotation;

    static Vector3 Signed(Vector3 euler) =>
        new(Maths.DeltaAngle(0f, euler.X), Maths.DeltaAngle(0f, euler.Y), Maths.DeltaAngle(0f, euler.Z));
}
