using Roadworks.Platform.Splines;

namespace Roadworks.Traffic;

// Looking ahead, steering at the target point and moving on to the next point, road and junction.
public sealed partial class NpcCarAI
{
    static int lastSerial;

    // Two cars that see each other (a left turn across oncoming traffic) would wait for each other for ever. The one
    // made later gives way by fading out of the road, and so does a car held up by anything but a red light for longer
    // than any light keeps a queue: both are rare, and a car melting away reads better than a jam that never clears.
    readonly int serial = ++lastSerial;

    const float FaceOffTime = 2f;
    const float JamTime = 30f;

    /// <summary>The car whose body stopped this one on the last step, or null.</summary>
    internal NpcCarAI? blockedBy;

    float heldByCars;
    bool atRed;

    void GiveWayIfStuck(float time)
    {
        heldByCars = hasCarInF && !atRed ? heldByCars + time : 0f;
        if (isParkingNpcAi || inDisappearing || heldByCars == 0f) return;
        var faceOff = blockedBy is { } other && other.blockedBy == this && serial > other.serial && heldByCars > FaceOffTime;
        if (faceOff || heldByCars > JamTime) SetAlphaFrom1To0();
    }

    // The editor's colours for a look-ahead ray that runs free or ends on something that holds the car.
    static readonly Color ClearRay = new(0.3f, 0.9f, 0.4f), BlockedRay = new(0.95f, 0.25f, 0.25f);

    void LookAhead()
    {
        hasCarInF = false;
        blockedBy = null;
        atRed = false;
        var origin = rayOrignPosition.Alive() is { } o ? Transform.TransformPoint(o.Transform.LocalPosition) : Transform.Position;
        var forward = Transform.Forward;
        var up = Transform.Up;
        for (var i = 0; i < 3 && !hasCarInF; i++)
        {
            var direction = i == 0 ? forward : Rotations.AngleAxis(i == 1 ? tightRayAngle : -tightRayAngle, up).Rotate(forward);
            if (!Physics.Raycast(origin, direction, out var hit, tightRayDistance, raycastLayers))
            {
                DebugDraw.Line(origin, origin + direction * tightRayDistance, ClearRay);
                continue;
            }
            hasCarInF = Blocks(hit);
            DebugDraw.Line(origin, hit.point, hasCarInF ? BlockedRay : ClearRay);
        }
    }

    bool Blocks(RaycastHit hit)
    {
        var o = hit.collider.SceneObject;
        switch (o.Name)
        {
            case TrafficNames.Street or TrafficNames.BridgeStreet or TrafficNames.StreetEnter:
                return false;
            case TrafficNames.LightTrigger:
                return atRed = Vectors.Angle(Transform.Forward, o.Transform.Forward) < 45f &&
                    o.Transform.Parent?.SceneObject.GetComponent<TrafficLightControl>() is { RedLightState: true };
        }
        if (hit.collider.AttachedBody?.SceneObject.GetComponent<NpcCarAI>() is { } other && other != this) blockedBy = other;
        return true;
    }

    void Drive(Spline road, float time)
    {
        distanceVector = nowTargetPosition - Transform.Position;
        EnableBody();
        point = Transform.InverseTransformPoint(nowTargetPosition);
        distance = new Vector2(distanceVector.X, distanceVector.Z).Length();

        var crawl = carTargetTriggerCollider.Count > 0 ? carTargetTriggerSpeedScale : 1f;
        angleDir = point.X > distance * scale ? 1 : point.X < -distance * scale ? -1 : 0;
        if (angleDir != 0) Transform.Rotate(Vector3.UnitY, angleDir * rotationSpeed * speed * time * 2f * crawl);

        minDistance = MathF.Min(minDistance, distance);
        if (distance <= targetRange || distance > minDistance + 0.25f) NextTarget(ref road);
        if (IsDestroyed) return;

        Transform.Position += Transform.Forward * (speed * time * crawl);
        DebugDraw.Line(Transform.Position + Vector3.UnitY, nowTargetPosition + Vector3.UnitY, Color.White);
    }

    void NextTarget(ref Spline road)
    {
        nowTargetNumber++;
        if (nowTargetNumber >= road.Points.Count)
        {
            if (isParkingNpcAi)
            {
                // Once only: starting again every step would hold the alpha at 1 and the car would never go.
                if (!inDisappearing) SetAlphaFrom1To0();
                nowTargetNumber = road.Points.Count;
                return;
            }
            nowTrafficCube = road.Points[^1].GetComponent<RoadPoint>()?.trafficCube;
            if (nowTrafficCube.Alive() is { } cube)
            {
                var next = cube.ReturnCanUseRoad(road, (int)currentRoadLaneState, false);
                if (next.Count > 0) trafficWay = road = next[RandomNumbers.Range(0, 100 * next.Count) % next.Count];
            }
            nowTargetNumber = 0;
        }
        minDistance = float.PositiveInfinity;
        oldTargetPosition = nowTarget.Alive()?.Position ?? Transform.Position;
        if (road.Points.Count == 0) return;
        var target = road.Points[Math.Min(nowTargetNumber, road.Points.Count - 1)];
        nowTarget = target.Transform;
        nowTargetPosition = target.Position;
        if (!isParkingNpcAi) nowTargetPosition += LaneShift(target.Position - oldTargetPosition);
    }

    Collider? body;
    PhysicsBody? rigidbody;

    void EnableBody()
    {
        body ??= GetComponent<Collider>();
        rigidbody ??= GetComponent<PhysicsBody>();
        if (body is { Enabled: false }) body.Enabled = true;
        if (rigidbody is { isKinematic: true }) rigidbody.isKinematic = false;
    }
}
