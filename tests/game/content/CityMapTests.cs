/*
 * Checks the city's plan as plain data, with no scene loaded and no physics: blocks, junctions,
 * lanes, bridges, yards and named places. The plan lies in the ground plane, so the Y of a Vector2
 * holds the world's Z. Tests lean on BlockContaining, which gives null for a point in a street.
 * The last test checks the cutting of holes out of a rectangle, with Clip working out the expected
 * area on its own.
 */
using Roadworks.Content.City;

namespace Roadworks.Game.Tests.Content;

public sealed class CityMapTests
{
    [Fact]
    public void The_blocks_tile_the_street_grid_without_overlapping()
    {
        // Single fails on none as well as on two, so this finds gaps and overlaps alike.
        for (var row = 0; row < CityMap.RowCount; row++)
            for (var column = 0; column < CityMap.ColumnCount; column++)
                Assert.Single(CityMap.Blocks, b => b.Covers(column, row));
        Assert.Equal(CityMap.Blocks.Count, CityMap.Blocks.Select(b => b.Name).Distinct().Count());
        foreach (var kind in Enum.GetValues<BlockKind>()) Assert.Contains(CityMap.Blocks, b => b.kind == kind);
    }

    [Fact]
    public void Every_road_leads_on_to_another_with_a_lane_each_way()
    {
        foreach (var j in CityMap.Junctions)
        {
            Assert.True(j.Arms >= 2, $"{j.name} is a dead end");
            // Each arm must carry one lane out and one lane in, so a junction with three arms has
            // six lanes touching it.
            Assert.Equal(j.Arms, CityMap.Lanes.Count(l => l.from == j));
            Assert.Equal(j.Arms, CityMap.Lanes.Count(l => l.to == j));
            // Two arms make a corner, never a street that runs straight on.
            if (j.Arms == 2) Assert.False(j.up && j.down || j.left && j.right, $"{j.name} is no junction");
        }
        foreach (var lane in CityMap.Lanes) Assert.Single(CityMap.Lanes, l => l.from == lane.to && l.to == lane.from);
        Assert.Contains(CityMap.Junctions, j => j.Arms == 4);
        Assert.Contains(CityMap.Junctions, j => j.Arms == 3);
        Assert.Equal(4, CityMap.Junctions.Count(j => j.Arms == 2));

        // From any lane a driver who never turns back can reach every other lane.
        var reached = new HashSet<Lane> { CityMap.Lanes[0] };
        // A lane joins the queue only when Add finds it new, so the search ends even though the
        // streets form loops. The lane that leads straight back is left out at each step.
        var open = new Queue<Lane>(reached);
        while (open.TryDequeue(out var lane))
            foreach (var next in CityMap.Lanes.Where(n => n.from == lane.to && n.to != lane.from))
                if (reached.Add(next)) open.Enqueue(next);
        Assert.Equal(CityMap.Lanes.Count, reached.Count);
    }

    [Fact]
    public void Lanes_keep_right_along_the_streets_and_cross_the_river_only_on_a_bridge()
    {
        var channel = CityMap.RiverChannel;
        foreach (var lane in CityMap.Lanes)
        {
            var line = lane.to.centre - lane.from.centre;
            // The right-hand side is the direction turned a quarter in the ground plane: a lane
            // towards +Z has +X on its right, and one towards +X has -Z.
            var right = Vector3.Normalize(new Vector3(line.Z, 0, -line.X));
            Assert.Equal(Street.LaneWidth / 2, Vector3.Dot(lane.start - lane.from.centre, right), 3);
            Assert.True(Vector3.Dot(lane.end - lane.start, line) > 0, $"{lane.name} runs backwards");
            Assert.True(line.X == 0 || line.Z == 0, $"{lane.name} runs across the grid");
            // The lane is sampled at every fiftieth of its length; each sample must lie in a
            // street and, where it is over the river, on a bridge.
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                var p = Vector3.Lerp(lane.start, lane.end, t);
                var ground = new Vector2(p.X, p.Z);
                Assert.Null(CityMap.BlockContaining(ground));
                if (channel.Contains(ground)) Assert.Contains(CityMap.Bridges, b => b.Contains(ground));
            }
        }
        Assert.Equal(3, CityMap.Bridges.Count);
    }

    /// <summary>
    /// Each yard is paired with the prefix shared by the names of its pits or bays, so a new place
    /// is checked as soon as its name follows the pattern.
    /// </summary>
    public static TheoryData<string, string> YardsAndTheirPlaces => new()
    {
        { "SiteYard", "HolePlace" }, { "Lot", "LotBay" }, { "WorksYard", "Yard" }, { "ParkYard", "ParkHole" },
        { "HousePlot", "PlotHole" }, { "Quay", "QuayBay" },
    };

    [Theory]
    [MemberData(nameof(YardsAndTheirPlaces))]
    public void Pits_and_bays_lie_in_their_yard_with_room_before_each_pit(string yardName, string prefix)
    {
        var yard = CityMap.Place(yardName).Area;
        var places = CityMap.Places.Where(p => p.name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        // Without this a misspelt prefix would match nothing and the loop below would pass unseen.
        Assert.NotEmpty(places);
        Assert.NotNull(CityMap.BlockContaining(yard.Centre));
        // The centimetre of slack absorbs rounding for places that touch the yard's edge.
        bool Inside(Rect r) => r.MinX >= yard.MinX - 0.01f && r.MaxX <= yard.MaxX + 0.01f && r.MinZ >= yard.MinZ - 0.01f &&
            r.MaxZ <= yard.MaxZ + 0.01f;
        // A back-in bay stands in the strip before the sheds, its back to the wall, behind the yard's open concrete.
        bool AgainstSheds(CityPlace p) => p.name.Contains("BackIn", StringComparison.Ordinal) &&
            p.Area.MinZ >= yard.MinZ - 4f && Inside(p.Area with { MinZ = yard.MinZ });
        foreach (var place in places)
        {
            Assert.True(Inside(place.Area) || AgainstSheds(place), $"{place.name} is outside {yardName}");
            // Bays need no approach of their own, so only pits go on to the check below.
            if (!place.name.Contains("Hole", StringComparison.Ordinal)) continue;
            // The bay a level puts before a pit, and the machine on it, must fit in the yard too.
            var back = -place.Rotation.Rotate(Vectors.Forward);
            // The bay is centred 7.4 m behind the pit and is 7 m long, so along the pit's heading
            // it covers 3.9 to 10.9 m from the pit's centre.
            var bay = new CityPlace("bay", place.centre + back * 7.4f, new Vector2(4f, 7f), place.heading);
            // A bay may reach out through the gateway it is entered by, but no further and no wider than the gateway.
            var throughGate = yard with { MinZ = yard.MinZ - 3f };
            // The bay's offset from the yard's middle plus half its width must fit in half the
            // gateway: a bay 4 m wide and 1 m off the middle needs a gateway of at least 6 m.
            var inGateway = MathF.Abs(bay.centre.X - yard.Centre.X) + bay.size.X / 2 <= CityMap.GateWidth / 2;
            Assert.True(Inside(bay.Area) || (inGateway && bay.Area.MinZ >= throughGate.MinZ),
                $"the bay before {place.name} is outside {yardName}");
        }
    }

    [Fact]
    public void No_pit_or_bay_overlaps_another_and_every_start_is_on_a_street()
    {
        var fixedPlaces = CityMap.Places.Where(p => p.name.Contains("Hole", StringComparison.Ordinal) ||
            p.name.Contains("Bay", StringComparison.Ordinal)).ToList();
        foreach (var a in fixedPlaces)
            foreach (var b in fixedPlaces)
                if (a != b) Assert.False(a.Area.Overlaps(b.Area), $"{a.name} overlaps {b.name}");
        // Places are looked up by name, so two with one name could not be told apart.
        Assert.Equal(CityMap.Places.Count(), CityMap.Places.Select(p => p.name).Distinct().Count());
        foreach (var spawn in CityMap.SpawnPoints) Assert.Null(CityMap.BlockContaining(new Vector2(spawn.centre.X, spawn.centre.Z)));
    }

    /// <summary>
    /// The numbers say how many candidates to skip and how many to take. The first case cuts
    /// nothing and keeps 80; the second cuts a hole of 3 by 2 and keeps 74; the third cuts a hole
    /// that hangs over a corner, of which 3 by 2 lies inside, and also keeps 74.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 4)]
    [InlineData(2, 2, 3)]
    public void A_rectangle_less_its_holes_keeps_exactly_the_area_outside_them(int firstHole, int holes, int _)
    {
        var outer = new Rect(0, 0, 10, 8);
        Rect[] candidates = [new(2, 2, 4, 4), new(6, 1, 9, 3), new(-1, 6, 3, 9)];
        var cut = candidates.Skip(firstHole).Take(holes).ToList();
        var pieces = outer.Without(cut);
        var expected = outer.Width * outer.Depth - cut.Sum(h => Clip(h, outer));
        Assert.Equal(expected, pieces.Sum(p => p.Width * p.Depth), 3);
        // Equal area alone could hide an overlap that makes up for a gap. With no piece over a
        // hole or over another piece, the area proves an exact cover.
        foreach (var p in pieces)
        {
            Assert.DoesNotContain(cut, h => h.Overlaps(p));
            Assert.DoesNotContain(pieces, q => q != p && q.Overlaps(p));
        }
    }

    /// <summary>
    /// The shared width times the shared depth, each held at zero when the rectangles lie apart;
    /// otherwise two negative lengths would multiply to a false positive area.
    /// </summary>
    static float Clip(Rect h, Rect o) =>
        MathF.Max(0, MathF.Min(h.MaxX, o.MaxX) - MathF.Max(h.MinX, o.MinX)) * MathF.Max(0, MathF.Min(h.MaxZ,
            o.MaxZ) - MathF.Max(h.MinZ, o.MinZ));
}
