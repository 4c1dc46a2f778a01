/*
 * Checks how a TrafficCube picks the roads a car may leave by, and how its RoadData markers are
 * named, tied to road ends and drawn in the editor. Crossroads builds a small TrafficWorld with an
 * arriving and a leaving road on each requested side and joins them in one junction. Tests then
 * ask Choices for the exits from a side, or run the manager's network commands and inspect the
 * markers. Sides are named by where a road lies, so a car from "up" is heading down.
 */
using Roadworks.Platform.Splines;
using Roadworks.Traffic;

namespace Roadworks.Game.Tests.Traffic;

public sealed class JunctionTests
{
    /// <summary>A crossroads at the origin with a road arriving and one leaving on each side, 12 m out.</summary>
    sealed class Crossroads : IDisposable
    {
        public readonly TrafficWorld world = new();
        public readonly TrafficCube cube;
        public readonly Dictionary<string, Spline> arriving = [];
        public readonly Dictionary<string, Spline> leaving = [];

        public Crossroads(params string[] sides)
        {
            var ends = new List<(Spline, bool)>();
            foreach (var side in sides)
            {
                var d = Direction(side);
                arriving[side] = world.Road("In " + side, d * 40f, d * 12f);
                // The start is shifted 0.1 m sideways so it does not coincide with the arriving
                // road's end, which lets a nearest-end search tell the two apart.
                leaving[side] = world.Road("Out " + side, d * 12f + Right(d) * 0.1f, d * 40f);
                ends.Add((arriving[side], false));
                // The flag is true for a road leaving the junction and false for one arriving; it
                // decides whether the marker is OUT or IN.
                ends.Add((leaving[side], true));
            }
            cube = world.Junction(Vector3.Zero, [.. ends]);
        }

        /// <summary>
        /// Gives the right-hand side when looking along d with Y up: up (0, 0, 1) gives (1, 0, 0),
        /// which is the "right" side.
        /// </summary>
        static Vector3 Right(Vector3 d) => new(d.Z, 0, -d.X);

        /// <summary>
        /// Any name other than the first three counts as left.
        /// </summary>
        public static Vector3 Direction(string side) => side switch
        {
            "up" => Vector3.UnitZ,
            "right" => Vector3.UnitX,
            "down" => -Vector3.UnitZ,
            _ => -Vector3.UnitX,
        };

        public List<string> Choices(string from, int lane = 0, bool red = false) =>
            [.. cube.ReturnCanUseRoad(arriving[from], lane, red).Select(r => r.Name[4..])];

        public void Dispose() => world.Dispose();
    }

    [Theory]
    [InlineData("up", "down", "left", "right")]
    [InlineData("right", "left", "up", "down")]
    [InlineData("down", "up", "right", "left")]
    [InlineData("left", "right", "down", "up")]
    public void A_car_may_go_straight_twice_as_often_as_it_turns_and_at_red_only_right(string from, string straight,
        string right, string left)
    {
        using var x = new Crossroads("up", "right", "down", "left");
        // Straight is listed twice, so an even pick among the four entries goes straight half the
        // time. The order is checked too.
        Assert.Equal([straight, right, left, straight], x.Choices(from));
        Assert.Equal([straight, right], x.Choices(from, lane: 1));
        // Lane 1 drops the left turn and lane -1 the right one, and neither repeats straight. That
        // leaves lane -1 with nothing at red, where only a right turn is allowed.
        Assert.Equal([straight, left], x.Choices(from, lane: -1));
        Assert.Equal([right], x.Choices(from, red: true));
        Assert.Empty(x.Choices(from, lane: -1, red: true));
    }

    [Fact]
    public void A_turn_towards_a_missing_street_passes_round_to_the_next_side_and_a_missing_straight_gives_nothing()
    {
        // A T-junction without its left side: from Up a right turn finds no street on the left and none further round
        // at down (which has one), so it is taken there.
        using var t = new Crossroads("up", "right", "down");
        // Down appears three times: twice as straight on, and once in place of the right turn to
        // the missing left side.
        Assert.Equal(["down", "down", "right", "down"], t.Choices("up"));
        // Coming from the right there is no straight road; the right turn is Up and the left turn Down.
        Assert.Equal(["up", "down"], t.Choices("right"));
    }

    [Fact]
    public void A_road_the_junction_does_not_list_counts_as_coming_from_up_and_a_side_of_arrivals_only_gives_nothing()
    {
        using var x = new Crossroads("up", "right", "down", "left");
        var stranger = x.world.Road("Stranger", new Vector3(100, 0, 0), new Vector3(90, 0, 0));
        Assert.Equal(x.cube.ReturnCanUseRoad(x.arriving["up"], 0, false), x.cube.ReturnCanUseRoad(stranger, 0, false));
        // The down side still has its arriving marker, so it exists but offers no way out.
        // Straight on is then dropped from the list, not passed round to another side.
        x.cube.down.RemoveAll(d => d.roadType == RoadData.RoadType.OUT);
        Assert.Equal(["left", "right"], x.Choices("up"));
    }

    [Theory]
    [InlineData("Start_out", RoadData.RoadType.OUT)]
    [InlineData("End_in", RoadData.RoadType.IN)]
    [InlineData("SplineEnd_out", RoadData.RoadType.IN)]
    [InlineData("Start_OUT", RoadData.RoadType.INANDOUT)]
    [InlineData("Marker", RoadData.RoadType.INANDOUT)]
    public void A_marker_reads_its_direction_off_its_name(string name, RoadData.RoadType type)
    {
        using var game = TestGame.Started();
        // Starting from INANDOUT means a name that matches nothing must end with that value.
        // "Start_OUT" is such a name, so the match is case-sensitive.
        var marker = new SceneObject(name).AddComponent<RoadData>(d => d.roadType = RoadData.RoadType.INANDOUT);
        marker.SetInOrOut();
        Assert.Equal(type, marker.roadType);
    }

    [Fact]
    public void The_network_commands_tie_each_marker_to_the_nearest_road_end_and_split_long_legs()
    {
        using var x = new Crossroads("up", "down");
        var cube = x.cube;
        // The markers are emptied first, so the links checked afterwards can only come from
        // SetTrafficCubeRoads.
        x.world.manager.ClearTrafficCubeRoads();
        Assert.All(cube.up.Concat(cube.down), d => Assert.Null(d.road));

        x.world.manager.SetTrafficCubeRoads();
        Assert.Same(x.arriving["up"], cube.up.Single(d => d.roadType == RoadData.RoadType.IN).road);
        Assert.Same(x.leaving["down"], cube.down.Single(d => d.roadType == RoadData.RoadType.OUT).road);
        Assert.Same(cube, x.arriving["up"].Points[^1].GetComponent<RoadPoint>()!.trafficCube);
        // Only the end at the junction is tied to it; the far end, 40 m out, stays free.
        Assert.Null(x.arriving["up"].Points[0].GetComponent<RoadPoint>()!.trafficCube);

        var road = x.world.Road("Long", Vector3.Zero, new Vector3(0, 0, 100));
        x.world.manager.CheckMaxStraightDistance();
        // The 100 m leg gains points every 40 m, and the last piece keeps the remaining 20 m.
        Assert.Equal([0f, 40f, 80f, 100f], road.Points.Select(p => MathF.Round(p.Position.Z)));
        Assert.True(x.world.game.Host.Log.Contains("End Check Long"));
    }
    [Fact]
    public void In_the_editor_each_marker_draws_a_ball_and_the_chosen_one_turns_blue_with_a_line_to_its_road_end()
    {
        using var x = new Crossroads("up");
        var engine = x.world.game.Engine;
        var arriving = x.cube.up.Single(d => d.roadType == RoadData.RoadType.IN);
        var blue = new Color(0f, 0f, 1f);
        var green = new Color(200 / 255f, 225 / 255f, 34 / 255f);

        x.world.game.Frame();
        // Outside the editor the markers draw nothing, so this frame is the baseline for the ones
        // that follow.
        Assert.Empty(engine.DebugLines.All);

        engine.Device.IsEditor = true;
        x.world.game.Frame();
        Assert.DoesNotContain(engine.DebugLines.All, l => l.color == blue);
        Assert.Contains(engine.DebugLines.All, l => l.color == green);

        EditorSelection.Object = arriving.SceneObject;
        x.world.game.Frame();
        var here = arriving.Transform.Position;
        Assert.Contains(new DebugLine(here, x.arriving["up"].Points[^1].Position, blue), engine.DebugLines.All);
        // The junction has two markers, one arriving and one leaving. Only the chosen one turns
        // blue, so green lines must remain.
        Assert.Contains(engine.DebugLines.All, l => l.color == green);
    }
}
