using Roadworks.Content.Art;
using Roadworks.Content.City;
using Roadworks.Traffic;

namespace Roadworks.Content.Traffic;

/// <summary>
/// NPC cars parked at the kerb that pull out into their lane when the player's vehicle comes up behind them, drive
/// to the end of the street and fade away. Each takes a free place in a street's parking strip, one found among the
/// city's solids so that it never stands in a parked car or a lamp.
/// </summary>
public static class ParkingCars
{
    /// <summary>Metres round a level's start where no car waits to pull out.</summary>
    const float StartClearance = 12f;

    /// <summary>One lane in this many gets a car waiting to pull out.</summary>
    const int LaneStride = 30;

    public static void Build(Transform parent, IReadOnlyList<(Vector3 min, Vector3 max)> solids)
    {
        var group = new SceneObject("ParkingNpcCars");
        group.Transform.SetParent(parent, false);
        var made = 0;
        for (var i = 0; i < CityMap.Lanes.Count; i += LaneStride)
        {
            var lane = CityMap.Lanes[i];
            if (FreePlace(lane, solids) is not { } along) continue;
            Car(group.Transform, lane, along, made++);
        }
    }

    static Vector3 Right(Lane lane) => new(lane.Direction.Z, 0f, -lane.Direction.X);

    static Vector3 PlaceAt(Lane lane, float along) =>
        lane.start + lane.Direction * along + Right(lane) * (Street.LaneWidth / 2 + Street.ParkingWidth / 2 + 0.05f);

    /// <summary>How far along the lane the first free place in its parking strip lies, or null when it is full.</summary>
    static float? FreePlace(Lane lane, IReadOnlyList<(Vector3 min, Vector3 max)> solids)
    {
        var length = Vector3.Distance(lane.start, lane.end);
        var starts = CityMap.SpawnPoints;
        // Clear of the lane's first metres too, where cars that have just turned in may still be coming straight, and of
        // the places where a level starts its machine, which would start hemmed in.
        for (var along = 15f; along < length - 20f; along += 1f)
        {
            var centre = PlaceAt(lane, along);
            if (starts.Any(p => Vector3.Distance(p.centre with { Y = centre.Y }, centre) < StartClearance)) continue;
            var half = lane.Direction * 3.2f + Right(lane) * 1.1f;
            var min = Vector3.Min(centre - half, centre + half);
            var max = Vector3.Max(centre - half, centre + half);
            if (!solids.Any(s => s.max.Y > 0.2f && s.min.X < max.X && s.max.X > min.X && s.min.Z < max.Z && s.max.Z > min.Z))
                return along;
        }
        return null;
    }

    static void Car(Transform parent, Lane lane, float along, int index)
    {
        var model = CarModel.All[index % CarModel.All.Length];
        var (_, paint) = TrafficCars.Paints[(index * 2 + 1) % TrafficCars.Paints.Length];
        var foot = PlaceAt(lane, along);
        var holder = Pieces.Group("ParkingNpc" + index, parent);
        var road = Pieces.Group("Road", holder.Transform);
        foreach (var at in new[] { foot + lane.Direction * 4f, lane.start + lane.Direction * (along + 11f), lane.end })
        {
            var p = Pieces.Group("Point", road.Transform);
            p.Transform.Position = at;
            p.AddComponent<Platform.Splines.SplinePoint>();
        }
        var spline = road.AddComponent<Platform.Splines.Spline>();
        var car = TrafficCars.Car(holder.Transform, model, model.name, paint, parking: true);
        car.Transform.SetPositionAndRotation(foot, Rotations.LookRotation(lane.Direction, Vector3.UnitY));
        var ai = car.GetComponent<NpcCarAI>()!;
        ai.trafficWay = spline;
        ai.nowTarget = road.Transform.GetChild(0);
        // The player's vehicle sets it off from a few metres behind it and in the lane beside it.
        var trigger = new SceneObject("ParkingTrigger") { Layer = TrafficLayers.IgnoreRaycast };
        trigger.Transform.SetParent(holder.Transform, false);
        trigger.Transform.SetPositionAndRotation(foot - lane.Direction * 9f - Right(lane) * 2.5f, car.Transform.Rotation);
        trigger.AddComponent<BoxCollider>(c => (c.isTrigger, c.center, c.size) = (true, new Vector3(0, 1.5f, 0), new Vector3(6f, 3f, 10f)));
        trigger.AddComponent<NpcCarParkingTrigger>(t => t.npcCar = ai);
        car.SetActive(true);
    }
}
