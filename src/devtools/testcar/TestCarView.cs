using Roadworks.Vehicles.Machinery;

namespace Roadworks.DevTools.TestCar;

/// <summary>Puts the practice ground's follow camera on its chase view and behind the pickup at once.</summary>
public sealed class TestCarView : Component
{
    protected override void OnStart()
    {
        if (GetComponent<SmoothFollow>() is not { } follow) return;
        follow.ChangeCameraByName("Chase");
        follow.UpdateCamera(true);
    }
}
