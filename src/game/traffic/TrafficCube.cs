using Roadworks.Platform.Splines;

namespace Roadworks.Traffic;

/// <summary>A junction with four sides, each listing the road ends that meet it there; it says where a car may go next.</summary>
public sealed class TrafficCube : Component
{
    public enum TrafficPosition
    {
        Up = 1,
        Right = 2,
        Down = 3,
        Left = 4,
    }

    public List<RoadData> up = [];
    public List<RoadData> down = [];
    public List<RoadData> right = [];
    public List<RoadData> left = [];

    protected override void OnStart()
    {
        foreach (var side in new[] { up, down, right, left }) side.RemoveAll(d => d.Alive()?.road.Alive() is null);
    }

    /// <summary>
    /// The roads a car arriving on <paramref name="selfRoad"/> may take. With lane state 0 the list is straight, right,
    /// left, straight, so that a uniform pick goes straight twice as often as it turns. At a red light only a right
    /// turn is offered, and only from the middle or right lane.
    /// </summary>
    public List<Spline> ReturnCanUseRoad(Spline? selfRoad, int laneState, bool intrafficRedLight)
    {
        var entry = EntrySide(selfRoad);
        var roads = new List<Spline>();
        if (!intrafficRedLight)
        {
            roads.AddRange(StraightRoad(entry));
            if (laneState is 0 or 1) roads.AddRange(TurnRightRoad(entry));
            if (laneState is 0 or -1) roads.AddRange(TurnLeftRoad(entry));
            if (laneState == 0) roads.AddRange(StraightRoad(entry));
        }
        else if (laneState is 0 or 1) roads.AddRange(TurnRightRoad(entry));
        return roads;
    }

    int EntrySide(Spline? road)
    {
        var side = TrafficPosition.Up;
        if (Lists(down, road)) side = TrafficPosition.Down;
        if (Lists(right, road)) side = TrafficPosition.Right;
        if (Lists(left, road)) side = TrafficPosition.Left;
        return (int)side;
    }

    static bool Lists(List<RoadData> side, Spline? road) => side.Exists(d => d.Alive() is { } data && data.road == road);

    /// <summary>The roads leaving straight across from the entry side.</summary>
    public List<Spline> StraightRoad(int entry) => Outgoing(Side(Opposite(entry)));

    /// <summary>The roads leaving to the right of the entry side, trying the sides further round while one is empty.</summary>
    public List<Spline> TurnRightRoad(int entry) => Turn(RightOf(entry), RightOf);

    public List<Spline> TurnLeftRoad(int entry) => Turn(LeftOf(entry), LeftOf);

    List<Spline> Turn(int side, Func<int, int> further)
    {
        for (var tried = 0; tried < 4; tried++, side = further(side))
            if (Side(side).Count > 0) return Outgoing(Side(side));
        return [];
    }

    // Seen from the middle of the junction, a car entering from Up faces Down: its right is Left, its left is Right.
    static int Opposite(int side) => side switch { 1 => 3, 2 => 4, 3 => 1, _ => 2 };

    static int RightOf(int side) => side switch { 1 => 4, 2 => 1, 3 => 2, _ => 3 };

    static int LeftOf(int side) => side switch { 1 => 2, 2 => 3, 3 => 4, _ => 1 };

    List<RoadData> Side(int side) => side switch
    {
        (int)TrafficPosition.Up => up,
        (int)TrafficPosition.Right => right,
        (int)TrafficPosition.Down => down,
        _ => left,
    };

    static List<Spline> Outgoing(List<RoadData> side)
    {
        var roads = new List<Spline>();
        foreach (var d in side)
            if (d.Alive() is { roadType: RoadData.RoadType.OUT, road: { } r } && r.Exists()) roads.Add(r);
        return roads;
    }
}
