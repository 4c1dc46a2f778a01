using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// Tips the truck's body while it stands correctly in a bay, as a tipper delivers its load, and lowers it again when it
/// leaves. It starts the body's joint, which starts the tailgate and the ram's stage as its sub-joints.
/// </summary>
public sealed class TipperControl : Component
{
    public Car? carTarget;
    public RotationItem? tipper;

    /// <summary>Whether the body was last sent up.</summary>
    public bool tipping;

    protected override void OnFrame()
    {
        if (!carTarget.Exists() || !tipper.Exists()) return;
        var wants = carTarget.currentStopStage.Exists();
        if (wants == tipping) return;
        tipping = wants;
        carTarget.ToggleHydraulicActionSound(true);
        // Towards the lower limit tips the front up; the hydraulic whine stops when the body and its parts have ended.
        tipper.BeginAction(wants ? -1 : 1, _ => carTarget.Alive()?.ToggleHydraulicActionSound(false));
    }
}
