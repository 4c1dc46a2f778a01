namespace Roadworks.Content.Screens;

/// <summary>
/// Swings a camera slowly to and fro round a point it keeps looking at, with a gentle rise and fall, so that a menu's
/// 3D backdrop is alive without drawing the eye from the buttons.
/// </summary>
public sealed class DriftingCamera : Component
{
    public Vector3 focus;
    public float distance = 14f;
    public float height = 4f;

    /// <summary>The heading the camera looks from, and how far it swings either side, in degrees.</summary>
    public float heading = 210f;
    public float swing = 14f;

    /// <summary>Seconds of one swing there and back.</summary>
    public float period = 40f;

    protected override void OnLateFrame()
    {
        var phase = Clock.UnscaledTime / MathF.Max(1f, period) * MathF.Tau;
        var yaw = (heading + swing * MathF.Sin(phase)) * Maths.Deg2Rad;
        var rise = 0.35f * MathF.Sin(phase * 1.7f);
        Transform.Position = focus + new Vector3(MathF.Sin(yaw) * distance, height + rise, MathF.Cos(yaw) * distance);
        Transform.LookAt(focus);
    }
}
