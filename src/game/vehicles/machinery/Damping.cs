namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// Easing towards a target at a rate per second, worked out for the time that passed, so that a camera takes the same
/// path at 30 frames a second as at 144.
/// </summary>
internal static class Damping
{
    /// <summary>The share of the way to a resting target covered in <paramref name="deltaTime"/>; 0 for a rate of 0.</summary>
    public static float Blend(float rate, float deltaTime) =>
        rate <= 0f || deltaTime <= 0f ? 0f : 1f - MathF.Exp(-rate * deltaTime);

    /// <summary>
    /// Follows a target that moved evenly from <paramref name="from"/> to <paramref name="to"/> during the frame. A plain
    /// blend towards the frame's end value lags a moving target by an amount that depends on the frame length; solving
    /// the easing over the frame's straight stretch gives one path whatever the frames are.
    /// </summary>
    public static float Follow(float current, float from, float to, float rate, float deltaTime)
    {
        if (rate <= 0f || deltaTime <= 0f) return current;
        var x = rate * deltaTime;
        var stay = MathF.Exp(-x);
        // (1 - e^-x) / x, which tends to 1 for short frames.
        var carried = x < 1e-4f ? 1f - x / 2f : (1f - stay) / x;
        return to + stay * (current - from) - (to - from) * carried;
    }

    /// <summary>As <see cref="Follow"/>, for angles in degrees, the short way round; the result lies in [0, 360).</summary>
    public static float FollowAngle(float current, float from, float to, float rate, float deltaTime)
    {
        var start = current + Maths.DeltaAngle(current, from);
        var end = start + Maths.DeltaAngle(from, to);
        return Maths.Repeat(Follow(current, start, end, rate, deltaTime), 360f);
    }
}
