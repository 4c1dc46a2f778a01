using System.Globalization;
using Roadworks.Core;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;
using Roadworks.Vehicles.Missions;

namespace Roadworks.DevTools.Checks;

/// <summary>
/// Whether a level, once its registry has paired its missions, can be won as it was meant: every bay can complete, each
/// hole took the target place, stone pile and bay listed beside it, and stands far enough ahead of its bay to push into,
/// and the machine's tool has the joints a push moves.
/// </summary>
public static class MissionCheck
{
    /// <summary>The shortest scripted drive that still carries a pile forward into its pit.</summary>
    public const float ShortestPush = 0.5f;

    public static void Run(IReadOnlyList<SceneObject> objects, ContentFaults faults)
    {
        var registries = Components<LevelMissionInfo>(objects);
        var controllers = Components<GameMain>(objects);
        var machines = Components<Car>(objects);
        if (registries.Count != 1) faults.Add($"has {registries.Count} mission registries, not one");
        if (controllers.Count != 1) faults.Add($"has {controllers.Count} level controllers, not one");
        if (machines.Count != 1) faults.Add($"has {machines.Count} machines, not one");

        foreach (var stage in Components<StopStage>(objects))
            if (!stage.parkingCamere.Exists())
                faults.Add($"the bay at {Where(stage)} has no parking camera, so the machine can never complete it");

        if (registries.Count == 0) return;
        var registry = registries[0];
        var car = machines.FirstOrDefault();
        var holes = registry.bulldozerMissionControls;
        var final = registry.bulldozerFinalParkingStage;
        if (holes.Length == 0 && !final.Exists()) faults.Add("has neither a hole nor a final bay, so it cannot be won");
        // Only a level with holes needs the tool to move: a machine that never pushes carries one without joints.
        if (holes.Length > 0 && car?.bulldozer.Alive() is { } tool)
        {
            Joint(faults, tool.rootSupportRotationItem, "lifting frame");
            Joint(faults, tool.shovelsRotationItem, "blade");
        }
        if (final.Exists() && !registry.missionParkingStages.Contains(final))
            faults.Add($"the final bay at {Where(final)} is not among the stages the progress circle fills");

        var bays = registry.missionParkingStages.Where(s => s.Exists() && s.parkingStopStageType ==
            ParkingTargetType.MissionParkingSpace).ToList();
        foreach (var bay in bays)
            if (!bay.targetHole.Exists())
                faults.Add($"the mission bay at {Where(bay)} serves no hole, so its push has nothing to aim at");
        Count(faults, holes.Length, registry.holeTargets.Length, "target places");
        Count(faults, holes.Length, registry.holeStoneControls.Length, "stone piles");
        Count(faults, holes.Length, bays.Count, "mission bays");

        for (var i = 0; i < holes.Length; i++)
        {
            if (holes[i] is not { } hole || !hole.Exists()) continue;
            var name = Hole(i, hole);
            Paired(faults, name, "target place", hole.holeTarget, registry.holeTargets, i);
            Paired(faults, name, "stone pile", hole.holeStoneControl, registry.holeStoneControls, i);
            Paired(faults, name, "bay", hole.holeTargetParkingStage, bays, i);
            if (hole.holeTargetParkingStage.Alive() is not { } stage) continue;
            if (stage.targetHole != hole)
            {
                var other = Array.IndexOf(holes, stage.targetHole);
                faults.Add($"{name} shares its bay at {Where(stage)} with hole {other + 1}, whose push the bay starts");
            }
            if (car is null) continue;
            var gap = Ground(stage.Transform.Position - (hole.root ?? hole.Transform).Position).Length();
            var push = gap - car.stageLengthOffset - (hole.holeTarget.Alive()?.distanceOffset ?? 0f);
            if (push < ShortestPush)
                faults.Add(string.Format(CultureInfo.InvariantCulture,
                    "{0} lies too near its bay: {1:f1} m apart, so the push drives {2:f1} m where it needs {3:f1}", name,
                    gap, push, ShortestPush));
        }
    }

    /// <summary>The tool waits for both joints to reach the end of a movement, so without one a push hangs.</summary>
    static void Joint(ContentFaults faults, RotationItem? joint, string part)
    {
        if (!joint.Exists())
            faults.Add($"the machine's {part} has no joint, so a push never finishes lowering and the controls stay off");
    }

    static void Count(ContentFaults faults, int holes, int count, string what)
    {
        if (count != holes) faults.Add($"lists {holes} holes but {count} {what}");
    }

    /// <summary>A hole should take what the level lists at its own place in the lists.</summary>
    static void Paired<T>(ContentFaults faults, string hole, string what, T? took, IReadOnlyList<T?> listed, int index)
        where T : Component
    {
        if (index >= listed.Count) return;
        if (!took.Exists())
        {
            faults.Add($"{hole} found no {what}");
            return;
        }
        if (took == listed[index]) return;
        var owner = Enumerable.Range(0, listed.Count).FirstOrDefault(k => listed[k] == took, -1);
        faults.Add(owner < 0
            ? $"{hole} took a {what} at {Where(took)} that the level does not list"
            : $"{hole} took the {what} of hole {owner + 1}, at {Where(took)}");
    }

    static string Hole(int index, HoleControl hole) => $"hole {index + 1} at {Where(hole)}";

    static string Where(Component c) => Block.OnMap(c.Transform.Position);

    static Vector3 Ground(Vector3 v) => v with { Y = 0f };

    public static List<T> Components<T>(IEnumerable<SceneObject> objects) where T : class =>
        [.. objects.SelectMany(o => o.GetComponents<T>())];
}
