/*
 * Edits the manager's roads and trafficCubes lists, and the scene data hanging from them, through
 * inspector commands. The list commands come first, because the junction and leg commands walk
 * only what the lists hold. SetTrafficCubeRoads then asks NearestRoad for one road per marker,
 * while CheckMaxStraightDistance adds points that MakeCreatCarPoint later reads as shorter legs.
 */
using Roadworks.Platform.Splines;

namespace Roadworks.Traffic;

// The commands a level designer runs to build the network under the manager: gather the roads and junctions, tie each
// junction's markers to the nearest road end, and split legs too long to lay spawn points on evenly.
public sealed partial class TrafficTest
{
    [InspectorCommand]
    public void AddToRoadList()
    {
        foreach (var road in GetComponentsInChildren<Spline>())
            if (road.SceneObject.ActiveInHierarchy && !roads.Contains(road)) roads.Add(road);
    }

    [InspectorCommand]
    public void RefreshRoadList()
    {
        // Walks backwards because RemoveAt shifts later entries down, and a forward walk would
        // skip the one after each removal.
        for (var i = roads.Count - 1; i >= 0; i--)
            if (roads[i].Alive() is not { SceneObject.ActiveInHierarchy: true }) roads.RemoveAt(i);
        // The order matters beyond display: spawn points are numbered in road order, and
        // NearestRoad lets the earlier of two equally near roads win.
        roads.Sort(Spline.CompareByName);
    }

    [InspectorCommand]
    public void AddToTrafficCubeList()
    {
        foreach (var cube in GetComponentsInChildren<TrafficCube>())
            if (cube.SceneObject.ActiveInHierarchy && !trafficCubes.Contains(cube)) trafficCubes.Add(cube);
    }

    [InspectorCommand]
    public void RefreshTrafficCubeList()
    {
        for (var i = trafficCubes.Count - 1; i >= 0; i--)
            if (trafficCubes[i].Alive() is not { SceneObject.ActiveInHierarchy: true }) trafficCubes.RemoveAt(i);
    }

    /// <summary>Ties every marker of every junction to the road whose end lies nearest, and reads its direction.</summary>
    [InspectorCommand]
    public void SetTrafficCubeRoads()
    {
        // NearestRoad measures to each road's first and last points, so the roads are refreshed
        // before any marker is tied.
        foreach (var road in roads) road.Alive()?.Refresh();
        foreach (var cube in trafficCubes)
        {
            if (cube.Alive() is not { } c) continue;
            foreach (var data in c.up.Concat(c.right).Concat(c.down).Concat(c.left))
            {
                if (data.Alive() is not { } d) continue;
                d.road = NearestRoad(d.Transform.Position);
                d.Init();
                d.SetInOrOut();
            }
        }
    }

    Spline? NearestRoad(Vector3 at)
    {
        Spline? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var road in roads)
        {
            if (road.Alive() is not { } r || r.FirstPoint is not { } first || r.LastPoint is not { } last) continue;
            // A road counts by its closer end: ends 50 and 3 away score 3, however near its middle
            // passes.
            var d = MathF.Min(Vector3.Distance(first.Position, at), Vector3.Distance(last.Position, at));
            if (d >= best) continue;
            best = d;
            nearest = r;
        }
        return nearest;
    }

    /// <summary>
    /// Reaches the markers through trafficCubes, so it has to run before ClearArray, which empties
    /// that list but leaves the markers' roads set.
    /// </summary>
    [InspectorCommand]
    public void ClearTrafficCubeRoads()
    {
        foreach (var cube in trafficCubes)
            if (cube.Alive() is { } c)
                foreach (var data in c.up.Concat(c.right).Concat(c.down).Concat(c.left))
                    if (data.Alive() is { } d) d.road = null;
    }

    [InspectorCommand]
    public void ClearArray()
    {
        roads.Clear();
        trafficCubes.Clear();
    }

    /// <summary>Splits every leg longer than <see cref="maxStraighDistance"/> with new points, logging each leg.</summary>
    [InspectorCommand]
    public void CheckMaxStraightDistance()
    {
        foreach (var road in roads)
        {
            if (road.Alive() is not { } r) continue;
            r.Refresh();
            var a = r.FirstPoint;
            if (a is null)
            {
                Log.Info("first is null");
                continue;
            }
            while (!a.IsLast)
            {
                var b = a.Next;
                if (b is null)
                {
                    Log.Info("nextPoint is null");
                    break;
                }
                var leg = Vector3.Distance(a.Position, b.Position);
                Log.Info("Distance of " + a.Name + " --> " + b.Name + " --> " + leg.ToString(System.Globalization.CultureInfo.InvariantCulture));
                // With a limit of 40, a leg of 100 gets a point at 40, the walk resumes there, the
                // remaining 60 gets one at 80, and the last 20 is passed, leaving 40, 40 and 20.
                // The limit must be above zero, since only a shrinking remainder ends the walk.
                if (leg > maxStraighDistance)
                    a = r.InsertAfter(a, a.Position + Vector3.Normalize(b.Position - a.Position) * maxStraighDistance);
                else a = b;
            }
            Log.Info("End Check " + r.Name);
        }
    }
}
