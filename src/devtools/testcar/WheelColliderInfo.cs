namespace Roadworks.DevTools.TestCar;

/// <summary>Shows a wheel's steer angle and torques as fields, for watching them while driving.</summary>
public sealed class WheelColliderInfo : Component
{
    public float steerAngle;
    public float motorTorque;
    public float brakeTorque;
    public Wheel? wheel;

    protected override void OnStart() => wheel = GetComponent<Wheel>();

    protected override void OnFrame()
    {
        var w = wheel.Alive();
        if (w is null) return;
        steerAngle = w.steerAngle;
        motorTorque = w.motorTorque;
        brakeTorque = w.brakeTorque;
    }
}
