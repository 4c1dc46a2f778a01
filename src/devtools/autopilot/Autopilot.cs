using System.Globalization;
using Roadworks.Content.City;
using Roadworks.Core;
using Roadworks.Platform.Driving;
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

    /// <summary>The tightest circle, in metres, that the machine turns at full lock and walking pace.</summary>
    const float TightestTurn = 4.7f;

    /// <summary>The share of full lock left at top speed, as the driving model narrows it.</summary>
    const float LockAtTopSpeed = 0.4f;
    const float TopSpeed = 40f / 3.6f;

    readonly KeyPad keys = new(send);
    readonly List<string> notes = [];

    StopStage? target;
    List<Leg> legs = [];
    int legIndex;
    PathFollower? follower;
    float parkedFor;
    float stuckFor;
    int attempts;
    bool pushing;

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
        if (car?.car is not { } drive || GameData.isWin || GameData.isGameOver || GameData.isStop && !car.inPathAiControlState)
        {
            keys.ReleaseAll();
            return;
        }
        // The scripted push takes the machine over; a key held through it would come back without its press.
        if (car.inPathAiControlState)
        {
            if (!pushing) Note("the push began");
            pushing = true;
            keys.ReleaseAll();
            Forget();
            return;
        }
        if (pushing) Note("the push ended");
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
            target = next;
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
    static StopStage? NextStage()
    {
        var missions = LevelMissionInfo.GetInstance();
        if (missions is null) return null;
        var car = Car.GetInstance()!;
        var open = missions.missionParkingStages
            .Where(s => s.Exists() && !s.ISComplete && s.parkingStopStageType == ParkingTargetType.MissionParkingSpace &&
                s.targetHole is not { HasClear: true })
            .MinBy(s => Vector3.Distance(s.Transform.Position, car.Transform.Position));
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
        if (street is { Count: >= 2 })
        {
            planned.Add(new Leg(true, [pose.position, .. street]));
            from = new Pose(street[^1], Pose.Yaw(street[^1] - street[^2]));
        }
        var space = Survey(car, from.position, bay.position);
        // A bay with no room to drive in nose first, against a wall or a kerb, is backed into from the open side.
        var backIn = !RunFits(space, bay, -1f) && RunFits(space, bay, 1f);
        var approach = new Pose(bay.position + bay.Forward * (backIn ? ApproachLength : -ApproachLength), bay.heading);
        var local = PlanLocal(space, from, approach);
        if (local is null)
        {
            Note($"no way found from {pose.position} to the bay at {bay.position}");
            legs = [];
            legIndex = 0;
            follower = null;
            return;
        }
        planned.AddRange(local);
        // The run into the bay, straight along its heading, and on to its centre so that the steering stays square.
        var run = new List<Vector2>();
        for (var d = 0f; d <= ApproachLength + 0.01f; d += 1f)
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

    /// <summary>
    /// Whether the machine fits all along the straight run into a bay from one side: -1 from behind it, driving in nose
    /// first, or 1 from before it, backing in.
    /// </summary>
    static bool RunFits(FreeSpace space, Pose bay, float side)
    {
        for (var d = 0f; d <= ApproachLength + 0.01f; d += 1f)
            if (!Footprint.Bulldozer.Fits(space, new Pose(bay.position + bay.Forward * (side * d), bay.heading), 0.05f))
                return false;
        return true;
    }

    /// <summary>The ground round the way from one point to another, with the open pits of the holes still to fill.</summary>
    static FreeSpace Survey(Car car, Vector2 from, Vector2 to)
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
        return FreeSpace.Survey(min, max, car.car?.Body, pits);
    }

    static List<Leg>? PlanLocal(FreeSpace space, Pose from, Pose goal)
    {
        var planner = new ManoeuvrePlanner(space, Footprint.Bulldozer);
        // Failing a way with room to spare, one that passes closer, and then one that ends nearer the mark.
        return planner.Plan(from, goal) ??
            new ManoeuvrePlanner(space, Footprint.Bulldozer) { margin = 0.1f }.Plan(from, goal) ??
            new ManoeuvrePlanner(space, Footprint.Bulldozer) { margin = 0.1f, goalDistance = 1.2f, goalHeading = 15f }.Plan(from,
                goal);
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
        var lockShare = Maths.Lerp(1f, LockAtTopSpeed, Maths.Clamp01(MathF.Abs(speed) / TopSpeed));
        var steer = Math.Clamp(curvature * TightestTurn / lockShare * (leg.forward ? 1f : -1f), -1f, 1f);
        SteerTowards(car, steer, dt);

        // Speed: the bend ahead, the distance left, and a creep for the last metre into a bay.
        var limit = leg.forward ? cruiseSpeed : reverseSpeed;
        var bend = follower.BendAhead(pose.position, 8f);
        if (bend > 1e-3f) limit = MathF.Min(limit, MathF.Sqrt(3.5f / bend));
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
            Note($"stuck at {pose.position}; planning again");
            Plan(car, pose);
        }
    }

    /// <summary>Stands still in the bay while its circle fills; a stop the bay does not accept is tried again.</summary>
    void Park(Car car, Pose pose, float dt)
    {
        SteerTowards(car, 0f, dt);
        Brake();
        if (parkedFor == 0f) Note($"stopped in the bay at {pose.position} heading {pose.heading:f1}");
        parkedFor = target is { winOver: true } ? 0.001f : parkedFor + dt;
        if (parkedFor < 4f || target is null) return;
        Note($"the bay did not take the stop at {pose.position} heading {pose.heading:f1}; trying again");
        if (attempts < 6) Plan(car, pose);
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
