using System.Globalization;
using Roadworks.Content.City;
using Roadworks.Content.Levels;
using Roadworks.DevTools.Autopilot;

namespace Roadworks.Game.Tests.DevTools;

public sealed class AutopilotTests
{
    /// <summary>
    /// The same run as "scripts/playtest.sh levels", at one rate: each level is won by keys alone, with three stars, and
    /// from the eighth on the stars mean something: a careful drive takes most of the time they allow, not a fraction.
    /// Each level is played by the playtest console in a process of its own, so that a failure replays with the script;
    /// a run repeats to the frame, so one run of each is the verdict.
    /// </summary>
    [Fact]
    public void The_autopilot_wins_every_level_with_three_stars_at_sixty_frames_a_second()
    {
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(LevelRun.Levels, new ParallelOptions { MaxDegreeOfParallelism = 3 }, level =>
        {
            if (Judge(level, Play(level)) is { } fault) faults.Add(fault);
        });
        Assert.True(faults.IsEmpty, string.Join("\n", faults.Order()));
    }

    /// <summary>
    /// A long level through the traffic, played in three processes at once so that each runs on a loaded machine and at
    /// its own pace, ends on the same frame in all three: nothing of how fast a process runs (its threads, its compiler,
    /// the order in which the physics library's tree hands out what overlaps) reaches what the game does.
    /// </summary>
    [Fact]
    public async Task A_long_level_plays_the_same_to_the_frame_in_processes_running_side_by_side()
    {
        var runs = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Run(() => Play(26))));

        Assert.StartsWith("level 26 won", runs[0]);
        Assert.All(runs, run => Assert.Equal(runs[0], run));
    }

    /// <summary>
    /// A level plays out the same to the frame whatever was played before it in the process, and the same again in a
    /// process of its own: nothing of one run (the physics library's state, the traffic, caches, the clock of the machine)
    /// reaches the next. Two short levels, a push among stones and a parking level past hazards, each played first and
    /// after the other.
    /// </summary>
    [Fact]
    public async Task A_level_plays_the_same_to_the_frame_alone_and_after_other_levels()
    {
        int[] levels = [2, 6];
        var alone = levels.Select(level => Task.Run(() => Play(level))).ToArray();
        // In order, and then the other way round: each level comes after a different one the second time.
        var firsts = levels.Select(level => LevelRun.Play(level, 60).ToString()).ToArray();
        var seconds = new string[levels.Length];
        for (var n = levels.Length - 1; n >= 0; n--) seconds[n] = LevelRun.Play(levels[n], 60).ToString();

        var apart = await Task.WhenAll(alone);
        for (var n = 0; n < levels.Length; n++)
        {
            Assert.StartsWith($"level {levels[n]} won", firsts[n]);
            Assert.Equal(firsts[n], seconds[n]);
            Assert.Equal(firsts[n], apart[n]);
        }
    }

    /// <summary>
    /// The reversing level's bay stands with its back to a shed and faces out: there is no room behind it to come in nose
    /// first, and nose first it would face the wrong way, so the level is won by backing in.
    /// </summary>
    [Fact]
    public void The_reversing_level_is_won_by_backing_into_its_bay()
    {
        var outcome = LevelRun.Play(4, 60);

        Assert.True(outcome is { won: true, stars: 3 }, outcome.ToString());
        Assert.Contains(outcome.notes, n => n.Contains("backing in", StringComparison.Ordinal));
    }

    static string Play(int level) =>
        PlaytestConsole.Run("levels", "--fps", "60", level.ToString(CultureInfo.InvariantCulture))
            .LastOrDefault(l => l.StartsWith("level ", StringComparison.Ordinal)) ?? $"level {level} printed nothing";

    /// <summary>Null for a win with three stars in the band, else what fell short.</summary>
    static string? Judge(int level, string line)
    {
        var words = line.Split(' ');
        if (words.Length < 5 || words[2] != "won" || words[4] != "3") return line;
        if (level < 8) return null;
        var share = float.Parse(line[(line.LastIndexOf('(') + 1)..line.IndexOf('%')], CultureInfo.InvariantCulture);
        return share is >= 55f and <= 90f ? null : line + " is outside 55% to 90%";
    }

    [Fact]
    public void There_are_forty_levels_each_its_own()
    {
        Assert.Equal(40, LevelPlans.All.Count);
        // No two levels give the player the same goals on a way shaped the same: a shuffled order of the holes, another
        // start or another machine makes no new level.
        var copies = LevelPlans.All.Select((plan, n) => (level: n + 1, meets: Meets(plan)))
            .GroupBy(l => l.meets).Where(g => g.Count() > 1)
            .Select(g => "levels " + string.Join(" and ", g.Select(l => l.level)) + " are the same: " + g.Key);
        Assert.Empty(copies);
    }

    /// <summary>
    /// What a player meets in a level: its holes and its bay, and what shapes the way to them (barriers, pits, water, and
    /// a line of three or more cones, drums or crates). Painted arrows, trees and a loose thing or two do not.
    /// </summary>
    static string Meets(LevelPlan plan)
    {
        var loose = plan.PropPlaces.Where(p => p.Kind is PropKind.Cone or PropKind.Barrel or PropKind.Crate).ToList();
        var shaping = plan.PropPlaces.Where(p => p.Kind is PropKind.Barrier or PropKind.Pit or PropKind.Water)
            .Concat(loose.Count >= 3 ? loose : []);
        var goals = plan.FinalBay is { } bay ? plan.HolePlaces.Append(bay) : plan.HolePlaces;
        return string.Join(" ", goals.Order(StringComparer.Ordinal)) + " | " +
               string.Join(" ", shaping.Select(p => p.ToString()).Order(StringComparer.Ordinal));
    }

    /// <summary>A player who touches nothing loses on time: no level is won by standing still.</summary>
    [Theory]
    [InlineData(1), InlineData(8), InlineData(19), InlineData(30), InlineData(40)]
    public void A_level_left_alone_is_lost_on_time(int level)
    {
        var outcome = LevelRun.Play(level, 10, drive: false);
        Assert.False(outcome.won);
        Assert.StartsWith("the time ran out", outcome.why);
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
