/*
 * Puts limits on how the bulldozer and the loader behave as a whole: pace, stopping, holding,
 * turning and leaning. Each test starts from a Trial that has already settled for a second, gives
 * the controls a fixed programme and checks distances, speeds or tilt. Where a steady pace is
 * needed, KeepPace switches the gas on and off each frame and lets the test record extremes on the
 * way, which a look at the end would miss.
 */
using System.Numerics;

namespace Roadworks.Platform.Tests.Driving;

/// <summary>How the machines feel to a driver: heavy and calm, firm to pull away, short to stop, hard to tip.</summary>
public sealed class FeelTests
{
    [Theory]
    [InlineData("bulldozer")]
    [InlineData("loader")]
    public void Full_gas_from_rest_passes_30_kmh_within_four_seconds_and_tops_out_near_40(string machine)
    {
        using var trial = Trial.OnFlat(machine);
        var m = trial.Machine;
        m.Motor(1f);
        Assert.True(trial.RunUntil(() => m.ForwardKmh >= 30f, 4), $"only {m.ForwardKmh} km/h after 4 s");
        trial.Run(12);
        Assert.InRange(m.ForwardKmh, 37f, 43f);
        // Drive.Speed is in km/h already, while ForwardKmh is converted from metres a second; the
        // same range checks that both agree.
        Assert.InRange(m.Drive.Speed, 37f, 43f);
    }

    [Theory]
    [InlineData("bulldozer")]
    [InlineData("loader")]
    public void Full_reverse_tops_out_near_20_kmh(string machine)
    {
        using var trial = Trial.OnFlat(machine);
        trial.Machine.Motor(-1f);
        trial.Run(10);
        Assert.InRange(trial.Machine.ForwardKmh, -22f, -18f);
    }

    [Theory]
    [InlineData("bulldozer")]
    [InlineData("loader")]
    public void A_short_tap_on_the_gas_only_creeps_and_then_it_stays_put(string machine)
    {
        using var trial = Trial.OnFlat(machine);
        var m = trial.Machine;
        var start = m.Position;
        m.Motor(1f);
        // About nine frames of gas. The lower limit below proves that the tap moved the machine,
        // the upper that it only crept.
        trial.Run(0.15);
        m.Motor(0f);
        trial.Run(3);
        var moved = Vector3.Distance(start, m.Position);
        Assert.InRange(moved, 0.02f, 0.5f);
        var stopped = m.Position;
        // A long wait, so that even a slow drift would add up to more than 5 mm.
        trial.Run(10);
        Assert.True(Vector3.Distance(stopped, m.Position) < 0.005f, $"crept from {stopped} to {m.Position}");
    }

    [Theory]
    [InlineData("bulldozer")]
    [InlineData("loader")]
    public void The_hand_brake_stops_it_from_top_speed_within_eight_metres(string machine)
    {
        using var trial = Trial.OnFlat(machine);
        var m = trial.Machine;
        m.Motor(1f);
        Assert.True(trial.RunUntil(() => m.ForwardKmh >= 39f, 20), $"only {m.ForwardKmh} km/h");
        var braking = m.Position;
        m.Motor(0f);
        m.HandBrake(true);
        Assert.True(trial.RunUntil(() => m.Drive.Speed < 0.01f, 4), $"still {m.Drive.Speed} km/h");
        // From 39 km/h, or 10.8 m/s, stopping within 8 m takes an average of at least 7.3 m/s².
        Assert.InRange(Vector3.Distance(braking, m.Position), 3f, 8f);
        // The run is along +z, so any sideways distance means that the brake pulled the machine
        // off its line.
        Assert.Equal(0f, m.Position.X, 0.1f);
    }

    [Theory]
    [InlineData("bulldozer", true)]
    [InlineData("bulldozer", false)]
    [InlineData("loader", true)]
    [InlineData("loader", false)]
    public void Pulled_while_driving_on_a_10_degree_slope_the_hand_brake_stops_and_holds_it(string machine, bool uphill)
    {
        using var trial = Trial.OnSlope(machine, 10f, uphill);
        var m = trial.Machine;
        var start = m.Position;
        // The slope trial starts with the hand brake pulled, so it has to be let off before the
        // machine can drive.
        m.HandBrake(false);
        m.Motor(1f);
        trial.Run(2);
        var climb = m.Position.Y - start.Y;
        // Shows that it really was under way: 0.2 m of height is about 1.15 m along a 10 degree
        // slope.
        Assert.True(uphill ? climb > 0.2f : climb < -0.2f, $"went from {start} to {m.Position}");
        m.Motor(0f);
        m.HandBrake(true);
        trial.Run(3);
        var held = m.Position;
        // The first three seconds are for stopping; only these ten test the hold.
        trial.Run(10);
        Assert.True(Vector3.Distance(held, m.Position) < 0.01f, $"slid from {held} to {m.Position}");
    }

    [Theory]
    [InlineData("bulldozer", 5.5f)]
    [InlineData("loader", 5f)]
    public void Full_lock_at_walking_pace_turns_a_tight_circle(string machine, float radius)
    {
        using var trial = Trial.OnFlat(machine);
        var m = trial.Machine;
        m.Steer(1f);
        // Brings the machine up to pace and to full lock first, so that the way into the circle
        // does not widen the measured extent.
        trial.KeepPace(5f, 5);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // At 5 km/h, 25 s cover about 34.7 m, just enough for one round of a circle of 5.5 m
        // radius (34.6 m). A slower pace or a shorter time would leave the circle open.
        trial.KeepPace(5f, 25, () =>
        {
            min = Vector3.Min(min, m.Position);
            max = Vector3.Max(max, m.Position);
        });
        // Half the extent along each axis is the radius of the path of the machine's root; equal
        // values on both axes show a full circle.
        var across = (max - min) / 2f;
        Assert.InRange(across.X, radius - 2f, radius);
        Assert.Equal(across.X, across.Z, 0.2f);
    }

    [Theory]
    [InlineData("bulldozer")]
    [InlineData("loader")]
    public void A_15_cm_kerb_taken_at_30_degrees_at_20_kmh_does_not_tip_it(string machine)
    {
        using var trial = Trial.OnFlat(machine, Trial.Kerb(0.15f, 30f));
        var m = trial.Machine;
        var start = m.Position;
        var tilt = 0f;
        trial.KeepPace(20f, 10, () => tilt = MathF.Max(tilt, m.Tilt));
        // The machine ends on top of the pavement, so it stands higher by the kerb's 0.15 m. The
        // slab begins 20 m ahead and, crossed at 30 degrees, is 60 m long on this path, while 10 s
        // at 20 km/h cover at most about 56 m.
        Assert.InRange(m.Position.Y - start.Y, 0.13f, 0.17f);
        Assert.InRange(tilt, 0f, 10f);
        // The greatest tilt may reach 10 degrees on the kerb, but at the end it must stand level
        // again.
        Assert.InRange(m.Tilt, 0f, 1f);
        Assert.Equal(0f, m.Position.X, 1f);
    }

    [Theory]
    [InlineData("bulldozer")]
    [InlineData("loader")]
    public void Swung_from_lock_to_lock_at_top_speed_it_leans_only_a_little(string machine)
    {
        using var trial = Trial.OnFlat(machine);
        var m = trial.Machine;
        m.Motor(1f);
        trial.Run(12);
        var tilt = 0f;
        m.Steer(1f);
        trial.KeepPace(40f, 6, () => tilt = MathF.Max(tilt, m.Tilt));
        // The target goes straight from one lock to the other, and the same maximum runs on, so
        // the lean during the swing counts too.
        m.Steer(-1f);
        trial.KeepPace(40f, 4, () => tilt = MathF.Max(tilt, m.Tilt));
        Assert.InRange(tilt, 0f, 3f);
    }
}
