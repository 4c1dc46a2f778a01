/*
 * Drives a VehicleControl from two places that share its accelerator and brake. OnFrame reads tilt
 * or keys, steers, and resets a vehicle that has fallen; OnInterface draws the readout and the
 * held buttons. The held flags remember the buttons' state from the previous interface pass, so a
 * release is sent only when a button has just been let go. Both methods do nothing while there is
 * no live vehicle.
 */
using System.Globalization;

namespace Roadworks.DevTools.TestCar;

/// <summary>Feeds the test vehicle from tilt, keys or on-screen test buttons, and shows its speed.</summary>
public sealed class CityTest : Component
{
    public VehicleControl? vehicleControl;
    /// <summary>
    /// On keyboard platforms, true stops the horizontal axis from overwriting anglePercent, so a
    /// value set from outside keeps steering. Elsewhere tilt overwrites it regardless.
    /// </summary>
    public bool angleDown;
    public float anglePercent;

    bool forwardHeld;
    bool backwardHeld;
    bool brakeHeld;

    protected override void OnStart() => PlayerInput.MultiTouchEnabled = true;

    protected override void OnFrame()
    {
        var vehicle = vehicleControl.Alive();
        if (vehicle is null) return;
        if (!IsKeyboardPlatform) anglePercent = PlayerInput.Acceleration.X;
        else
        {
            if (!angleDown) anglePercent = PlayerInput.GetAxis("Horizontal");
            if (PlayerInput.GetKeyDown(Key.UpArrow)) vehicle.OnAcceleratorDown(1);
            if (PlayerInput.GetKeyUp(Key.UpArrow)) vehicle.OnAcceleratorUp();
            if (PlayerInput.GetKeyDown(Key.DownArrow)) vehicle.OnAcceleratorDown(-1);
            if (PlayerInput.GetKeyUp(Key.DownArrow)) vehicle.OnAcceleratorUp();
            if (PlayerInput.GetKeyDown(Key.Menu)) vehicle.OnBrakeDown();
            if (PlayerInput.GetKeyUp(Key.Menu)) vehicle.OnBrakeUp();
        }
        if (PlayerInput.GetKeyUp(Key.Escape)) Device.Quit();
        vehicle.SteeringAngle(anglePercent);
        // A vehicle more than 10 below the origin has left the ground, so it is put back without a
        // button press.
        if (vehicle.Transform.Position.Y < -10f) vehicle.ResetVehicle();
    }

    /// <summary>The desktop players and editors, where the arrow keys drive.</summary>
    static bool IsKeyboardPlatform => Device.Platform is AppPlatform.WindowsPlayer or AppPlatform.WindowsEditor or
        AppPlatform.OSXPlayer or AppPlatform.OSXEditor or AppPlatform.LinuxPlayer or AppPlatform.LinuxEditor;

    protected override void OnInterface()
    {
        var vehicle = vehicleControl.Alive();
        if (vehicle is null) return;
        float w = Screen.Width, h = Screen.Height;
        // Used as a readout: the click result is ignored.
        Gui.Button(new UiRect(0, h - 50, w / 2, 50), "Speed : " + SpeedText(vehicle) + "-> Center :" + CentreText(vehicle));

        var forward = Gui.RepeatButton(new UiRect(0.875f * w, 0.5f * h, 0.125f * w, 0.25f * h), "Forward");
        var backward = Gui.RepeatButton(new UiRect(0.875f * w, 0.75f * h, 0.125f * w, 0.25f * h), "Backward");
        var brake = Gui.RepeatButton(new UiRect(0.75f * w, 0.75f * h, 0.125f * w, 0.25f * h), "Brake");
        if (Gui.Button(new UiRect(0, 0.5f * h, 0.125f * w, MathF.Floor(h / 4)), "Reset Vehicle")) vehicle.ResetVehicle();

        // A button drives only while it is held, and lets go only when it is let go, so that a held key keeps working.
        if (backward) vehicle.OnAcceleratorDown(-1);
        else if (forward) vehicle.OnAcceleratorDown(1);
        else if (forwardHeld || backwardHeld) ReleaseToKeys(vehicle);
        // Letting go of the button while the Menu key is down keeps the brake on; the key's own
        // release in OnFrame then lifts it.
        if (brake) vehicle.OnBrakeDown();
        else if (brakeHeld && !PlayerInput.GetKey(Key.Menu)) vehicle.OnBrakeUp();
        forwardHeld = forward;
        backwardHeld = backward;
        brakeHeld = brake;
    }

    /// <summary>
    /// Hands the accelerator back to whichever arrow key is still down. Down is tested first,
    /// matching the buttons, where backward wins over forward.
    /// </summary>
    static void ReleaseToKeys(VehicleControl vehicle)
    {
        if (PlayerInput.GetKey(Key.DownArrow)) vehicle.OnAcceleratorDown(-1);
        else if (PlayerInput.GetKey(Key.UpArrow)) vehicle.OnAcceleratorDown(1);
        else vehicle.OnAcceleratorUp();
    }

    static string SpeedText(VehicleControl vehicle)
    {
        // Without a physics body the reading is zero. The text shows the velocity's three
        // components, not a single speed.
        var v = vehicle.GetComponent<PhysicsBody>()?.Velocity ?? Vector3.Zero;
        return Format(v);
    }

    static string CentreText(VehicleControl vehicle) => Format(vehicle.GetComponent<PhysicsBody>()?.CenterOfMass ?? Vector3.Zero);

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark in every locale: (1.26, -0.04, 0)
    /// reads "(1.3, 0.0, 0.0)".
    /// </summary>
    static string Format(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({Tenths(v.X):0.0}, {Tenths(v.Y):0.0}, {Tenths(v.Z):0.0})");

    // Rounded first and lifted off negative zero, so that a car at rest reads 0.0 and not -0.0.
    static float Tenths(float value) => MathF.Round(value, 1) + 0f;
}
