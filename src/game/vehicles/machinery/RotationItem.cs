namespace Roadworks.Vehicles.Machinery;

/// <summary>A part that turns about one local axis between two angle limits, like an arm or the blade's frame.</summary>
public sealed class RotationItem : JointItem
{
    /// <summary>The part that turns; its own transform when absent.</summary>
    public Transform? itemRoot;

    /// <summary>Degrees per second.</summary>
    public float actionSpeed;

    public List<JointItemConfigure> subJointItem = [];

    [NotCopied]
    public List<SceneObject> subJointItemFinishGameObject = [];

    /// <summary>The joints refreshed after every step.</summary>
    public JointItem[] connectedItems = [];

    Transform Root => itemRoot.Alive() ?? Transform;

    public override void Init()
    {
    }

    /// <summary>Starts moving, at the speed of a full sweep in the set time, with the sub-joints.</summary>
    public override void BeginAction(int targetDirect, Action<SceneObject>? callBack)
    {
        if (actionTargetTime != 0f) actionSpeed = (Upper - Lower) / actionTargetTime;
        actionDirection = targetDirect;
        endActionCallBack = callBack;
        actionCurrentValue = MoveAxis(actionCurrentValue, MovingAxis, 0f, actionLimit);
        Root.LocalRotation = Rotations.Euler(actionCurrentValue);
        subJointItemFinishGameObject.Clear();
        BeginSubJoints(subJointItem, FinishItem, actionDirection);
    }

    public override void EndAction()
    {
        actionDirection = 0;
        FinishItem(SceneObject);
    }

    public override void FreshItem() => FreshConnected(connectedItems);

    /// <summary>One step over the frame time.</summary>
    public void StepAction(float action) => Step(action, Clock.DeltaTime);

    /// <summary>One step over the physics step time.</summary>
    public void StepActionFixed(float action) => Step(action, Clock.PhysicsDeltaTime);

    /// <summary>The value of the moving axis.</summary>
    public float GetCurrentValue() => xAxis ? actionCurrentValue.X : yAxis ? actionCurrentValue.Y : actionCurrentValue.Z;

    /// <summary>How far through its sweep the joint stands, 0 to 100; 100 only exactly at the upper limit.</summary>
    public int GetCurrentValuePercent()
    {
        var range = Upper - Lower;
        // Equal limits leave no sweep to measure; the joint then counts as at its end.
        if (range <= 0f) return GetCurrentValue() >= Upper ? 100 : 0;
        return (int)(Maths.Clamp01((GetCurrentValue() - Lower) / range) * 100f);
    }

    /// <summary>One step towards the middle of the limits, or none within a degree of it.</summary>
    public void RebackMiddlePosition()
    {
        var middle = (Lower + Upper) * 0.5f;
        var value = GetCurrentValue();
        StepAction(value > middle + 1f ? -1f : value < middle - 1f ? 1f : 0f);
    }

    /// <summary>Counts an ended part, and calls back once the joint and every sub-joint have ended.</summary>
    public void FinishItem(SceneObject item) => CountFinished(subJointItemFinishGameObject, subJointItem.Count, item);

    /// <summary>True at or beyond a limit, and then puts <paramref name="value"/> on that limit.</summary>
    public bool CheckEndActionFlag(ref float value)
    {
        if (value <= Lower)
        {
            value = Lower;
            return true;
        }
        if (value < Upper) return false;
        value = Upper;
        return true;
    }

    /// <summary>Editor set-up: the part that turns is the joint's own.</summary>
    public void Reset() => itemRoot = Transform;

    protected override void StepBySelf(float stepTime)
    {
        if (actionDirection != 0) Step(actionDirection, stepTime);
    }

    void Step(float action, float stepTime)
    {
        if (IsHeld) return;
        var axis = MovingAxis;
        if (axis >= 0)
        {
            actionCurrentValue = MoveAxis(actionCurrentValue, axis, actionSpeed * action * stepTime, actionLimit);
            // At a limit the end fires on every step, so a caller that keeps pushing hears of it each time.
            var value = actionCurrentValue[axis];
            if (CheckEndActionFlag(ref value))
            {
                actionCurrentValue[axis] = value;
                EndAction();
            }
        }
        Root.LocalRotation = Rotations.Euler(actionCurrentValue);
        FreshItem();
    }
}
