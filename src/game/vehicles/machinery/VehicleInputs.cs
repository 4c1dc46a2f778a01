using Roadworks.Platform.Driving;

namespace Roadworks.Vehicles.Machinery;

/// <summary>Writes a drive request to a driving model the way the player's vehicle does: target and pedals together.</summary>
public static class VehicleInputs
{
    /// <summary>Positive drives forward, negative backward; both pedals follow at once so the change takes effect now.</summary>
    public static void SetMotor(VehicleDrive vehicle, float value)
    {
        vehicle.TargetMotorInput = value;
        vehicle.GasInput = Maths.Clamp01(value);
        vehicle.BrakeInput = -Maths.Clamp(value, -1f, 0f);
    }
}
