using Roadworks.Content.City;
using Roadworks.Platform.Splines;
using Roadworks.Traffic;

namespace Roadworks.Content.Traffic;

/// <summary>
/// The city's traffic, laid from the street plan: a road for each lane, a junction for each meeting of streets with a
/// marker for each road end, lights at the crossroads, street pieces that tell the player's vehicle which side it keeps,
/// and the manager with its car templates. The manager's own network commands tie the markers to the roads, as a
/// designer would run them.
/// </summary>
public static class RoadNetwork
{
    /// <param name="city">The built district, whose solids the parked NPC cars keep clear of.</param>
    public static TrafficTest Build(Transform? parent, SceneObject? city = null)
    {
        TrafficLayers.Separate();
        var root = new SceneObject("Traffic");
        root.Transform.SetParent(parent, false);
        var manager = root.AddComponent<TrafficTest>(t => (t.maxCars, t.chance) = (16, 0.5f));
        manager.car = TrafficCars.Templates(root.Transform);
        manager.makeCarPoint = TrafficCars.MakerPoint(root.Transform);

        var index = 0;
        foreach (var lane in CityMap.Lanes) Road(root.Transform, $"Road{index++:000} {lane.name}", lane.start, lane.end);
        foreach (var junction in CityMap.Junctions) Junction(root.Transform, junction);
        Streets(root.Transform);

        manager.AddToRoadList();
        manager.RefreshRoadList();
        manager.AddToTrafficCubeList();
        manager.RefreshTrafficCubeList();
        manager.SetTrafficCubeRoads();
        manager.CheckMaxStraightDistance();
        Zone(root.Transform);
        ParkingCars.Build(root.Transform, city is null ? [] : Bounds(city));
        return manager;
    }

    static List<(Vector3 min, Vector3 max)> Bounds(SceneObject city)
    {
        var boxes = new List<(Vector3, Vector3)>();
        foreach (var box in city.GetComponentsInChildren<BoxCollider>(true))
        {
            var m = box.Transform.LocalToWorld;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var corner = 0; corner < 8; corner++)
            {
                var local = box.center + box.size / 2 * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1,
                    (corner & 4) == 0 ? -1 : 1);
                var world = Vector3.Transform(local, m);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
            boxes.Add((min, max));
        }
        return boxes;
    }

    static void Road(Transform parent, string name, Vector3 start, Vector3 end)
    {
        var road = new SceneObject(name);
        road.Transform.SetParent(parent, false);
        foreach (var (pointName, at) in new[] { ("Start", start), ("End", end) })
        {
            var p = new SceneObject(pointName);
            p.Transform.SetParent(road.Transform, false);
            p.Transform.Position = at;
            p.AddComponent<SplinePoint>();
            p.AddComponent<RoadPoint>();
        }
        road.AddComponent<Spline>();
    }

    static void Junction(Transform parent, Junction junction)
    {
        var o = new SceneObject(junction.name);
        o.Transform.SetParent(parent, false);
        o.Transform.Position = junction.centre;
        var cube = o.AddComponent<TrafficCube>();
        foreach (var lane in CityMap.Lanes)
        {
            if (lane.to == junction) Marker(cube, junction, lane.end, "End_in");
            if (lane.from == junction) Marker(cube, junction, lane.start, "Start_out");
            if (lane.to == junction && junction.Arms == 4)
                TrafficLightArt.Build(o.Transform, Kerbside(lane), -lane.Direction, startsGreen: MathF.Abs(lane.Direction.Z) > 0.5f);
        }
        foreach (var light in o.GetComponentsInChildren<TrafficLightControl>(true)) StopTrigger(light);
    }

    /// <summary>On the pavement at the right of the lane's end, where the driver sees the light before the crossing.</summary>
    static Vector3 Kerbside(Lane lane)
    {
        var right = new Vector3(lane.Direction.Z, 0f, -lane.Direction.X);
        var foot = lane.end + right * (Street.LaneWidth / 2 + Street.ParkingWidth + Street.KerbWidth + 0.7f);
        return foot with { Y = Street.PavementHeight };
    }

    /// <summary>
    /// The light's trigger lies across its lane on the stop line, facing the way the lane runs. It is thin: a car's
    /// rays start inside its bonnet and pass over a trigger they start in, so a car still sees red until the point they
    /// start from is on the line, even when it stood with its nose over the line behind a car in the crossing. Its
    /// object stands well back down the lane, behind a machine whose nose reaches the line, which is where the
    /// red-light offence looks for it.
    /// </summary>
    public static void StopTrigger(TrafficLightControl light)
    {
        const float TriggerSetBack = 8f;
        var facing = -light.Transform.Forward;
        var right = new Vector3(facing.Z, 0f, -facing.X);
        var stopLine = light.Transform.Position with { Y = 0f } - right * (Street.LaneWidth / 2 + Street.ParkingWidth + Street.KerbWidth + 0.7f);
        var trigger = new SceneObject(TrafficNames.LightTrigger);
        trigger.Transform.SetParent(light.Transform, false);
        trigger.Layer = TrafficLayers.Lights;
        trigger.Transform.SetPositionAndRotation(stopLine + facing * (0.3f - TriggerSetBack),
            Rotations.LookRotation(facing, Vector3.UnitY));
        trigger.AddComponent<BoxCollider>(c =>
        {
            c.isTrigger = true;
            c.center = new Vector3(0, 1f, TriggerSetBack);
            c.size = new Vector3(Street.LaneWidth - 0.3f, 2f, 0.4f);
        });
    }

    static void Marker(TrafficCube cube, Junction junction, Vector3 at, string name)
    {
        var marker = new SceneObject(name);
        marker.Transform.SetParent(cube.Transform, false);
        marker.Transform.Position = at;
        var data = marker.AddComponent<RoadData>();
        var offset = at - junction.centre;
        var side = MathF.Abs(offset.Z) > MathF.Abs(offset.X)
            ? offset.Z > 0 ? cube.up : cube.down
            : offset.X > 0 ? cube.right : cube.left;
        side.Add(data);
    }

    /// <summary>
    /// A street piece for each street between two junctions, its frame turned so that x runs along the street and y
    /// across it to the right, the side where traffic along x keeps; the inner trigger is where the side is measured.
    /// </summary>
    static void Streets(Transform parent)
    {
        var streets = new SceneObject(TrafficNames.Streets);
        streets.Transform.SetParent(parent, false);
        foreach (var lane in CityMap.Lanes)
        {
            if (string.CompareOrdinal(lane.from.name, lane.to.name) > 0) continue;
            var along = Vector3.Normalize(lane.to.centre - lane.from.centre);
            var right = new Vector3(along.Z, 0f, -along.X);
            var frame = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
                along.X, along.Y, along.Z, 0,
                right.X, right.Y, right.Z, 0,
                Vector3.Cross(along, right).X, Vector3.Cross(along, right).Y, Vector3.Cross(along, right).Z, 0,
                0, 0, 0, 1));
            var length = Vector3.Distance(lane.from.centre, lane.to.centre) - 2 * Street.CrossingStart;
            var piece = Sensor(streets.Transform, TrafficNames.Street, new Vector3(length, 2 * Street.HalfWidth, 2f));
            piece.Transform.SetPositionAndRotation((lane.from.centre + lane.to.centre) / 2, frame);
            Sensor(piece.Transform, TrafficNames.StreetEnter, new Vector3(length - 1f, 2 * Street.HalfWidth, 2f));
        }
    }

    static SceneObject Sensor(Transform parent, string name, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.Layer = TrafficLayers.IgnoreRaycast;
        var up = Vector3.Cross(Vector3.UnitX, Vector3.UnitY);
        o.AddComponent<BoxCollider>(c =>
        {
            c.isTrigger = true;
            c.center = up * 1f;
            c.size = size;
        });
        return o;
    }

    /// <summary>
    /// The camera's zone, a wide slab that follows the view just under the road, where the sensors it looks for reach
    /// down to meet it. Down there no ray of the game reaches it past the ground, and on a layer of its own it meets
    /// only the spawn points and the cars' sensors, not the city's hundreds of walls.
    /// </summary>
    static void Zone(Transform parent)
    {
        var zone = new SceneObject(TrafficNames.CameraZone);
        zone.Transform.SetParent(parent, false);
        zone.Layer = TrafficLayers.CameraZone;
        zone.AddComponent<PhysicsBody>(b =>
        {
            b.isKinematic = true;
            b.useGravity = false;
        });
        zone.AddComponent<BoxCollider>(c =>
        {
            c.isTrigger = true;
            c.center = new Vector3(0, -0.55f, 0);
            c.size = new Vector3(150f, 1f, 150f);
        });
        zone.AddComponent<CameraZone>();
    }
}
