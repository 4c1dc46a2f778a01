using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.DevTools.PathTest;

/// <summary>
/// Readies the machine of the path test and follows the drive: the body is held kinematic so the driver alone moves
/// it, the heading lock is off, and while a drive runs the camera takes the scripted drive's view and the engine works,
/// so it is heard and its smoke is seen.
/// </summary>
public sealed class PathTestControl : Component
{
    public Car? car;
    public VehiclePathAI? driver;

    bool driving;

    protected override void OnStart()
    {
        if (!car.Exists()) return;
        car.Init();
        car.rotationAdjustFlag = true;
        if (car.car?.Body is { } body) body.isKinematic = true;
    }

    protected override void OnFrame()
    {
        if (!car.Exists() || !driver.Exists() || driver.inAction == driving) return;
        driving = driver.inAction;
        car.ToggleActionCameraView(driving ? ActionFlags.PathAiMoveAction : ActionFlags.None);
        car.targetMotorInput = driving ? 1f : 0f;
    }

    protected override void OnInterface()
    {
        Gui.FontSize = 18;
        Gui.Label(new UiRect(16, 16, 520, 28), driving ? "Driving the path..." : "Return: drive the painted path");
    }
}
