namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// How a tracked vehicle hands its belts their speeds from its driven wheels: each belt runs with its own side, and in a
/// turn beyond a steer angle the inner belt slows, as a track does when the machine pivots round it.
/// </summary>
public static class TrackBelts
{
    /// <summary>Metres a second of a wheel set: the mean turn rate of its active wheels on the first one's radius.</summary>
    public static float GetLeftWheelLineSpeed(Wheel?[] wheels)
    {
        float rpm = 0f, radius = 0f;
        var count = 0;
        foreach (var wheel in wheels)
        {
            if (!wheel.Exists() || !wheel.SceneObject.ActiveInHierarchy) continue;
            if (count == 0) radius = wheel.radius;
            rpm += wheel.Rpm;
            count++;
        }
        return count == 0 ? 0f : rpm / count / 60f * 2f * MathF.PI * radius;
    }

    /// <summary>
    /// Hands both belts their speeds for a steer angle in degrees, and returns the raw line speeds of both sides. Up to and
    /// at ±<paramref name="minSteer"/> both follow their wheels: were the threshold itself left out, a threshold of 0 would
    /// freeze the belts whenever the wheel is centred.
    /// </summary>
    public static (float left, float right) Drive(BeltControl? leftBelt, BeltControl? rightBelt, Wheel?[] leftWheels,
        Wheel?[] rightWheels, float steerAngle, float minSteer, float innerScale)
    {
        var left = GetLeftWheelLineSpeed(leftWheels);
        var right = GetLeftWheelLineSpeed(rightWheels);
        if (MathF.Abs(steerAngle) <= minSteer)
            Hand(left, right);
        else if (steerAngle > 0f)
            Hand(left, right * innerScale);
        else
            Hand(left * innerScale, right);
        return (left, right);

        void Hand(float l, float r)
        {
            leftBelt.Alive()?.AdjustRotationSpeed(l);
            rightBelt.Alive()?.AdjustRotationSpeed(r);
        }
    }
}
