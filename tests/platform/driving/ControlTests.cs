/*
 * Each test sets up a Trial, which settles a machine on flat ground, then works its controls
 * through Machine and steps the host for a stretch of simulated time. Results are read from the
 * drive's inputs and speeds or from the machine's position. A control keeps its value until it is
 * set again, so the order of the calls is the order of the driving.
 */
using System.Numerics;

namespace Roadworks.Platform.Tests.Driving;

/// <summary>How the driving model answers its controls: steering ramps, engine torque, reversing, any frame rate.</summary>
public sealed class ControlTests
{
    [Fact]
    public void A_steering_key_ramps_the_wheels_in_and_letting_go_recentres_them_faster()
    {
        using var trial = Trial.OnFlat("bulldozer");
        var m = trial.Machine;
        m.Steer(1f);
        var rampIn = TimeUntil(trial, () => m.Drive.SteerInput >= 1f);
        // Full lock to the right at a standstill: the inner (right) front wheel turns further than the outer.
        Assert.Equal(35f, m.Drive.SteerAngle, 0.01f);
        Assert.True(m.Wheels[1].steerAngle > m.Wheels[0].steerAngle + 3f, $"{m.Wheels[0].steerAngle} {m.Wheels[1].steerAngle}");
        Assert.InRange(m.Wheels[0].steerAngle, 25f, 35f);
        m.Steer(0f);
        var recentre = TimeUntil(trial, () => m.Drive.SteerInput <= 0f);
        Assert.Equal(0f, m.Wheels[0].steerAngle);
        m.Steer(1f);
        // A second is enough to reach full lock again, since the ramp in is held to at most one
        // second below.
        trial.Run(1);
        m.Steer(-1f);
        var lockToLock = TimeUntil(trial, () => m.Drive.SteerInput <= -1f);

        Assert.InRange(rampIn, 0.5, 1.0);
        Assert.InRange(recentre, 0.15, rampIn / 2);
        // Swinging across is a quick recentring followed by a slow ramp to the other side, so the
        // two times add up; 0.05 s is three frames at 60 a second.
        Assert.Equal(recentre + rampIn, lockToLock, 0.05);
    }

    /// <summary>
    /// Measures on the host's clock, not real time, and fails the test if the condition is not met
    /// within three seconds.
    /// </summary>
    static double TimeUntil(Trial trial, Func<bool> condition)
    {
        var start = trial.Host.Now;
        Assert.True(trial.RunUntil(condition, 3), "the steering never got there");
        return trial.Host.Now - start;
    }

    [Fact]
    public void Halving_the_engine_torque_halves_the_pull()
    {
        // Each run has a machine of its own, so no speed carries over. After one second it is
        // still far below top speed, where speed gained goes roughly with pull.
        static float SpeedAfterOneSecond(float torqueShare)
        {
            using var trial = Trial.OnFlat("bulldozer");
            trial.Machine.Drive.engineTorque *= torqueShare;
            trial.Machine.Motor(1f);
            trial.Run(1);
            return trial.Machine.ForwardKmh;
        }

        var full = SpeedAfterOneSecond(1f);
        var half = SpeedAfterOneSecond(0.5f);
        Assert.InRange(full, 8f, 14f);
        Assert.InRange(half / full, 0.42f, 0.55f);
    }

    [Fact]
    public void Reverse_at_speed_brakes_it_to_a_stop_before_it_backs_away()
    {
        using var trial = Trial.OnFlat("loader");
        var m = trial.Machine;
        m.Motor(1f);
        Assert.True(trial.RunUntil(() => m.ForwardKmh >= 30f, 5));
        // The machine still rolls forward here, so this request must first act as a brake.
        m.Motor(-1f);
        var braking = m.Position.Z;
        var furthest = braking;
        // The condition also records the furthest point along +z, which is where the machine
        // stopped; waiting for -10 km/h shows that it then really backs away.
        Assert.True(trial.RunUntil(() =>
        {
            furthest = MathF.Max(furthest, m.Position.Z);
            return m.ForwardKmh < -10f;
        }, 6), $"still {m.ForwardKmh} km/h");
        // From 30 km/h, or 8.3 m/s, stopping in 4 to 7.5 m means slowing by about 9 down to 4.6
        // m/s².
        Assert.InRange(furthest - braking, 4f, 7.5f);
    }

    /// <summary>
    /// Pulls away, turns, then brakes, so a difference in any of these shows in the final position.
    /// </summary>
    static Vector3 DriveRoute(double framesPerSecond)
    {
        using var trial = Trial.OnFlat("bulldozer", framesPerSecond: framesPerSecond);
        var m = trial.Machine;
        m.Motor(1f);
        trial.Run(3);
        m.Steer(1f);
        trial.Run(2);
        m.Steer(0f);
        m.Motor(0f);
        m.HandBrake(true);
        trial.Run(2);
        return m.Position;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_same_drive_ends_in_the_same_place_at_any_frame_rate(double framesPerSecond)
    {
        var reference = DriveRoute(60);
        var other = DriveRoute(framesPerSecond);
        // Guards against a pass in which neither machine went anywhere.
        Assert.True(reference.Length() > 20f, $"only reached {reference}");
        Assert.True(Vector3.Distance(reference, other) < 0.5f, $"{reference} at 60 fps, {other} at {framesPerSecond}");
    }

    [Fact]
    public void Driving_makes_no_garbage()
    {
        using var trial = Trial.OnFlat("bulldozer", Trial.Kerb(0.15f, 30f));
        var m = trial.Machine;
        m.Motor(1f);
        m.Steer(0.5f);
        trial.Run(3);
        // The engine's own frame makes a little garbage, so the model's step is measured on its own, rolling and turning.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) m.Drive.OnPhysicsStep();
        // The counter covers this thread alone, so allocations on other threads do not disturb the
        // difference.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
