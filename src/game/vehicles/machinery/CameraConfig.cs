namespace Roadworks.Vehicles.Machinery;

/// <summary>Fixes the aspect ratio of the camera on its object at 16:10, whatever the window's shape.</summary>
public sealed class CameraConfig : Component
{
    const float Aspect = 1.6f;

    protected override void OnStart()
    {
        if (GetComponent<Camera>() is { } camera) camera.aspectOverride = Aspect;
    }
}
