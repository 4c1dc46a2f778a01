using System.Numerics;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Driving;

/// <summary>
/// A bar between a left and a right wheel that resists the body's roll: when one side's spring is pressed in further
/// than the other's, it lifts the body on that side and pulls it down on the other.
/// </summary>
internal sealed class AntiRollBar(Wheel left, Wheel right)
{
    /// <summary>Newtons below which the bar does nothing, so that a resting machine can sleep.</summary>
    const float Slack = 1f;

    /// <summary>Pairs each left wheel with the free right wheel nearest across from it, in the vehicle's own frame.</summary>
    public static AntiRollBar[] Pair(List<Wheel> wheels, Transform vehicle)
    {
        var bars = new List<AntiRollBar>();
        var taken = new HashSet<Wheel>();
        foreach (var l in wheels)
        {
            if (!l.Exists() || Local(l, vehicle).X >= 0f) continue;
            Wheel? best = null;
            var bestGap = float.MaxValue;
            foreach (var r in wheels)
            {
                if (!r.Exists() || taken.Contains(r) || Local(r, vehicle).X <= 0f) continue;
                var gap = MathF.Abs(Local(r, vehicle).Z - Local(l, vehicle).Z);
                if (gap >= bestGap) continue;
                bestGap = gap;
                best = r;
            }
            if (best is null) continue;
            taken.Add(best);
            bars.Add(new AntiRollBar(l, best));
        }
        return [.. bars];
    }

    static Vector3 Local(Wheel wheel, Transform vehicle) =>
        vehicle.InverseTransformPoint(wheel.Transform.TransformPoint(wheel.center));

    public void Apply(PhysicsBody body, float share)
    {
        if (!left.Exists() || !right.Exists()) return;
        var stiffness = share * 0.5f * (left.suspensionSpring.spring + right.suspensionSpring.spring);
        var force = (Compression(left) - Compression(right)) * stiffness;
        if (MathF.Abs(force) < Slack) return;
        if (left.IsGrounded) body.AddForceAtPosition(left.Transform.Up * force, Mount(left));
        if (right.IsGrounded) body.AddForceAtPosition(right.Transform.Up * -force, Mount(right));
    }

    /// <summary>Metres the spring is pressed in; a wheel in the air hangs at full droop.</summary>
    static float Compression(Wheel wheel)
    {
        if (!wheel.TryGetGroundHit(out var hit)) return 0f;
        return Math.Clamp(wheel.suspensionDistance + wheel.radius - hit.distance, 0f, wheel.suspensionDistance);
    }

    static Vector3 Mount(Wheel wheel) => wheel.Transform.TransformPoint(wheel.center);
}
