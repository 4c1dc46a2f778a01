/*
 * Copies a wheel's state into public fields once a frame, in one direction only. OnStart settles
 * which wheel is read and OnFrame does the copying, so a value typed into a mirrored field does
 * not reach the wheel and is overwritten on the next copy.
 */
namespace Roadworks.DevTools.TestCar;

/// <summary>Mirrors every live value of a wheel into fields, for watching its suspension and grip while driving.</summary>
public sealed class WheelColliderInfos : Component
{
    public bool isGrounded;
    public float steerAngle;
    public float brakeTorque;
    public float motorTorque;
    public float wheelDampingRate;
    public float rpm;
    public float mass;
    public SuspensionSpring suspensionSpring = new();
    public float suspensionDistance;
    public float radius;
    public Vector3 center;
    public float forceAppPointDistance;
    public float sprungMass;
    public Wheel? target;

    /// <summary>
    /// A target assigned before the start is kept; otherwise the wheel on the same object is used.
    /// </summary>
    protected override void OnStart() => target ??= GetComponent<Wheel>();

    protected override void OnFrame()
    {
        var w = target.Alive();
        // Without a live wheel the fields keep their last values.
        if (w is null) return;
        isGrounded = w.IsGrounded;
        steerAngle = w.steerAngle;
        brakeTorque = w.brakeTorque;
        motorTorque = w.motorTorque;
        wheelDampingRate = w.wheelDampingRate;
        rpm = w.Rpm;
        mass = w.mass;
        suspensionSpring = w.suspensionSpring;
        suspensionDistance = w.suspensionDistance;
        radius = w.radius;
        center = w.center;
        forceAppPointDistance = w.forceAppPointDistance;
        sprungMass = w.SprungMass;
    }
}
