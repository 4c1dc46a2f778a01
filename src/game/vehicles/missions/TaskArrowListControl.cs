namespace Roadworks.Vehicles.Missions;

/// <summary>
/// The arrow the vehicle carries: it points to the stop stage of the nearest hole not yet cleared, then to the final
/// stop, and takes a place and size on the vehicle to suit each camera view.
/// </summary>
public sealed class TaskArrowListControl : Component
{
    public TaskArrowControl? taskArrowControls;
    [NotCopied] public Vector3 currentDistanceVector;

    /// <summary>The point the arrow measures from: the vehicle.</summary>
    public Transform? currentTransform;

    /// <summary>The arrow model's local position and scale for each camera view of the vehicle.</summary>
    public List<Vector3> positionList = [];
    public List<Vector3> scaleList = [];

    [NotCopied] public bool inHideState;
    public int currentPositionIndex;

    /// <summary>Point along the ground, height differences dropped.</summary>
    public bool ignoreHeigh = true;

    public HoleControl?[] bulldozerMissionControls = [];
    public StopStage? bulldozerFinalParkingStage;

    /// <summary>A later candidate becomes the target only when nearer by at least this much.</summary>
    public float changeTargetMinOffset = 0.01f;

    [NotCopied] public Transform? currentTargetTransform;
    [NotCopied] public float currentCarTargetDistance;
    [NotCopied] public float currentCloseDistance;

    public void Show()
    {
        FreshDirection();
        inHideState = false;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (inHideState) return;
        inHideState = true;
        SceneObject.SetActive(false);
    }

    public void FreshDirection()
    {
        currentTargetTransform = null;
        currentCarTargetDistance = currentCloseDistance = float.MaxValue;
        if (currentTransform.Exists())
            foreach (var hole in bulldozerMissionControls)
            {
                if (!hole.Exists() || hole.HasClear || hole.TargetArrowTransform is not { } stage) continue;
                currentCarTargetDistance = Nearest.OnGround(currentTransform.Position, stage.Position);
                if (currentCarTargetDistance > currentCloseDistance - changeTargetMinOffset) continue;
                currentCloseDistance = currentCarTargetDistance;
                currentTargetTransform = stage;
            }
        if (currentTargetTransform is null && bulldozerFinalParkingStage.Exists())
            currentTargetTransform = bulldozerFinalParkingStage.Transform;
        if (currentTargetTransform is not null) SetTargetDirection(currentTargetTransform);
    }

    /// <summary>Turns the arrow model's forward axis towards the place.</summary>
    public void SetTargetDirection(Transform taskTransform)
    {
        if (!currentTransform.Exists() || !taskArrowControls.Exists()) return;
        currentDistanceVector = taskTransform.Position - currentTransform.Position;
        if (ignoreHeigh) currentDistanceVector.Y = 0f;
        if (currentDistanceVector.LengthSquared() < 1e-10f) return;
        taskArrowControls.Transform.Forward = Vector3.Normalize(currentDistanceVector);
    }

    /// <summary>Takes the place and size of a camera view, the index held within the lists.</summary>
    public void SetPosition(int positionIndex)
    {
        if (positionList.Count == 0) return;
        currentPositionIndex = Maths.Clamp(positionIndex, 0, positionList.Count - 1);
        if (!taskArrowControls.Exists()) return;
        taskArrowControls.Transform.LocalPosition = positionList[currentPositionIndex];
        if (currentPositionIndex < scaleList.Count) taskArrowControls.Transform.LocalScale = scaleList[currentPositionIndex];
    }

    // Designer commands: record the model's place and size for another view, or step through the recorded ones.

    [InspectorCommand]
    public void AddCurrentPosition()
    {
        if (taskArrowControls.Exists()) positionList.Add(taskArrowControls.Transform.LocalPosition);
    }

    [InspectorCommand]
    public void AddCurrentScale()
    {
        if (taskArrowControls.Exists()) scaleList.Add(taskArrowControls.Transform.LocalScale);
    }

    [InspectorCommand]
    public void NextPosition()
    {
        if (positionList.Count > 0) SetPosition((currentPositionIndex + 1) % positionList.Count);
    }
}
