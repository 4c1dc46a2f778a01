namespace Roadworks.Vehicles.Machinery;

/// <summary>A sub-joint entry: the joint to start with a parent, and the direction, sweep time and limits it gets.</summary>
[Serializable]
public sealed class JointItemConfigure
{
    public JointItem? item;
    public int targetDirection = 1;
    public float targetTime = 1f;
    public Vector2 targetLimit;

    /// <summary>
    /// Gives the joint its limits and sweep time and starts it in the parent's direction times its own; a parent standing
    /// still (direction 0) counts as forward, so the sub-joint moves in its own direction.
    /// </summary>
    public void BeginAction(Action<SceneObject>? callBack, int parentDirection)
    {
        if (!item.Exists()) return;
        item.actionLimit = targetLimit;
        item.actionTargetTime = targetTime;
        item.BeginAction((parentDirection == 0 ? 1 : parentDirection) * targetDirection, callBack);
    }
}
