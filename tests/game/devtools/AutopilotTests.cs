using Roadworks.Content.City;
using Roadworks.DevTools.Autopilot;

namespace Roadworks.Game.Tests.DevTools;

public sealed class AutopilotTests
{
    /// <summary>The same run as "scripts/playtest.sh levels", at one rate: each level is won by keys alone.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_autopilot_wins_the_level_at_sixty_frames_a_second(int level)
    {
        var outcome = LevelRun.Play(level, 60);
        Assert.True(outcome.won, outcome + "\n" + string.Join("\n", outcome.notes));
    }

    [Theory]
    [InlineData("ParkSouth", "SiteYard")]
    [InlineData("RingSouth", "Lot")]
    [InlineData("MainStreet", "SiteYard")]
    public void A_street_route_keeps_to_the_right_hand_lanes_and_stops_short_of_the_entrance(string start, string goal)
    {
        var from = CityMap.Place(start);
        var entrance = StreetRoute.Entrance(Pose.Ground(CityMap.Place(goal).centre))!.Value;
        var route = StreetRoute.Route(new Pose(Pose.Ground(from.centre), from.heading), entrance);

        Assert.NotNull(route);
        // Each stretch runs along the right-hand lane of its street: half a lane to the right of the centre line.
        for (var n = 1; n < route.Count; n++)
        {
            var (a, b) = (route[n - 1], route[n]);
            if (Vector2.Distance(a, b) < 10f) continue;
            var lane = StreetRoute.NearestLane((a + b) / 2, Vector2.Normalize(b - a));
            Assert.True(Vector2.Dot(Vector2.Normalize(b - a), Pose.Ground(lane.Direction)) > 0.99f,
                $"{a} to {b} runs against {lane.name}");
        }
        Assert.InRange(Vector2.Distance(route[^1], entrance), StreetRoute.HandOverDistance - 1f, StreetRoute.HandOverDistance + 4f);
    }
}
