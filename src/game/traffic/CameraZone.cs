namespace Roadworks.Traffic;

/// <summary>
/// Keeps the camera's zone (the trigger named "CameraCtrl") over the point the main camera looks at on the ground, so
/// that traffic appears and goes away where the player can see it.
/// </summary>
public sealed class CameraZone : Component
{
    /// <summary>How far ahead of the camera, along its view on the ground, the zone's middle lies.</summary>
    public float lead = 30f;

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera) return;
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() > 1e-6f) flat = Vector3.Normalize(flat);
        var eye = camera.Transform.Position;
        var place = new Vector3(eye.X, 0f, eye.Z) + flat * lead;
        if (Vector3.DistanceSquared(place, Transform.Position) > 0.01f) Transform.Position = place;
    }
}
