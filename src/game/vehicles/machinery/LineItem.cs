namespace Roadworks.Vehicles.Machinery;

/// <summary>A rope or hose: a part stretched from its own point to another, refreshed on a timer.</summary>
public sealed class LineItem : JointItem
{
    /// <summary>The part that stretches; its own transform when absent.</summary>
    public Transform? itemRoot;

    /// <summary>The point the line reaches to.</summary>
    public Transform? targetConnect;

    /// <summary>The length of the part at scale 1.</summary>
    public float unitLenght = 1f;

    /// <summary>Seconds to the next refresh.</summary>
    public float freshLeftTime;

    /// <summary>When set, the line refreshes only while this joint moves.</summary>
    public RotationItem? targetRotationItem;

    Transform Root => itemRoot.Alive() ?? Transform;

    public override void Init() => actionCurrentValue = Root.LocalScale;

    public override void BeginAction(int direction, Action<SceneObject>? callBack)
    {
    }

    public override void EndAction()
    {
    }

    /// <summary>Aims the part at its point and scales its moving axis to reach it.</summary>
    public override void FreshItem()
    {
        if (targetRotationItem.Exists() && targetRotationItem.actionDirection == 0) return;
        if (!targetConnect.Exists() || unitLenght == 0f) return;
        var root = Root;
        var line = targetConnect.Position - root.Position;
        var axis = MovingAxis;
        if (axis < 0) return;
        actionCurrentValue[axis] = line.Length() / unitLenght;
        var aim = line * actionDirection;
        if (aim.LengthSquared() > 1e-12f)
        {
            switch (axis)
            {
                case 0: root.Right = aim; break;
                case 1: root.Up = aim; break;
                default: root.Forward = aim; break;
            }
        }
        root.LocalScale = actionCurrentValue;
    }

    /// <summary>Editor set-up: the part that stretches is the joint's own.</summary>
    public void Reset() => itemRoot = Transform;

    protected override void OnStart() => freshLeftTime = 0f;

    protected override void StepBySelf(float stepTime)
    {
        freshLeftTime -= stepTime;
        if (freshLeftTime >= 0f) return;
        freshLeftTime = actionTargetTime;
        FreshItem();
    }
}
