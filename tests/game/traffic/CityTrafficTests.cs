using Roadworks.Content.City;
using Roadworks.Game.Tests.Content;
using Roadworks.Traffic;

namespace Roadworks.Game.Tests.Traffic;

/// <summary>The city's own traffic, run headless while the city's camera tours its streets.</summary>
public sealed class CityTrafficTests(CityFixture city) : IClassFixture<CityFixture>
{
    [Fact]
    public void Every_road_leads_on_to_another()
    {
        var manager = Objects.FindFirst<TrafficTest>()!;
        Assert.Equal(CityMap.Lanes.Count, manager.roads.Count);
        foreach (var road in manager.roads)
        {
            var end = road.Points[^1].GetComponent<RoadPoint>();
            Assert.NotNull(end?.trafficCube);
            Assert.Contains(end.trafficCube!.ReturnCanUseRoad(road, 0, false), r => r != road);
        }
    }

    /// <summary>
    /// Seconds of traffic with the camera touring the districts: ten minutes, or what ROADWORKS_TRAFFIC_SECONDS gives for
    /// a longer or a quicker look.
    /// </summary>
    static readonly int Seconds = int.TryParse(Environment.GetEnvironmentVariable("ROADWORKS_TRAFFIC_SECONDS"), out var s) ? s : 600;

    [Fact]
    public void Traffic_keeps_flowing_in_its_lanes_stops_at_red_and_stays_bounded_while_the_camera_tours()
    {
        var host = city.Host;
        var camera = Objects.FindFirst<CityViewCamera>()!;
        var manager = Objects.FindFirst<TrafficTest>()!;
        var objectsAfterAMinute = 0;
        var triggers = Objects.FindAll<TrafficLightControl>().Select(l => l.Transform.Find(TrafficNames.LightTrigger)!).ToList();
        var standing = new Dictionary<NpcCarAI, float>();
        var lastPlace = new Dictionary<NpcCarAI, Vector3>();
        var seen = new HashSet<NpcCarAI>();
        var moved = 0f;
        for (var frame = 0; frame < Seconds * 60; frame++)
        {
            Tour(camera.Transform, frame / 60f);
            host.Frame();
            // By then the spawn points are laid and the first cars are out.
            if (frame == 60 * 60) objectsAfterAMinute = Objects.All(includeInactive: true).Count();
            if (frame % 10 != 0) continue;
            foreach (var car in Driving(manager))
            {
                seen.Add(car);
                AssertOnTheRoad(car);
                moved += car.speed / 6f;
                standing[car] = car.speed < 0.5f ? standing.GetValueOrDefault(car) + 1 / 6f : 0f;
                Assert.True(standing[car] < 60f, $"{car.Name} has stood for a minute at {car.Transform.Position}");
                var nose = Nose(car);
                foreach (var trigger in triggers) AssertNotThroughRed(car, trigger, lastPlace.GetValueOrDefault(car, nose), nose);
                lastPlace[car] = nose;
            }
        }
        Assert.True(seen.Count >= 4, $"only {seen.Count} cars drove");
        Assert.True(moved > Seconds * 5f, $"the traffic moved only {moved:0} m");
        Assert.True(manager.carList.Count <= manager.maxCars);
        var perCar = Objects.All(includeInactive: true).Count(o => o.Transform.Root.SceneObject.GetComponent<NpcCarAI>() is { isParkingNpcAi: false }) /
            Math.Max(1, manager.carList.Count);
        Assert.InRange(Objects.All(includeInactive: true).Count(), 0, objectsAfterAMinute + manager.maxCars * perCar);
    }

    /// <summary>
    /// Glides the camera from each district's view to the next, twenty seconds a leg, so that the traffic is made and
    /// pooled round every part of the city in turn rather than round one.
    /// </summary>
    static void Tour(Transform camera, float seconds)
    {
        var views = CityViewCamera.Views[..^1];
        var leg = (int)(seconds / 20f);
        var (from, to) = (views[leg % views.Length], views[(leg + 1) % views.Length]);
        var k = Maths.SmoothStep(0f, 1f, seconds / 20f - leg);
        camera.Position = Vector3.Lerp(from.eye, to.eye, k);
        camera.LookAt(Vector3.Lerp(from.target, to.target, k));
    }

    static Vector3 Nose(NpcCarAI car) =>
        car.Transform.Position + car.Transform.Forward * (car.GetComponent<BoxCollider>()!.size.Z / 2);

    /// <summary>
    /// A car's nose may cross the stop line just as the light turns red, but not a second and a half later. A car whose
    /// nose was over the line when the light changed, stuck behind one in the crossing, may follow it out.
    /// </summary>
    static void AssertNotThroughRed(NpcCarAI car, Transform trigger, Vector3 before, Vector3 nose)
    {
        var light = trigger.Parent!.SceneObject.GetComponent<TrafficLightControl>()!;
        if (!light.RedLightState || light.lightLeftTime > light.lightTimes[0] - 1.5f) return;
        if (Vectors.Angle(car.Transform.Forward, trigger.Forward) > 30f) return;
        // A car taken from the pool to a spawn point jumps there; it did not drive across.
        if (Vector3.Distance(before, nose) > 4f) return;
        var was = trigger.InverseTransformPoint(before);
        var now = trigger.InverseTransformPoint(nose);
        // The line is the trigger's box, which stands forward of the trigger's own origin.
        var line = trigger.SceneObject.GetComponent<BoxCollider>()!.center.Z;
        Assert.False(MathF.Abs(now.X) < 1.5f && was.Z < line && now.Z >= line, $"{car.Name} ran the red light at {trigger.Position} from {before} at {car.speed:0.0} m/s, blocked {car.hasCarInF}, left {light.lightLeftTime:0.0} s, usable {car.iscanuse}, crawling {car.carTargetTriggerCollider.Count}");
    }

    static IEnumerable<NpcCarAI> Driving(TrafficTest manager) => manager.carList.Where(c => c.Exists() && c.SceneObject.ActiveInHierarchy);

    /// <summary>A car is on the road when the whole of it is on the asphalt of a street or a junction.</summary>
    static void AssertOnTheRoad(NpcCarAI car)
    {
        var p = car.Transform.Position;
        var dx = Enumerable.Range(0, CityMap.ColumnCount + 1).Min(i => MathF.Abs(p.X - CityMap.StreetX(i)));
        var dz = Enumerable.Range(0, CityMap.RowCount + 1).Min(j => MathF.Abs(p.Z - CityMap.StreetZ(j)));
        // A junction's asphalt reaches into each corner up to the kerb's curve round the corner of the block.
        var mouth = Street.HalfWidth + Street.CornerRadius;
        var inJunction = dx < mouth && dz < mouth &&
            Vector2.Distance(new Vector2(dx, dz), new Vector2(mouth)) > Street.CornerRadius + 0.9f;
        // Its middle stays far enough from the kerb face for its side to stay on the asphalt.
        Assert.True(inJunction || MathF.Min(dx, dz) < Street.HalfWidth - 0.9f, $"{car.Name} left the road at {p}");
        var onBridge = CityMap.Bridges.Any(b => b.Contains(new Vector2(p.X, p.Z)));
        Assert.True(onBridge || MathF.Abs(p.Y) < 0.5f, $"{car.Name} is at a height of {p.Y:0.00}");
    }
}
