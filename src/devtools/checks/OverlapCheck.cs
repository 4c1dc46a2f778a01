using Roadworks.Props;
using Roadworks.Traffic;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Missions;

namespace Roadworks.DevTools.Checks;

/// <summary>
/// What stands in the way at a level's start: the machine, a machine parked on each bay, each pile of stones and each
/// loose prop must not stand in a solid (a building, a parked car, scenery), a hazard, an open pit, or one another.
/// </summary>
public static class OverlapCheck
{
    /// <summary>What rises no higher than this over the ground under a thing is driven over, not into: kerbs, slabs.</summary>
    public const float StepHeight = 0.3f;

    /// <summary>Two boxes that cross by less than this only touch.</summary>
    public const float Touch = 0.02f;

    /// <summary>An open pit counts up to this height over its mouth: nothing may stand over it.</summary>
    const float PitHeadroom = 2f;

    /// <summary>One thing that is checked: its name in a fault, its boxes, and the colliders that are its own.</summary>
    sealed record Subject(string name, Block[] blocks, Func<Collider, bool> own, object key);

    public static void Run(IReadOnlyList<SceneObject> objects, ContentFaults faults)
    {
        var registry = MissionCheck.Components<LevelMissionInfo>(objects).FirstOrDefault();
        var car = MissionCheck.Components<Car>(objects).FirstOrDefault();
        var holes = registry?.bulldozerMissionControls ?? [];
        var piles = registry?.holeStoneControls ?? [];
        var stones = new Dictionary<PhysicsBody, int>();
        for (var k = 0; k < piles.Length; k++)
            foreach (var stone in piles[k]?.stones ?? [])
                if (stone is not null) stones[stone] = k;

        var subjects = new List<Subject>();
        var machine = car is null ? [] : car.SceneObject.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger).ToArray();
        bool OfMachine(Collider c) => car is not null && c.Transform.IsChildOf(car.Transform);
        if (car is not null)
        {
            subjects.Add(new Subject("the machine at its start", [.. machine.Select(ColliderBlocks.Of)], OfMachine, car));
            foreach (var stage in MissionCheck.Components<StopStage>(objects))
                subjects.Add(new Subject($"a machine parked on {Bay(stage, holes)}", Parked(car, machine, stage),
                    OfMachine, stage));
        }
        for (var k = 0; k < piles.Length; k++)
            if (piles[k] is { } pile)
            {
                var own = pile;
                subjects.Add(new Subject($"the stone pile of hole {k + 1} at {Place(pile)}",
                    [.. Colliders(pile.stones.OfType<PhysicsBody>()).Select(ColliderBlocks.Of)],
                    c => c.AttachedBody is { } b && stones.TryGetValue(b, out var p) && piles[p] == own, pile));
            }
        foreach (var body in MissionCheck.Components<PhysicsBody>(objects))
        {
            if (stones.ContainsKey(body) || (car is not null && body.Transform.IsChildOf(car.Transform))) continue;
            // A car of the traffic is no loose prop: a waiting one is looked at as something the others stand in.
            if (Above<NpcCarAI>(body.SceneObject) is not null) continue;
            var own = body;
            subjects.Add(new Subject($"the loose {body.SceneObject.Name} at {Place(body)}",
                [.. Colliders([body]).Select(ColliderBlocks.Of)], c => c.AttachedBody == own, body));
        }

        var reported = new HashSet<(object, object)>();
        void Report(Subject subject, object key, string other)
        {
            if (!reported.Add((subject.key, key)) || reported.Contains((key, subject.key))) return;
            faults.Add($"{subject.name} overlaps {other}");
        }

        var found = new List<Collider>();
        foreach (var subject in subjects)
        {
            if (subject.blocks.Length == 0) continue;
            var floor = subject.blocks.Min(b => b.bottom) + StepHeight;
            foreach (var block in subject.blocks)
            {
                found.Clear();
                Physics.OverlapSphere(block.Middle, block.Reach + 0.1f, found, ~0);
                foreach (var other in found)
                {
                    if (subject.own(other)) continue;
                    if (Describe(other, car, holes, piles, stones) is not var (key, name, raise)) continue;
                    var otherBlock = ColliderBlocks.Of(other);
                    if (raise) otherBlock = otherBlock.Raised(PitHeadroom);
                    if (block.Overlaps(otherBlock, Touch, floor)) Report(subject, key, name.Replace("{at}", otherBlock.Place));
                }
            }
        }

        // Two bays whose parked machines would stand in each other.
        var bays = subjects.Where(s => s.key is StopStage).ToList();
        for (var i = 0; i < bays.Count; i++)
            for (var j = i + 1; j < bays.Count; j++)
            {
                var floor = bays[i].blocks.Concat(bays[j].blocks).Min(b => b.bottom) + StepHeight;
                if (bays[i].blocks.Any(a => bays[j].blocks.Any(b => a.Overlaps(b, Touch, floor))))
                    Report(bays[i], bays[j].key, bays[j].name);
            }
    }

    /// <summary>
    /// What a collider is, for a fault: a key to report it once by, its name ("{at}" stands for its place), and whether
    /// it is an open pit; or null for what may stand anywhere, such as the triggers of bays and traffic.
    /// </summary>
    static (object key, string name, bool pit)? Describe(Collider c, Car? car, HoleControl?[] holes,
        HoleStoneControl?[] piles, Dictionary<PhysicsBody, int> stones)
    {
        var o = c.SceneObject;
        if (car is not null && c.Transform.IsChildOf(car.Transform)) return (car, "the machine at its start", false);
        if (c.isTrigger && o.GetComponent<HoleControl>() is { } hole)
            return (hole, $"the open pit of hole {Array.IndexOf(holes, hole) + 1} at {{at}}", true);
        if (c.AttachedBody is { } body && stones.TryGetValue(body, out var pile))
            return (piles[pile]!, $"the stone pile of hole {pile + 1} at {Place(piles[pile]!)}", false);
        if (Above<LossCause>(o) is { } hazard) return (hazard, $"the hazard '{hazard.SceneObject.Name}' at {{at}}", false);
        // Moving traffic is left out: it comes in at spawn points out of sight and stops for the machine, so where it
        // stands at the start is a matter of the moment. A car waiting at the kerb stands where it was put until the
        // machine comes by, as solid as a parked one; its sensors may lie anywhere.
        if (Above<NpcCarAI>(o) is { } npc)
            return npc.isParkingNpcAi && !c.isTrigger
                ? (npc, $"the car '{npc.SceneObject.Name}' waiting at the kerb at {Place(npc)}", false)
                : null;
        if (c.AttachedBody is { } loose) return (loose, $"the loose {loose.SceneObject.Name} at {{at}}", false);
        if (c.isTrigger) return null;
        return (c, $"a solid of '{ReferenceCheck.Path(o)}' at {{at}}", false);
    }

    static T? Above<T>(SceneObject o) where T : Component
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>The machine's boxes as they would stand once it has parked square on the stage.</summary>
    static Block[] Parked(Car car, Collider[] machine, StopStage stage)
    {
        if (machine.Length == 0) return [];
        var carWorld = car.Transform.LocalToWorld;
        if (!Matrix4x4.Invert(carWorld, out var toCar)) return [];
        // The machine stands on the stage's ground as it stands on the road at its start.
        var lift = car.Transform.Position.Y - machine.Min(c => ColliderBlocks.Of(c).bottom);
        var at = stage.Transform.Position + Vector3.UnitY * lift;
        var parked = Matrix4x4.CreateFromQuaternion(Rotations.Euler(0f, stage.Transform.EulerAngles.Y, 0f)) *
                     Matrix4x4.CreateTranslation(at);
        return [.. machine.Select(c => ColliderBlocks.Of(c, c.Transform.LocalToWorld * toCar * parked))];
    }

    static string Bay(StopStage stage, HoleControl?[] holes)
    {
        var hole = Array.IndexOf(holes, stage.targetHole);
        return stage.parkingStopStageType == ParkingTargetType.FinalStop ? $"the final bay at {Place(stage)}"
            : hole >= 0 ? $"the bay of hole {hole + 1} at {Place(stage)}"
            : $"the mission bay at {Place(stage)}";
    }

    static IEnumerable<Collider> Colliders(IEnumerable<PhysicsBody> bodies) =>
        bodies.SelectMany(b => b.SceneObject.GetComponentsInChildren<Collider>()).Where(c => c.AttachedBody is not null);

    static string Place(Component c) => Block.OnMap(c.Transform.Position);
}
