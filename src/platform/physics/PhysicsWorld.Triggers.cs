using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Roadworks.Platform.Physics;

// Triggers take no part in contacts: after each step every trigger looks for the colliders it overlaps, and the
// difference from the step before gives the entries and exits.
public sealed partial class PhysicsWorld
{
    struct TriggerPair
    {
        public Collider a;
        public Collider b;
        public bool announced;
    }

    Dictionary<long, TriggerPair> overlaps = [];
    Dictionary<long, TriggerPair> overlapsBefore = [];
    readonly List<long> entered = [];
    readonly List<TriggerPair> exited = [];
    readonly List<IDynamicTreeProxy> candidates = [];
    readonly List<Collider> triggers = [];

    // What each moving trigger's look at the tree found this step. A moving trigger is also one of the moving
    // colliders that look for fixed triggers next, with the same box in the same unchanged tree: it reads its answer
    // back from here, in the same order, rather than walking the tree a second time.
    readonly List<IDynamicTreeProxy> foundByMovingTriggers = [];
    int triggerLook;

    static long PairKey(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    /// <summary>True for a body that can have moved this step; two that cannot have moved keep whatever overlap they had.</summary>
    static bool CanMove(RigidBody body) => body.MotionType != MotionType.Static && body.IsActive;

    /// <remarks>
    /// A trigger that cannot move meets only colliders that can, so the many fixed triggers of a city (spawn points,
    /// street pieces) are found from the few moving colliders' side rather than each asking the tree every step.
    /// </remarks>
    void FindTriggerOverlaps(float step)
    {
        (overlapsBefore, overlaps) = (overlaps, overlapsBefore);
        overlaps.Clear();
        triggerLook++;
        foundByMovingTriggers.Clear();
        if (triggers.Count > 0)
        {
            // The tree holds the boxes from before the step's motion; bring those of moving shapes up to date.
            world!.DynamicTree.Update(false, step);
            for (var i = 0; i < triggers.Count; i++)
            {
                var trigger = triggers[i];
                if (trigger.IsDestroyed || !CanMove(trigger.shape!.RigidBody)) continue;
                FindOverlapsOf(trigger);
            }
            for (var i = 0; i < bodies.Count; i++)
            {
                var owner = bodies[i];
                if (owner.body is not { } body || !CanMove(body)) continue;
                foreach (var c in owner.colliders)
                    if (!c.IsDestroyed && c.shape is not null) FindFixedTriggersMeeting(c);
            }
        }

        foreach (var (key, pair) in overlapsBefore)
        {
            if (overlaps.ContainsKey(key)) continue;
            if (StillTogether(pair)) overlaps[key] = pair;
            else if (pair.announced) exited.Add(pair);
        }
    }

    void FindOverlapsOf(Collider trigger)
    {
        RigidBodyShape shape = trigger.shape!;
        var moving = CanMove(shape.RigidBody);
        candidates.Clear();
        world!.DynamicTree.Query(candidates, shape.WorldBoundingBox);
        trigger.foundLook = triggerLook;
        trigger.foundStart = foundByMovingTriggers.Count;
        trigger.foundCount = candidates.Count;
        foundByMovingTriggers.AddRange(candidates);
        for (var k = 0; k < candidates.Count; k++)
        {
            if (candidates[k] is not ColliderShape otherShape || otherShape.collider.IsDestroyed) continue;
            if (!moving && !CanMove(otherShape.RigidBody)) continue;
            Meet(trigger, shape, otherShape.collider, otherShape);
        }
    }

    /// <summary>The fixed triggers that a moving collider overlaps, as each of them would have found it.</summary>
    void FindFixedTriggersMeeting(Collider other)
    {
        RigidBodyShape otherShape = other.shape!;
        List<IDynamicTreeProxy> found;
        int start, count;
        if (other.foundLook == triggerLook)
            (found, start, count) = (foundByMovingTriggers, other.foundStart, other.foundCount);
        else
        {
            candidates.Clear();
            world!.DynamicTree.Query(candidates, otherShape.WorldBoundingBox);
            (found, start, count) = (candidates, 0, candidates.Count);
        }
        for (var k = start; k < start + count; k++)
        {
            if (found[k] is not ColliderShape triggerShape) continue;
            var trigger = triggerShape.collider;
            if (!trigger.actsAsTrigger || trigger.IsDestroyed || CanMove(triggerShape.RigidBody)) continue;
            Meet(trigger, triggerShape, other, otherShape);
        }
    }

    /// <summary>
    /// Records that a trigger and another collider overlap this step, once however many sides find the pair (a pair of
    /// triggers is found from both), and notes the entry of a pair that was not together the step before.
    /// </summary>
    void Meet(Collider trigger, RigidBodyShape shape, Collider other, RigidBodyShape otherShape)
    {
        var body = shape.RigidBody;
        var otherBody = otherShape.RigidBody;
        if (otherBody == body || !LayersCollide(trigger, other)) return;
        var key = PairKey(trigger, other);
        if (overlaps.ContainsKey(key)) return;
        if (!NarrowPhase.Overlap(shape, otherShape, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position))
            return;
        if (overlapsBefore.TryGetValue(key, out var known)) overlaps[key] = known;
        else
        {
            overlaps[key] = new TriggerPair { a = trigger, b = other };
            entered.Add(key);
        }
    }

    bool StillTogether(TriggerPair pair) =>
        pair.a.IsAttached && pair.b.IsAttached && !pair.a.IsDestroyed && !pair.b.IsDestroyed &&
        (pair.a.actsAsTrigger || pair.b.actsAsTrigger) && LayersCollide(pair.a, pair.b) &&
        !CanMove(pair.a.shape!.RigidBody) && !CanMove(pair.b.shape!.RigidBody);

    /// <summary>Reports, at once, the exits of a collider leaving the world: switched off, deactivated or destroyed.</summary>
    void EndTriggersOf(Collider c)
    {
        if (overlaps.Count == 0) return;
        // A fresh list, rarely made: an exit hook may switch off another collider and come back here.
        List<TriggerPair>? gone = null;
        foreach (var (_, pair) in overlaps)
            if (pair.a == c || pair.b == c) (gone ??= []).Add(pair);
        if (gone is null) return;
        foreach (var pair in gone) overlaps.Remove(PairKey(pair.a, pair.b));
        foreach (var pair in gone)
            if (pair.announced) SendTriggerExit(pair);
    }

    void DispatchTriggers()
    {
        for (var i = 0; i < entered.Count; i++)
        {
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(overlaps, entered[i]);
            if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair)) continue;
            pair.announced = true;
            var copy = pair;
            Send(copy.a, Hook.TriggerEntry, copy.b, null);
            Send(copy.b, Hook.TriggerEntry, copy.a, null);
        }
        entered.Clear();
        for (var i = 0; i < exited.Count; i++) SendTriggerExit(exited[i]);
        exited.Clear();
    }

    void SendTriggerExit(TriggerPair pair)
    {
        Send(pair.a, Hook.TriggerExit, pair.b, null);
        Send(pair.b, Hook.TriggerExit, pair.a, null);
    }
}
