using System.Globalization;
using Roadworks.Content.City;
using Roadworks.Core;
using Roadworks.Platform.Driving;
using Roadworks.Traffic;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Missions;

namespace Roadworks.DevTools.Autopilot;

/// <summary>
/// Plays a level through the keyboard alone. After each frame it looks at the world (the machine's pose and speed,
/// the stages and holes, the city's plan), picks the next unfinished stage, plans a drive there, along the streets and
/// then shunting through the free space into the bay, and decides which keys to hold for the next frame. It never
/// moves anything itself; the keys go wherever <see cref="KeyPad"/> sends them.
/// </summary>
public sealed class Autopilot(Action<Key, bool> send)
{
    /// <summary>How far behind a bay the straight run into it begins.</summary>
    const float ApproachLength = 8f;

    /// <summary>The share of full lock left at top speed, as the driving model narrows it.</summary>
    const float LockAtTopSpeed = 0.4f;

    readonly KeyPad keys = new(send);
    readonly Dictionary<StopStage, float> unreachable = [];
    float elapsed;
    float retryAt;
    readonly List<string> notes = [];

    StopStage? target;
    List<Leg> legs = [];
    int legIndex;
    PathFollower? follower;
    float parkedFor;
    float stuckFor;
    int attempts;
    bool pushing;
    HoleControl? pushed;

    /// <summary>Metres a second squared that the speed is planned to fall by towards a stop; the brake can do far more.</summary>
    public float deceleration = 4f;

    /// <summary>Top speed on a clear straight, metres a second; a relay with a slow window may ask for less.</summary>
    public float cruiseSpeed = 9f;
    public float reverseSpeed = 4f;

    /// <summary>What the autopilot decided along the way, for a report: plans made, failed or retried.</summary>
    public IReadOnlyList<string> Notes => notes;

    public StopStage? Target => target;


    /// <summary>Decides the keys for the next frame from the world as the last frame left it.</summary>
    public void Step()
    {
        var car = Car.GetInstance();
        var dt = Clock.UnscaledDeltaTime;
        elapsed += dt;
        if (car?.car is not { } drive || GameData.isWin || GameData.isGameOver || GameData.isStop && !car.inPathAiControlState)
        {
            keys.ReleaseAll();
            return;
        }
        // The scripted push takes the machine over; a key held through it would come back without its press.
        if (car.inPathAiControlState)
        {
            if (!pushing)
            {
                Note("the push began");
                pushed = car.currentStopStage.Alive()?.targetHole.Alive();
            }
            pushing = true;
            keys.ReleaseAll();
            Forget();
            return;
        }
        if (pushing)
        {
            // A stone left on the ground keeps its pit open for good: its bay is spent, so the level is lost.
            var left = pushed is { HasClear: false } hole
                ? hole.holeStoneControl.Alive()?.stones.Count(s => s.Alive() is { } stone && stone.SceneObject.ActiveInHierarchy) ?? 0
                : 0;
            Note(left > 0 ? $"the push ended with {left} stones outside the pit" : "the push ended");
        }
        pushing = false;
        // The bay chosen stays the target while it is open, or the nearest would flip as the machine moves.
        var next = IsOpen(target) ? target : NextStage();
        if (next is null)
        {
            Brake();
            return;
        }
        var pose = Pose.Of(car.Transform);
        if (next != target || follower is null && legIndex < legs.Count)
        {
            if (elapsed < retryAt)
            {
                Brake();
                return;
            }
            target = next;
            Plan(car, pose);
        }
        if (legIndex >= legs.Count && planAfterLegs)
        {
            planAfterLegs = false;
            Plan(car, pose);
        }
        if (legIndex >= legs.Count)
        {
            Park(car, pose, dt);
            return;
        }
        Drive(car, drive, pose, dt);
    }

    static bool IsOpen(StopStage? stage) =>
        stage.Exists() && !stage.ISComplete && stage.targetHole is not { HasClear: true };

    /// <summary>The nearest bay of a hole still open, and once every hole is filled, the final stop.</summary>
    StopStage? NextStage()
    {
        var missions = LevelMissionInfo.GetInstance();
        if (missions is null) return null;
        var car = Car.GetInstance()!;
        var open = missions.missionParkingStages
            .Where(s => s.Exists() && !s.ISComplete && s.parkingStopStageType == ParkingTargetType.MissionParkingSpace &&
                s.targetHole is not { HasClear: true })
            // A bay found out of reach (behind a pit still open) waits until the others have been tried.
            .OrderBy(s => unreachable.TryGetValue(s, out var until) && until > elapsed ? 1 : 0)
            .ThenBy(s => Vector3.Distance(s.Transform.Position, car.Transform.Position))
            .FirstOrDefault();
        if (open is not null) return open;
        var final = missions.bulldozerFinalParkingStage.Alive();
        return final is { ISComplete: false } ? final : null;
    }

    void Forget()
    {
        target = null;
        legs = [];
        legIndex = 0;
        follower = null;
    }

    void Plan(Car car, Pose pose)
    {
        var stage = target!;
        var bay = Pose.Of(stage.Transform);
        // Near its entrance the bay is reached by shunting alone; from further off, the streets lead there first.
        var entrance = StreetRoute.Entrance(bay.position) ?? bay.position;
        var street = Vector2.Distance(pose.position, entrance) > StreetRoute.HandOverDistance * 2.5f
            ? StreetRoute.Route(pose, entrance)
            : null;
        var from = pose;
        var planned = new List<Leg>();
        // In a yard with the bay elsewhere, first out through the yard's gate into the street, turning right.
        if (street is not null && ExitPose(pose.position, bay.position) is { } exit)
        {
            var outward = PlanLocal(car, Survey(car, pose.position, exit.position, null), pose, exit);
            if (outward is not null)
            {
                planned.AddRange(outward);
                from = exit;
                street = StreetRoute.Route(exit, entrance);
                if (street is { Count: >= 2 }) street[0] = exit.position;
            }
        }
        // Off the lane (knocked aside, or turned round), first back onto it, in line with it.
        if (street is { Count: >= 2 } && planned.Count == 0 && OffLane(from, street))
        {
            var join = new Pose(street[1], Pose.Yaw(street[1] - street[0]));
            var back = PlanLocal(car, Survey(car, from.position, join.position, null), from, join);
            if (back is not null)
            {
                planned.AddRange(back);
                from = join;
                street = street[1..];
            }
        }
        if (street is { Count: >= 2 })
        {
            planned.Add(new Leg(true, [from.position, .. street]));
            from = new Pose(street[^1], Pose.Yaw(street[^1] - street[^2]));
        }
        var space = Survey(car, from.position, bay.position, stage.targetHole?.holeStoneControl);
        // A bay with no room to drive in nose first, against a wall or a kerb, is backed into from the open side; a bay
        // with little room before it is run into from closer.
        var (backIn, length) = Run(space, bay, MachineProfile.Of(car).footprint);
        var approach = new Pose(bay.position + bay.Forward * (backIn ? length : -length), bay.heading);
        var local = PlanLocal(car, space, from, approach);
        if (local is null)
        {
            Note($"no way found from {pose.position} to the bay at {bay.position}");
            // No way twice from the same spot: the machine stands too close to something for any plan to start; a few
            // metres back frees it.
            if (Vector2.Distance(pose.position, failedAt) < 0.5f && target is not null)
            {
                failedAt = new Vector2(float.MaxValue);
                Note("backing off to plan again");
                BackOff(pose, forward: false);
                return;
            }
            failedAt = pose.position;
            unreachable[stage] = elapsed + 20f;
            target = null;
            retryAt = elapsed + 1f;
            legs = [];
            legIndex = 0;
            follower = null;
            // Look again in a moment, when whatever was in the way may have moved on.
            parkedFor = 2f;
            attempts++;
            return;
        }
        planned.AddRange(local);
        // The run into the bay, straight along its heading, and on to its centre so that the steering stays square.
        var run = new List<Vector2>();
        for (var d = 0f; d <= length + 0.01f; d += 0.5f)
            run.Add(approach.position + bay.Forward * (backIn ? -d : d));
        if (planned.Count > 0 && planned[^1].forward != backIn) planned[^1].points.AddRange(run);
        else planned.Add(new Leg(!backIn, [planned.Count > 0 ? planned[^1].points[^1] : from.position, .. run]));
        legs = DrivePath.Tidy(planned);
        legIndex = 0;
        follower = legs.Count > 0 ? new PathFollower(legs[0]) : null;
        parkedFor = 0f;
        stuckFor = 0f;
        attempts++;
        Note($"plan {attempts} to {stage.SceneObject.Name} at {bay.position}{(backIn ? ", backing in" : "")}: {string.Join(", ",
            legs.Select(l => $"{(l.forward ? "forward" : "back")} {l.Length:f1} m"))}");
    }

    /// <summary>Whether the machine stands more than a metre and a half off the route's first stretch, or turned from it.</summary>
    static bool OffLane(Pose pose, List<Vector2> route)
    {
        var along = Vector2.Normalize(route[1] - route[0]);
        var offset = pose.position - route[0];
        var aside = MathF.Abs(offset.X * along.Y - offset.Y * along.X);
        return aside > 1.5f || MathF.Abs(Pose.Turn(pose.heading, Pose.Yaw(along))) > 25f;
    }

    /// <summary>
    /// Where a machine standing in a yard comes out into the street to drive to a bay outside it: in the near lane past
    /// the yard's gate, turned right; null when it is not in a yard with a gate, or the bay is in the same yard.
    /// </summary>
    static Pose? ExitPose(Vector2 position, Vector2 bay)
    {
        if (CityMap.BlockContaining(position) is not { gates.Length: > 0 } block) return null;
        if (CityMap.BlockContaining(bay) == block) return null;
        var gate = block.gates.MinBy(g => Vector2.Distance(block.GatePoint(g), position));
        Vector2 outward = gate.side switch { 0 => new(0, -1), 1 => new(1, 0), 2 => new(0, 1), _ => new(-1, 0) };
        var right = new Vector2(outward.Y, -outward.X);
        var at = block.GatePoint(gate) + outward * (Street.HalfWidth - Street.LaneWidth / 2) + right * 9f;
        return new Pose(at, Pose.Yaw(right));
    }

    /// <summary>
    /// The straight run into a bay: nose first from behind it where there is room, else backing in from before it, and
    /// as long as the room allows, down to a few metres.
    /// </summary>
    static (bool backIn, float length) Run(FreeSpace space, Pose bay, Footprint footprint)
    {
        foreach (var length in new[] { ApproachLength, 6.5f, 5f, 4f })
        {
            if (RunFits(space, bay, footprint, -1f, length)) return (false, length);
            if (RunFits(space, bay, footprint, 1f, length)) return (true, length);
        }
        return (false, ApproachLength);
    }

    /// <summary>
    /// Whether the machine fits all along the straight run into a bay from one side: -1 from behind it, driving in nose
    /// first, or 1 from before it, backing in.
    /// </summary>
    static bool RunFits(FreeSpace space, Pose bay, Footprint footprint, float side, float length)
    {
        for (var d = 0f; d <= length + 0.01f; d += 1f)
            if (!footprint.Fits(space, new Pose(bay.position + bay.Forward * (side * d), bay.heading), 0.1f))
                return false;
        return true;
    }

    /// <summary>The ground round the way from one point to another, with the open pits of the holes still to fill.</summary>
    static FreeSpace Survey(Car car, Vector2 from, Vector2 to, HoleStoneControl? pile)
    {
        var min = Vector2.Min(from, to) - new Vector2(25f);
        var max = Vector2.Max(from, to) + new Vector2(25f);
        var edge = new Vector2(CityMap.Extent + 20f);
        min = Vector2.Max(min, -edge);
        max = Vector2.Min(max, edge);
        var pits = LevelMissionInfo.GetInstance()?.bulldozerMissionControls
            .OfType<HoleControl>()
            .Where(h => h.Exists() && !h.HasClear)
            .Select(h => (Pose.Ground(h.Transform.Position), new Vector2(2.8f))) ?? [];
        // The pile before the bay is what the blade is for; the others are to be kept clear of.
        var stones = pile is null ? null : pile.stones.OfType<PhysicsBody>().ToHashSet();
        return FreeSpace.Survey(min, max, car.car?.Body, pits, stones);
    }

    static List<Leg>? PlanLocal(Car car, FreeSpace space, Pose from, Pose goal)
    {
        var machine = MachineProfile.Of(car);
        var planner = new ManoeuvrePlanner(space, machine.footprint) { turnRadius = machine.planTurn };
        // Failing a way with room to spare, one that passes closer, and then one that ends nearer the mark.
        return planner.Plan(from, goal) ??
            new ManoeuvrePlanner(space, machine.footprint) { turnRadius = machine.planTurn, margin = 0.1f }.Plan(from, goal) ??
            new ManoeuvrePlanner(space, machine.footprint)
            {
                turnRadius = machine.planTurn,
                margin = 0.1f,
                goalDistance = 1.2f,
                goalHeading = 15f,
            }.Plan(from, goal);
    }

    void Drive(Car car, VehicleDrive drive, Pose pose, float dt)
    {
        var leg = legs[legIndex];
        follower ??= new PathFollower(leg);
        follower.Track(pose.position);
        var last = legIndex == legs.Count - 1;
        var remaining = follower.Remaining(pose.position);
        var speed = drive.ForwardSpeed * (leg.forward ? 1f : -1f);

        // Steering: pure pursuit of a point ahead on the leg.
        var ahead = Math.Clamp(2f + 0.6f * MathF.Abs(speed), 3f, 6f);
        var goal = follower.LookAhead(pose.position, ahead);
        var travel = leg.forward ? pose.heading : pose.heading + 180f;
        var alpha = Pose.Turn(travel, Pose.Yaw(goal - pose.position)) * Maths.Deg2Rad;
        var curvature = 2f * MathF.Sin(alpha) / ahead;
        var machine = MachineProfile.Of(car);
        var lockShare = Maths.Lerp(1f, LockAtTopSpeed, Maths.Clamp01(MathF.Abs(speed) / machine.topSpeed));
        var steer = Math.Clamp(curvature * machine.tightestTurn / lockShare * (leg.forward ? 1f : -1f), -1f, 1f);
        SteerTowards(car, steer, dt);

        // Speed: the bend ahead, the distance left, and a creep for the last metre into a bay.
        var limit = leg.forward ? cruiseSpeed : reverseSpeed;
        var bend = follower.BendAhead(pose.position, 8f);
        if (bend > 1e-3f) limit = MathF.Min(limit, MathF.Sqrt(3.5f / bend));
        limit = MathF.Min(limit, DoorLimit(pose.position));
        if (leg.forward) limit = MathF.Min(limit, TrafficLimit(pose.position, follower, dt));
        // Held up by a car standing in the way, look for a way round it: the map taken now has it in its place.
        if (heldUpFor > 4f && !replannedRound)
        {
            replannedRound = true;
            Note($"a car stands in the way at {pose.position}; looking for a way round it");
            PassStandingCar(car, pose, follower);
            return;
        }
        var creep = last ? 0.7f : 0.5f;
        limit = MathF.Min(limit, MathF.Sqrt(2f * deceleration * MathF.Max(remaining - 0.3f, 0f)) + creep);
        var stopping = speed * speed / (2f * 8f) + MathF.Max(speed, 0f) * dt * 2f;
        if (remaining <= MathF.Max(stopping, 0.03f))
        {
            // At the end of the leg: stop, then take the next.
            keys.Set(leg.forward ? Key.W : Key.S, false);
            keys.Set(leg.forward ? Key.S : Key.W, false);
            keys.Set(Key.LeftShift, true);
            if (MathF.Abs(drive.ForwardSpeed) < 0.05f)
            {
                legIndex++;
                follower = legIndex < legs.Count ? new PathFollower(legs[legIndex]) : null;
                stuckFor = 0f;
            }
            return;
        }
        var push = leg.forward ? Key.W : Key.S;
        var pull = leg.forward ? Key.S : Key.W;
        keys.Set(pull, false);
        if (speed < limit - 0.1f)
        {
            keys.Set(Key.LeftShift, false);
            keys.Set(push, true);
        }
        else if (speed > limit + 0.8f)
        {
            keys.Set(push, false);
            keys.Set(Key.LeftShift, true);
        }
        else
        {
            keys.Set(push, false);
            keys.Set(Key.LeftShift, false);
        }

        // A machine that makes no headway with the gas down is caught on something: plan again from here.
        stuckFor = MathF.Abs(drive.ForwardSpeed) < 0.1f && keys.IsHeld(push) ? stuckFor + dt : 0f;
        if (stuckFor > 3f)
        {
            var again = Vector2.Distance(pose.position, stuckAt) < 0.5f;
            stuckAt = pose.position;
            if (again)
            {
                // Stuck again where it stuck before, a plan from here only drives into the same kerb or corner: back off
                // the other way first, and plan from there.
                Note($"stuck again at {pose.position}; backing off");
                BackOff(pose, !leg.forward);
                return;
            }
            Note($"stuck at {pose.position}; planning again");
            Plan(car, pose);
        }
    }

    /// <summary>Metres the machine backs off from whatever it is caught on before it plans again.</summary>
    const float BackOffLength = 3f;

    Vector2 stuckAt = new(float.MaxValue);
    Vector2 failedAt = new(float.MaxValue);
    bool planAfterLegs;

    /// <summary>A straight run of a few metres, forward or back, after which the drive is planned afresh from there.</summary>
    void BackOff(Pose pose, bool forward)
    {
        var sign = forward ? 1f : -1f;
        var off = new Leg(forward, [.. Enumerable.Range(0, 7).Select(n => pose.Local(0f, sign * BackOffLength * n / 6f))]);
        legs = [off];
        legIndex = 0;
        follower = new PathFollower(off);
        stuckFor = 0f;
        planAfterLegs = true;
    }

    /// <summary>
    /// The speed that keeps a gap behind a car on the way ahead, as a driver hangs back from a car that slows or turns
    /// across: each car within a lane's half width of the next twenty metres of the leg counts. A driver held up for
    /// long by a car that is itself waiting for the machine edges on past it.
    /// </summary>
    float TrafficLimit(Vector2 position, PathFollower way, float dt)
    {
        if (ignoreTrafficFor > 0f)
        {
            ignoreTrafficFor -= dt;
            return float.MaxValue;
        }
        var nearest = float.MaxValue;
        var ahead = Vector2.Zero;
        NpcCarAI? aheadCar = null;
        foreach (var car in Objects.FindAll<NpcCarAI>())
        {
            if (!car.SceneObject.ActiveInHierarchy) continue;
            var at = Pose.Ground(car.Transform.Position);
            if (Vector2.DistanceSquared(at, position) > 26f * 26f) continue;
            var heading = Pose.Ground(car.Transform.Forward);
            for (var d = 0f; d <= 20f; d += 1f)
            {
                var point = way.LookAhead(position, d);
                var gap = Vector2.Distance(point, at);
                if (gap >= 2.2f) continue;
                // A car coming the other way in its own lane passes beside the machine; only one square in the way
                // counts, since it stops for the machine and would wait for ever.
                var along = Vector2.Normalize(way.LookAhead(position, d + 1f) - point);
                if (Vector2.Dot(heading, along) < -0.5f && gap > 1.2f) continue;
                // Nor does one that has stopped for the machine, its nose towards it beside the way: it waits to let
                // the machine by.
                var towards = position - at;
                if (towards.Length() < 12f && Vector2.Dot(heading, Vector2.Normalize(towards)) > 0.7f && gap > 1.2f) continue;
                if (d < nearest) (nearest, ahead, aheadCar) = (d, at, car);
                break;
            }
        }
        if (nearest == float.MaxValue)
        {
            heldUpFor = 0f;
            replannedRound = false;
            return float.MaxValue;
        }
        carAhead = nearest;
        standingCar = aheadCar;
        var limit = MathF.Sqrt(2f * deceleration * MathF.Max(nearest - CarGap, 0f));
        if (limit >= 0.5f) heldUpFor = 0f;
        else
        {
            // A car that has not moved since the hold began is waiting for the machine, not in a queue: after a few
            // seconds more, the driver edges on. One that creeps on is followed for longer.
            if (heldUpFor == 0f || Vector2.Distance(ahead, heldBehind) > 0.5f) (heldUpFor, heldBehind) = (0f, ahead);
            heldUpFor += dt;
        }
        if (heldUpFor > HeldUpPatience)
        {
            Note($"held up behind a car at {position} for long; edging on");
            // Nudged, a car stands for a while: held up behind it again, look for a way round it again.
            if (aheadCar is not null) knocked.Add(aheadCar);
            replannedRound = false;
            heldUpFor = 0f;
            ignoreTrafficFor = 3f;
        }
        return limit;
    }

    /// <summary>
    /// Swaps the stretch of the leg ahead for a drive round the car standing on it, to a point on the leg well past
    /// it; the rest of the leg and the legs after it stay as they were. Nothing changes when no way round is found.
    /// </summary>
    void PassStandingCar(Car car, Pose pose, PathFollower way)
    {
        var leg = legs[legIndex];
        var along = leg.Length - way.Remaining(pose.position);
        foreach (var past in new[] { carAhead + 12f, carAhead + 18f })
        {
            var at = way.LookAhead(pose.position, past);
            var beyond = way.LookAhead(pose.position, past + 1f);
            if (along + past + 1f >= leg.Length) break;
            var rejoin = new Pose(at, Pose.Yaw(beyond - at));
            var round = PlanLocal(car, Survey(car, pose.position, at, null), pose, rejoin);
            // A way round that shunts back and forth takes longer than the wait for a light to change: only a pass with
            // a short step back, if any, is worth it, unless the car is one the machine has already nudged on, which a
            // knock leaves standing.
            if (round is null) continue;
            var shunts = round.Count > 3 || round.Where(l => !l.forward).Sum(l => l.Length) > 3f;
            if (shunts && !(standingCar is not null && knocked.Contains(standingCar))) continue;
            var rest = new List<Vector2> { at };
            var s = 0f;
            for (var n = 1; n < leg.points.Count; n++)
            {
                s += Vector2.Distance(leg.points[n - 1], leg.points[n]);
                if (s > along + past + 0.5f) rest.Add(leg.points[n]);
            }
            var spliced = DrivePath.Tidy([.. round, new Leg(true, rest)]);
            legs = [.. legs.Take(legIndex), .. spliced, .. legs.Skip(legIndex + 1)];
            follower = new PathFollower(legs[legIndex]);
            Note($"going round: {string.Join(", ", spliced.Select(l => $"{(l.forward ? "forward" : "back")} {l.Length:f1} m"))}");
            return;
        }
        Note("no way round it; waiting");
    }

    /// <summary>Metres from the machine's origin to the middle of a car ahead at which it stops: its blade, half a car and a gap.</summary>
    const float CarGap = 6.5f;

    /// <summary>Seconds the driver waits behind a car standing still in the way before edging on past it.</summary>
    const float HeldUpPatience = 6f;

    float heldUpFor;
    Vector2 heldBehind;
    NpcCarAI? standingCar;
    readonly HashSet<NpcCarAI> knocked = [];
    float ignoreTrafficFor;
    bool replannedRound;
    float carAhead;

    /// <summary>
    /// The speed to come up to a door that opens as the machine nears it: slowing from a dozen metres out, and stopping
    /// a few metres short until the door is up.
    /// </summary>
    static float DoorLimit(Vector2 position)
    {
        if (Objects.Find(Depot.HingeName) is not { } hinge) return float.MaxValue;
        // Open, the leaf lies flat under the roof.
        if (MathF.Abs(hinge.Transform.Rotation.Rotate(Vectors.Up).Y) < 0.15f) return float.MaxValue;
        var door = new Vector2(hinge.Transform.Position.X, hinge.Transform.Position.Z);
        var distance = Vector2.Distance(position, door);
        return distance > 16f ? float.MaxValue : MathF.Max(0f, (distance - 5.5f) * 0.6f);
    }

    /// <summary>Stands still in the bay while its circle fills; a stop the bay does not accept is tried again.</summary>
    void Park(Car car, Pose pose, float dt)
    {
        SteerTowards(car, 0f, dt);
        Brake();
        if (parkedFor == 0f) Note($"stopped in the bay at {pose.position} heading {pose.heading:f1}");
        parkedFor = target is { winOver: true } ? 0.001f : parkedFor + dt;
        if (parkedFor < 4f || target is null) return;
        if (legs.Count > 0) Note($"the bay did not take the stop at {pose.position} heading {pose.heading:f1}; trying again");
        parkedFor = 0.001f;
        if (attempts < 12) Plan(car, pose);
    }

    void Brake()
    {
        keys.Set(Key.W, false);
        keys.Set(Key.S, false);
        keys.Set(Key.LeftShift, true);
    }

    /// <summary>
    /// Steering by key: the keyboard's axis eases towards a held key and back when none is, and the machine takes the
    /// axis as its steering whenever it is not zero. Each frame the key (A, D or neither) is chosen whose next axis
    /// value lands nearest the steering wanted, which holds any steering between the keys' steps as a duty cycle.
    /// </summary>
    void SteerTowards(Car car, float wanted, float dt)
    {
        var axis = PlayerInput.GetAxis("Horizontal");
        var step = AxisRate * dt;
        var now = car.steerInput;
        // With the on-screen wheel in the level, a zero axis hands the steering back to the centred wheel.
        var wheelCentres = car.gameMainInstance is { pan: not null } level && level.pan.Exists();
        float Lands(float next) => next != 0f ? next : wheelCentres ? 0f : now;
        // A, neither or D, by the next axis value each leads to.
        (int key, float axis)[] options =
        [
            (-1, MathF.Max((axis > 0f ? 0f : axis) - step, -1f)),
            (0, Maths.MoveTowards(axis, 0f, step)),
            (1, MathF.Min((axis < 0f ? 0f : axis) + step, 1f)),
        ];
        // The nearest landing wins; on a tie, the key that moves the axis itself towards the wanted steering, since a
        // zero axis leaves the steering where it was and only a key moves it on.
        var choice = options.MinBy(o => (MathF.Round(MathF.Abs(Lands(o.axis) - wanted), 4), MathF.Abs(o.axis - wanted))).key;
        keys.Set(Key.D, choice == 1);
        keys.Set(Key.A, choice == -1);
    }

    /// <summary>Units a second at which the keyboard's axis moves, as the platform's input eases it.</summary>
    const float AxisRate = 3f;

    public void ReleaseAll() => keys.ReleaseAll();

    void Note(string text) => notes.Add(string.Format(CultureInfo.InvariantCulture, "{0:f1} s left: {1}", GameData.gameTime, text));
}
