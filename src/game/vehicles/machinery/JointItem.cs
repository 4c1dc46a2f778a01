using Roadworks.Core;

namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// A moving part of a vehicle's tool: it moves one axis value between two limits, refreshes the joints that hang on it,
/// and reports through <see cref="endActionCallBack"/> once it and its sub-joints have ended.
/// </summary>
public abstract class JointItem : Component
{
    /// <summary>Seconds for a full sweep between the limits; the refresh period of a line joint.</summary>
    public float actionTargetTime;

    /// <summary>The current direction of motion (any integer scales the speed); for a line joint the sign of its aim.</summary>
    public int actionDirection;

    /// <summary>Euler angles, local position or local scale, depending on the joint; one axis of it moves.</summary>
    public Vector3 actionCurrentValue;

    /// <summary>Lower (x) and upper (y) limit of the moving axis value.</summary>
    public Vector2 actionLimit;

    /// <summary>The moving axis: the first set one, in the order x, y, z.</summary>
    public bool xAxis;
    public bool yAxis;
    public bool zAxis;

    public TweenStepping updateType = TweenStepping.PhysicsStep;

    /// <summary>Called with the joint's own object when the joint and all its sub-joints have ended.</summary>
    public Action<SceneObject>? endActionCallBack;

    public abstract void Init();

    public abstract void BeginAction(int direction, Action<SceneObject>? callBack);

    public abstract void EndAction();

    public abstract void FreshItem();

    /// <summary>One step of the joint's own motion over <paramref name="stepTime"/> seconds.</summary>
    protected abstract void StepBySelf(float stepTime);

    /// <summary>Paused and lost levels hold every joint where it is.</summary>
    protected static bool IsHeld => GameData.isStop || GameData.isGameOver;

    /// <summary>0, 1 or 2 for the moving axis x, y or z, or -1 when none is set.</summary>
    protected int MovingAxis => xAxis ? 0 : yAxis ? 1 : zAxis ? 2 : -1;

    protected float Lower => actionLimit.X;

    protected float Upper => actionLimit.Y;

    protected override void OnFrame()
    {
        if (updateType == TweenStepping.EveryFrame && !IsHeld) StepBySelf(Clock.DeltaTime);
    }

    protected override void OnPhysicsStep()
    {
        if (updateType == TweenStepping.PhysicsStep && !IsHeld) StepBySelf(Clock.DeltaTime);
    }

    /// <summary>Moves one axis of <paramref name="value"/> by <paramref name="delta"/>, clamped into the limits.</summary>
    protected static Vector3 MoveAxis(Vector3 value, int axis, float delta, Vector2 limit)
    {
        if (axis < 0) return value;
        value[axis] = Math.Clamp(value[axis] + delta, limit.X, Math.Max(limit.X, limit.Y));
        return value;
    }

    /// <summary>Starts every sub-joint with this joint's finish as their callback.</summary>
    protected static void BeginSubJoints(List<JointItemConfigure> subJoints, Action<SceneObject> finish, int parentDirection)
    {
        foreach (var entry in subJoints) entry.BeginAction(finish, parentDirection);
    }

    /// <summary>
    /// Counts one ended part (the joint itself or a sub-joint); once as many have ended as there are parts, calls back.
    /// Entries are not cleared, so a joint that keeps ending at its limit calls back on every further end.
    /// </summary>
    protected void CountFinished(List<SceneObject> finished, int subJointCount, SceneObject item)
    {
        finished.Add(item);
        if (finished.Count >= subJointCount + 1) endActionCallBack?.Invoke(SceneObject);
    }

    protected static void FreshConnected(JointItem[] connected)
    {
        foreach (var joint in connected)
            if (joint.Exists()) joint.FreshItem();
    }
}
