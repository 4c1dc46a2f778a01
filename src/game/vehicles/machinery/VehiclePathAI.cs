using Roadworks.Platform.Splines;

namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// A developer's path driver: on the Return key it moves its object along a chain of splines at a speed that ramps up,
/// turning it smoothly towards the way it travels, with the vehicle's belts running meanwhile. Each spline of the chain
/// may be driven backwards, from its last control point to its first; the chain is joined end to start, beginning where
/// the object stands.
/// </summary>
public sealed class VehiclePathAI : Component
{
    /// <summary>How far ahead on the path the heading looks, in metres.</summary>
    const float HeadingOffset = 0.2f;

    public Car? carTarget;

    /// <summary>A designer's note of the vehicle's length; nothing reads it.</summary>
    public float vehicleLength = 4f;

    /// <summary>Top speed, metres a second; its sign follows the current spline's direction, so the belts run backwards on a backward spline.</summary>
    public float maxMoveSpeed = 4f;

    public float moveSpeedAccelerate = 2f;
    public float moveSpeed;
    public float currentMoveLengthOffset;
    public float totalPathLength;
    public float totalCurrentPathLength;
    public float totalTargetLength;
    public List<Spline> pathSplines = [];

    /// <summary>Per spline: driven from its last point to its first.</summary>
    public List<bool> backwardFlagList = [];

    public int currentIndex = -1;
    public float vehicleLengthPercentOffset;
    public float moveSpeedPercentOffset;
    public float currentPositionPercent;
    public bool inAction;
    public Action? actionCallback;
    public Vector3 targetInversePoint;
    public Vector3 targetPosition;

    /// <summary>A child whose forward is the wanted heading; the object turns towards it.</summary>
    public Transform? targetRotationTransform;

    public float maxSteerAngleOffset;

    /// <summary>How fast the object turns towards the heading, per second; 0 slides it along without turning.</summary>
    public float rotationLerpValue;

    public Transform? myTransform;
    public string notice = "";

    protected override void OnStart()
    {
        myTransform = Transform;
        var target = new SceneObject("TargetRotationTransform");
        target.Transform.SetParent(Transform, false);
        targetRotationTransform = target.Transform;
    }

    protected override void OnFrame()
    {
        if (PlayerInput.GetKeyDown(Key.Return)) BeginAction(Reverse);
        if (!inAction) return;
        if (totalCurrentPathLength >= totalPathLength - 0.01f)
        {
            EndAction();
            return;
        }
        ReFreshPaths();
        var dt = Clock.DeltaTime;
        moveSpeed = Maths.MoveTowards(moveSpeed, maxMoveSpeed, moveSpeedAccelerate * dt);
        if (carTarget.Exists()) carTarget.RotationWheel(moveSpeed, 1f);
        else Log.Info("Car Target is null");

        var mover = myTransform.Alive() ?? Transform;
        if (targetRotationTransform.Exists())
        {
            var heading = -GetForwardDirectionInPathByDistance(totalCurrentPathLength, HeadingOffset);
            if (heading.LengthSquared() > 1e-8f) targetRotationTransform.Forward = heading;
            mover.Rotation = Quaternion.Normalize(Quaternion.Slerp(mover.Rotation, targetRotationTransform.Rotation,
                Maths.Clamp01(rotationLerpValue * dt)));
        }
        currentMoveLengthOffset = MathF.Abs(moveSpeed) * dt;
        totalCurrentPathLength += currentMoveLengthOffset;
        mover.Position = GetPositonInPathByDistance(totalCurrentPathLength, out currentIndex);

        if (currentIndex >= 0 && currentIndex < pathSplines.Count)
        {
            var backward = IsBackward(currentIndex);
            if ((backward && maxMoveSpeed > 0f) || (!backward && maxMoveSpeed < 0f)) maxMoveSpeed = -maxMoveSpeed;
        }
    }

    public void BeginAction(Action callBack)
    {
        actionCallback = callBack;
        if (pathSplines.Count == 0)
        {
            EndAction();
            return;
        }
        currentIndex = 0;
        inAction = true;
        moveSpeed = 0f;
        totalCurrentPathLength = 0f;
        ReFreshPaths();
        if (Entry(0) is { } first)
        {
            first.Position = (myTransform.Alive() ?? Transform).Position;
            pathSplines[0].Refresh();
        }
        RecaculatePath();
        RecaculatePathTotalLength();
    }

    public void EndAction()
    {
        if (carTarget.Exists()) carTarget.EndRotationWheel();
        else Log.Info("Car Target is null");
        inAction = false;
        var callback = actionCallback;
        actionCallback = null;
        callback?.Invoke();
    }

    public void ReFreshPaths()
    {
        foreach (var spline in pathSplines) spline.Alive()?.Refresh();
    }

    /// <summary>Moves each spline's entry onto the exit of the one before, so the chain has no gaps.</summary>
    public void RecaculatePath()
    {
        for (var i = 0; i + 1 < pathSplines.Count; i++)
        {
            if (Exit(i) is not { } exit || Entry(i + 1) is not { } entry) continue;
            entry.Position = exit.Position;
            pathSplines[i + 1].Refresh();
        }
    }

    public float RecaculatePathTotalLength()
    {
        totalPathLength = 0f;
        foreach (var spline in pathSplines) totalPathLength += spline.Alive()?.Length ?? 0f;
        return totalPathLength;
    }

    /// <summary>The point at a driven distance along the chain, and the index of the spline it lies on.</summary>
    public Vector3 GetPositonInPathByDistance(float distance, out int index)
    {
        var (i, remainder) = Locate(distance);
        index = i;
        if (i < 0) return (myTransform.Alive() ?? Transform).Position;
        var spline = pathSplines[i];
        return spline.PointAt(IsBackward(i) ? spline.Length - remainder : remainder);
    }

    /// <summary>
    /// The heading at a driven distance, pointing back along the way travelled (the drive negates it). The second
    /// argument is not used: the look-ahead is always 0.2 m.
    /// </summary>
    public Vector3 GetForwardDirectionInPathByDistance(float distance, float defaultMaxOffsetLength)
    {
        _ = defaultMaxOffsetLength;
        var (i, remainder) = Locate(distance);
        return i < 0 ? Vector3.Zero : GetForwardDirectionInSplineByDistance(pathSplines[i], IsBackward(i), remainder, HeadingOffset);
    }

    /// <summary>
    /// The heading on one spline, <paramref name="distance"/> metres from its entry, pointing back towards the entry: the
    /// chord of the short stretch just ahead (or, at the very end, just behind). An offset of 0.02 or less counts as 0.2.
    /// </summary>
    public static Vector3 GetForwardDirectionInSplineByDistance(Spline path, bool backwardFlag, float distance,
        float defaultMaxOffsetLength)
    {
        var offset = defaultMaxOffsetLength <= 0.02f ? HeadingOffset : defaultMaxOffsetLength;
        var length = path.Length;
        offset = MathF.Min(offset, length);
        var near = Math.Clamp(distance, 0f, MathF.Max(0f, length - offset));
        var far = near + offset;
        var from = path.PointAt(backwardFlag ? length - near : near);
        var to = path.PointAt(backwardFlag ? length - far : far);
        var back = from - to;
        return back.LengthSquared() > 1e-10f ? Vector3.Normalize(back) : Vector3.Zero;
    }

    public void Reverse() => Log.Info("Reverse " + Clock.DeltaTime.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The spline a driven distance falls on and how far into it, measured from its entry; (-1, 0) for an empty chain.</summary>
    (int index, float remainder) Locate(float distance)
    {
        if (pathSplines.Count == 0) return (-1, 0f);
        var remainder = Math.Clamp(distance, 0f, totalPathLength);
        for (var i = 0; i < pathSplines.Count; i++)
        {
            var length = pathSplines[i].Alive()?.Length ?? 0f;
            if (remainder < length) return (i, remainder);
            remainder -= length;
        }
        var last = pathSplines.Count - 1;
        return (last, Math.Clamp(remainder + (pathSplines[last].Alive()?.Length ?? 0f), 0f, pathSplines[last].Alive()?.Length ?? 0f));
    }

    bool IsBackward(int index) => index < backwardFlagList.Count && backwardFlagList[index];

    SplinePoint? Entry(int index) =>
        pathSplines[index].Alive() is { } s ? IsBackward(index) ? s.LastPoint : s.FirstPoint : null;

    SplinePoint? Exit(int index) =>
        pathSplines[index].Alive() is { } s ? IsBackward(index) ? s.FirstPoint : s.LastPoint : null;
}
