namespace Roadworks.Traffic;

/// <summary>
/// Keeps the camera's zone (the trigger named "CameraCtrl") over the ground ahead of the camera that draws the view, so
/// that traffic appears and goes away where the player can see it.
/// </summary>
public sealed class CameraZone : Component
{
    /// <summary>How far ahead of the camera, along its view on the ground, the zone's middle lies.</summary>
    public float lead = 30f;

    /// <summary>Seconds between looks for the view's camera while none is known; a look walks every object.</summary>
    const float SearchInterval = 0.5f;

    Camera? view;
    float nextSearch;
    PhysicsBody? body;

    protected override void OnLateFrame()
    {
        if (view.Alive() is not { IsActiveAndEnabled: true })
        {
            view = null;
            if (Clock.UnscaledTime < nextSearch) return;
            nextSearch = Clock.UnscaledTime + SearchInterval;
            // The view is drawn last, by the camera of greatest depth.
            view = Camera.AllEnabled.LastOrDefault(c => !c.orthographic);
        }
        if (view is null) return;
        var forward = view.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() > 1e-6f) flat = Vector3.Normalize(flat);
        var eye = view.Transform.Position;
        var place = new Vector3(eye.X, 0f, eye.Z) + flat * lead;
        if (Vector3.DistanceSquared(place, Transform.Position) <= 0.01f) return;
        Transform.Position = place;
        // A body that has lain still is put to sleep, and a sleeping zone would not look for what it moved over.
        body ??= GetComponent<PhysicsBody>();
        body?.WakeUp();
    }
}
