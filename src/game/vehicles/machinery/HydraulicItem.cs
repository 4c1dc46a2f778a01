namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// A hydraulic cylinder. Hung on a rotating joint it keeps its two halves aimed at each other while that joint moves;
/// without one it slides its part along one local axis between two limits.
/// </summary>
public sealed partial class HydraulicItem : JointItem
{
    /// <summary>The half of the cylinder that carries the joint.</summary>
    public Transform? itemSupportRoot;

    /// <summary>The other half.</summary>
    public Transform? itemSupportTarget;

    public HydraulicType hydraulicType;

    /// <summary>Rate cap of the 3D aiming.</summary>
    public float word3dRotationMaxAngleDeltaOffset = 2.5f;

    /// <summary>The last aim direction.</summary>
    public Vector3 targetNormal;

    /// <summary>The last aiming step applied.</summary>
    public float angleOffset;

    /// <summary>The last sign-test angle.</summary>
    public float angleSignOffset;

    /// <summary>The rotating joint the cylinder follows; none means slide mode.</summary>
    public RotationItem? itemSupportRotationTarget;

    /// <summary>That joint's value at the last refresh.</summary>
    public float itemSupportRotationTargetCurrentValue;

    /// <summary>Units per second.</summary>
    public float actionSpeed;

    public bool rotationAdjust;

    /// <summary>Degrees both halves turn about their axis after aiming in the plane.</summary>
    public float rotationAdjustValue;

    public List<JointItemConfigure> subJointItem = [];

    [NotCopied]
    public List<SceneObject> subJointItemFinishGameObject = [];

    public JointItem[] connectedItems = [];

    bool Follows => itemSupportRotationTarget.Exists();

    Transform SupportRoot => itemSupportRoot.Alive() ?? Transform;

    public override void Init()
    {
        actionCurrentValue = SupportRoot.LocalPosition;
        if (Follows) FreshItem();
    }

    /// <summary>Sets the speed and callback; in slide mode also starts moving, with the sub-joints.</summary>
    public override void BeginAction(int targetDirect, Action<SceneObject>? callBack)
    {
        if (actionTargetTime != 0f) actionSpeed = (Upper - Lower) / actionTargetTime;
        endActionCallBack = callBack;
        if (Follows) return;
        actionDirection = targetDirect;
        subJointItemFinishGameObject.Clear();
        BeginSubJoints(subJointItem, FinishItem, actionDirection);
    }

    public override void EndAction()
    {
        if (Follows) return;
        actionDirection = 0;
        FinishItem(SceneObject);
    }

    /// <summary>Re-aims the halves when the followed joint has moved since the last refresh; then the joints on it.</summary>
    public override void FreshItem()
    {
        if (!Follows) return;
        var value = itemSupportRotationTarget!.GetCurrentValue();
        if (value == itemSupportRotationTargetCurrentValue) return;
        if (hydraulicType == HydraulicType.Word3D) TowardWord3D();
        else TowardPlane();
        itemSupportRotationTargetCurrentValue = value;
        FreshConnected(connectedItems);
    }

    /// <summary>One slide step over the frame time.</summary>
    public void StepAction(int action) => Slide(action, Clock.DeltaTime);

    /// <summary>One slide step over the physics step time.</summary>
    public void StepActionFixed(int action) => Slide(action, Clock.PhysicsDeltaTime);

    public void FinishItem(SceneObject item) => CountFinished(subJointItemFinishGameObject, subJointItem.Count, item);

    /// <summary>True at or beyond a limit.</summary>
    public bool CheckEndActionFlag(float value) => value <= Lower || value >= Upper;

    /// <summary>Editor set-up: the joint's own half, and its parent's child of the same name with "Target" for "Root".</summary>
    public void Reset()
    {
        itemSupportRoot = Transform;
        itemSupportTarget = Transform.Parent?.Find(Name.Replace("Root", "Target", StringComparison.Ordinal)) ?? itemSupportTarget;
    }

    protected override void OnStart()
    {
        if (Follows && hydraulicType == HydraulicType.Word3D) actionCurrentValue = Transform.LocalEulerAngles;
    }

    protected override void StepBySelf(float stepTime)
    {
        if (Follows) FreshItem();
        else Slide(actionDirection, stepTime);
    }

    void Slide(int action, float stepTime)
    {
        if (Follows || IsHeld || action == 0) return;
        var axis = MovingAxis;
        if (axis >= 0)
        {
            actionCurrentValue = MoveAxis(actionCurrentValue, axis, actionSpeed * action * stepTime, actionLimit);
            if (CheckEndActionFlag(actionCurrentValue[axis])) EndAction();
        }
        SupportRoot.LocalPosition = actionCurrentValue;
    }
}
