namespace Roadworks.Vehicles.Missions;

/// <summary>
/// An arrow that turns to show where the nearest open stop stage lies from the vehicle: up for ahead, right for right.
/// It can leave the pointing to the arrow the vehicle carries instead.
/// </summary>
public sealed class MissionDirectionArrow : Component
{
    /// <summary>The turning part.</summary>
    public Transform? root;

    public Transform? carTargetTransform;
    public StopStage?[] missionList = [];

    /// <summary>A later stage becomes the target only when nearer by at least this much.</summary>
    public float changeTargetMinOffset = 0.01f;

    [NotCopied] public StopStage? currentTargetMission;
    [NotCopied] public float currentCarTargetDistance;
    [NotCopied] public float currentCloseDistance;
    [NotCopied] public Vector3 currentDistanceVector;
    [NotCopied] public bool inHideState;

    /// <summary>Designer flags that nothing reads.</summary>
    public bool xAxis, yAxis, zAxis;

    /// <summary>Point the opposite way.</summary>
    public bool reverser;

    /// <summary>The fixed tilt (x and y) of the arrow; z holds the last turn.</summary>
    public Vector3 currentLocalRotation;

    /// <summary>A designer value that nothing reads.</summary>
    public float angle;

    public TaskArrowListControl? taskArrowListControl;

    /// <summary>Leave the pointing to the task arrow instead of showing this arrow.</summary>
    public bool showInCarPosition;

    public void Show()
    {
        FreshDirection();
        inHideState = false;
        if (!showInCarPosition) SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (inHideState) return;
        inHideState = true;
        taskArrowListControl.Alive()?.Hide();
        SceneObject.SetActive(false);
    }

    /// <summary>Finds the nearest open stage and turns towards it; with none left the arrow keeps its last pose.</summary>
    public void FreshDirection()
    {
        currentTargetMission = null;
        currentCarTargetDistance = currentCloseDistance = float.MaxValue;
        if (!carTargetTransform.Exists()) return;
        var car = carTargetTransform.Position;
        foreach (var stage in missionList)
        {
            if (!stage.Exists() || stage.ISComplete) continue;
            currentDistanceVector = (stage.Transform.Position - car).WithY(0f);
            currentCarTargetDistance = currentDistanceVector.Length();
            if (currentCarTargetDistance > currentCloseDistance - changeTargetMinOffset) continue;
            currentCloseDistance = currentCarTargetDistance;
            currentTargetMission = stage;
        }
        if (currentTargetMission is null) return;
        if (showInCarPosition)
        {
            taskArrowListControl.Alive()?.SetTargetDirection(currentTargetMission.Transform);
            return;
        }
        var p = carTargetTransform.InverseTransformPoint(currentTargetMission.Transform.Position);
        taskArrowListControl.Alive()?.Hide();
        currentDistanceVector = new Vector3(p.X, p.Z, 0f) * (reverser ? -1f : 1f);
        if (!root.Exists()) return;
        // Only the turn about the arrow's own z comes from the target; its tilt stays as the scene set it.
        currentLocalRotation.Z = Rotations.FromToRotation(Vectors.Up, currentDistanceVector).ToEuler().Z;
        root.LocalRotation = Rotations.Euler(currentLocalRotation);
    }
}
