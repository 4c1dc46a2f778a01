using Roadworks.Content.Traffic;
using Roadworks.Platform.Splines;
using Roadworks.Traffic;

namespace Roadworks.Game.Tests.Traffic;

/// <summary>
/// A bare world for the traffic's rules: the game's layers, a ground slab, and helpers that lay roads, junctions,
/// lights and cars by hand, with a traffic manager whose templates are the game's own cars.
/// </summary>
internal sealed class TrafficWorld : IDisposable
{
    public readonly TestGame game = TestGame.Started();
    public readonly TrafficTest manager;

    public TrafficWorld()
    {
        TrafficLayers.Separate();
        var ground = new SceneObject("Ground") { Layer = TrafficLayers.Ground };
        ground.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, -0.5f, 0), new Vector3(1000, 1, 1000)));
        var root = new SceneObject("Traffic");
        manager = root.AddComponent<TrafficTest>();
        manager.car = [TrafficCars.Car(root.Transform, CarModel.Saloon, "Saloon", Color.White, parking: false)];
        manager.makeCarPoint = TrafficCars.MakerPoint(root.Transform);
        game.Frame();
    }

    /// <summary>A road through the given points, named so that the manager's sort keeps the order of making.</summary>
    public Spline Road(string name, params Vector3[] points)
    {
        var road = new SceneObject(name);
        road.Transform.SetParent(manager.Transform, false);
        foreach (var at in points)
        {
            var p = new SceneObject("Point");
            p.Transform.SetParent(road.Transform, false);
            p.Transform.Position = at;
            p.AddComponent<SplinePoint>();
            p.AddComponent<RoadPoint>();
        }
        var spline = road.AddComponent<Spline>();
        manager.roads.Add(spline);
        return spline;
    }

    /// <summary>A junction at a point with a marker for each road end; its sides are read off where the markers lie.</summary>
    public TrafficCube Junction(Vector3 centre, params (Spline road, bool leaving)[] ends)
    {
        var o = new SceneObject("Junction");
        o.Transform.SetParent(manager.Transform, false);
        o.Transform.Position = centre;
        var cube = o.AddComponent<TrafficCube>();
        foreach (var (road, leaving) in ends)
        {
            var at = leaving ? road.Points[0].Position : road.Points[^1].Position;
            var marker = new SceneObject(leaving ? "End_out" : "End_in");
            marker.Transform.SetParent(o.Transform, false);
            marker.Transform.Position = at;
            var data = marker.AddComponent<RoadData>(d => d.road = road);
            var offset = at - centre;
            (MathF.Abs(offset.Z) > MathF.Abs(offset.X) ? offset.Z > 0 ? cube.up : cube.down : offset.X > 0 ? cube.right : cube.left)
                .Add(data);
            data.Init();
            data.SetInOrOut();
        }
        manager.trafficCubes.Add(cube);
        return cube;
    }

    /// <summary>A traffic car made by the manager on the first leg of a road, heading for its second point.</summary>
    public NpcCarAI Car(Spline road, float along = 0f)
    {
        manager.chance = 1f;
        var start = road.Points[0].Position;
        var direction = Vector3.Normalize(road.Points[1].Position - start);
        manager.CreatCars(direction, start + direction * along, road.Points[1], null);
        game.Frames(10);
        return manager.carList[^1];
    }

    /// <summary>A standing box in the way, on the default layer.</summary>
    public SceneObject Obstacle(Vector3 at)
    {
        var o = new SceneObject("Crate");
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 1, 0), new Vector3(3, 2, 1)));
        return o;
    }

    public void Run(float seconds) => game.RunFor(seconds);

    public void Dispose() => game.Dispose();
}
