using Roadworks.Content.City;

namespace Roadworks.Game.Tests.Content;

public sealed class CityMapTests
{
    [Fact]
    public void The_street_grid_joins_every_junction_to_its_neighbours_by_a_lane_each_way()
    {
        Assert.Equal(CityMap.StreetCount * CityMap.StreetCount, CityMap.Junctions.Count);
        foreach (var j in CityMap.Junctions)
        {
            var leaving = CityMap.Lanes.Count(l => l.from == j);
            Assert.Equal(j.Arms, leaving);
            Assert.Equal(j.Arms, CityMap.Lanes.Count(l => l.to == j));
        }
        Assert.Equal(4, CityMap.Junctions.Count(j => j.Arms == 2));
        Assert.Equal(9, CityMap.Junctions.Count(j => j.Arms == 4));
    }

    [Fact]
    public void Traffic_keeps_right_half_a_lane_from_the_centre_line()
    {
        foreach (var lane in CityMap.Lanes)
        {
            var line = lane.to.centre - lane.from.centre;
            var right = Vector3.Normalize(new Vector3(line.Z, 0, -line.X));
            var offset = Vector3.Dot(lane.start - lane.from.centre, right);
            Assert.Equal(Street.LaneWidth / 2, offset, 3);
            Assert.True(Vector3.Dot(lane.end - lane.start, line) > 0, $"{lane.name} runs backwards");
        }
    }

    [Fact]
    public void The_hole_places_lie_in_the_site_yard_and_the_bays_in_the_lot_without_overlapping()
    {
        var yard = CityMap.SiteYard.Area;
        foreach (var hole in CityMap.HolePlaces) Assert.True(hole.Area.Inset(-0.01f) is var a && yard.Contains(new(a.MinX,
            a.MinZ)) &&
            yard.Contains(new(a.MaxX, a.MaxZ)), $"{hole.name} is outside the yard");
        var lot = CityMap.Lot.Area;
        foreach (var bay in CityMap.LotBays) Assert.True(lot.Contains(new(bay.Area.MinX, bay.Area.MinZ))
            && lot.Contains(new(bay.Area.MaxX, bay.Area.MaxZ)));
        var all = CityMap.HolePlaces.Concat(CityMap.LotBays).ToList();
        foreach (var a in all)
            foreach (var b in all)
                if (a != b) Assert.False(a.Area.Overlaps(b.Area), $"{a.name} overlaps {b.name}");
    }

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
        foreach (var p in pieces)
        {
            Assert.DoesNotContain(cut, h => h.Overlaps(p));
            Assert.DoesNotContain(pieces, q => q != p && q.Overlaps(p));
        }
    }

    static float Clip(Rect h, Rect o) =>
        MathF.Max(0, MathF.Min(h.MaxX, o.MaxX) - MathF.Max(h.MinX, o.MinX)) * MathF.Max(0, MathF.Min(h.MaxZ,
            o.MaxZ) - MathF.Max(h.MinZ, o.MinZ));
}
