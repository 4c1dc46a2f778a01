/*
 * Turns driver input into wheel torques and a steering angle once a frame. The input methods only
 * record what is held or asked for; OnFrame reads those fields, writes them to the wheels, caps
 * the body's speed and then poses the visible wheels. OnStart has to run first, since it finds the
 * body and sizes the roll array.
 */
namespace Roadworks.DevTools.TestCar;

/// <summary>Drives a plain rigid body on wheels with motor, brake and steering torques, for trying vehicle physics.</summary>
public sealed class VehicleControl : Component
{
    public Wheel[] steeringWheels = [];
    public Wheel[] capstanWheels = [];
    public Wheel[] allWheels = [];
    public SceneObject[] wheelObjects = [];
    public float brakeTorque;
    public float normalBrakeTorque;
    public float motorTorque;
    public float maxSteeringAngle;
    public float currentAngle;
    public float targetAngle;
    public float steeringAngleSpeed = 30f;
    public int acceleratorDir;
    public bool isAcceleratorDown;
    public bool isBrakeDown;
    public float maxSpeed = 60f;
    public Vector3 initPosition;
    public Quaternion initRotation = Quaternion.Identity;
    public Vector3 initScale = Vector3.One;

    PhysicsBody? body;

    // The visible wheels' roll, kept here: reading an Euler angle back and writing it again breaks past 90 degrees.
    float[] rollAngles = [];

    protected override void OnStart()
    {
        initPosition = Transform.Position;
        initRotation = Transform.Rotation;
        initScale = Transform.LocalScale;
        body = GetComponent<PhysicsBody>();
        foreach (var wheel in allWheels)
            if (wheel.Exists()) wheel.SceneObject.AddComponent<WheelColliderInfo>();
        // Sized once, so a longer wheelObjects array assigned later could be indexed past the end
        // of this one.
        rollAngles = new float[wheelObjects.Length];
    }

    protected override void OnFrame()
    {
        if (body.Exists()) body.CenterOfMass = Vector3.Zero;
        foreach (var wheel in capstanWheels)
            if (wheel.Exists()) wheel.motorTorque = isAcceleratorDown ? motorTorque * acceleratorDir : 0f;
        // Does not depend on the accelerator: with the brake released, normalBrakeTorque still
        // drags on the wheels, even under power.
        foreach (var wheel in allWheels)
            if (wheel.Exists()) wheel.brakeTorque = isBrakeDown ? brakeTorque : normalBrakeTorque;

        // Limits the steering rate: at 90 degrees a second, a target of 32 is reached from 0 in
        // about 0.36 s.
        currentAngle = Maths.MoveTowards(currentAngle, targetAngle, steeringAngleSpeed * Clock.DeltaTime);
        foreach (var wheel in steeringWheels)
            if (wheel.Exists()) wheel.steerAngle = currentAngle;

        // Shortens the whole velocity, falling included, and keeps its direction.
        if (body.Exists() && body.Velocity.Length() > maxSpeed) body.Velocity = Vector3.Normalize(body.Velocity) * maxSpeed;

        TurnVisibleWheels();
    }

    /// <summary>
    /// Pairs wheels by index up to the shorter array. One revolution a minute is 6 degrees a
    /// second, so 100 over 0.02 s adds 12 degrees.
    /// </summary>
    void TurnVisibleWheels()
    {
        var count = Math.Min(allWheels.Length, wheelObjects.Length);
        for (var i = 0; i < count; i++)
        {
            var wheel = allWheels[i];
            var visible = wheelObjects[i];
            if (!wheel.Exists() || !visible.Exists()) continue;
            // The roll follows the wheel's turning rate (revolutions a minute) over the frame's time.
            rollAngles[i] = Maths.Repeat(rollAngles[i] + wheel.Rpm * 6f * Clock.DeltaTime, 360f);
            visible.Transform.LocalRotation = Rotations.Euler(0f, wheel.steerAngle, 0f) * Rotations.Euler(rollAngles[i], 0f, 0f);
        }
    }

    /// <summary>
    /// The sign of dir sets the drive direction, and 0 gives no torque.
    /// </summary>
    public void OnAcceleratorDown(int dir)
    {
        isAcceleratorDown = true;
        acceleratorDir = dir;
    }

    public void OnAcceleratorUp()
    {
        acceleratorDir = 0;
        isAcceleratorDown = false;
    }

    public void OnBrakeDown() => isBrakeDown = true;

    public void OnBrakeUp() => isBrakeDown = false;

    /// <summary>
    /// A fraction of full lock, not clamped: 0.5 with a maximum of 32 asks for 16 degrees.
    /// </summary>
    public void SteeringAngle(float value) => targetAngle = maxSteeringAngle * value;

    /// <summary>Starts the test over by loading the active scene again.</summary>
    public void ResetVehicle() => Engine.Current.Scenes.Load(Engine.Current.Scenes.ActiveName);
}
