using Roadworks.Platform.Geometry;

namespace Roadworks.Platform.Driving;

// How the current inputs follow their targets.
public sealed partial class VehicleDrive
{
    void FollowTargets(float step)
    {
        steerInput = Follow(steerInput, targetSteerInput, steerSpeed, recentreSpeed, step);
        gasInput = Maths.MoveTowards(gasInput, Maths.Clamp01(targetMotorInput), pedalSpeed * step);
        brakeInput = Maths.MoveTowards(brakeInput, Maths.Clamp01(-targetMotorInput), pedalSpeed * step);
        HandBrakeInput = targetHandBrakeInput;
    }

    /// <summary>
    /// Moves an input towards its target: at <paramref name="outward"/> travels a second away from the centre and at
    /// <paramref name="inward"/> back to it. Crossing the centre spends the rest of the step at the outward rate, so that
    /// a step's length does not change where the input ends up.
    /// </summary>
    internal static float Follow(float current, float target, float outward, float inward, float step)
    {
        if (current == 0f || current * target > 0f && MathF.Abs(target) >= MathF.Abs(current))
            return Maths.MoveTowards(current, target, outward * step);
        var towardsCentre = current * target > 0f ? target : 0f;
        var gap = MathF.Abs(current - towardsCentre);
        if (gap >= inward * step) return current - MathF.Sign(current) * inward * step;
        var left = step - gap / MathF.Max(inward, 1e-6f);
        return Maths.MoveTowards(towardsCentre, target, outward * left);
    }
}
