namespace Roadworks.Vehicles.Missions;

/// <summary>One trigger box of a stop stage: it keeps the vehicle's colliders inside it and times how long they stay.</summary>
public sealed class StopCube : Component
{
    /// <summary>Seconds of dwell; -1 while the box is empty. It stops counting once past <see cref="minDurationTime"/>.</summary>
    [NotCopied] public float time = -1f;

    public float minDurationTime = 1f;

    /// <summary>The layer whose bodies count; set by the stage.</summary>
    public int targetLayer;

    public StopStage? parentStopState;

    /// <summary>The object of the rigid body of the last accepted collider.</summary>
    [NotCopied] public SceneObject? hitObject;

    [NotCopied] public Collider? lastCollider;

    [NotCopied] public List<Collider> triggerInColliderList = [];

    protected override void OnStart() => time = -1f;

    protected override void OnFrame()
    {
        if (time >= 0f && time <= minDurationTime) time += Clock.DeltaTime;
    }

    protected override void OnTriggerEntry(Collider other)
    {
        // A collider that has lost its body brings nothing new: the box keeps counting what it already holds.
        if (other.AttachedBody is not { } body || !Accepts(other)) return;
        if (triggerInColliderList.Count == 0) time = 0f;
        hitObject = body.SceneObject;
        lastCollider = other;
        if (!triggerInColliderList.Contains(other)) triggerInColliderList.Add(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Accepts(other)) return;
        triggerInColliderList.Remove(other);
        if (triggerInColliderList.Count > 0) return;
        time = -1f;
        hitObject = null;
        lastCollider = null;
        parentStopState.Alive()?.SetExit();
    }

    /// <summary>
    /// A collider counts when its body lies on the target layer; a final stop counts the vehicle's own body only, while a
    /// mission stage takes any body on the layer.
    /// </summary>
    bool Accepts(Collider other)
    {
        // A collider leaving the world reports its exit after it has let go of its body; the list still knows it.
        var body = other.AttachedBody;
        if (body is null) return triggerInColliderList.Contains(other);
        if (body.SceneObject.Layer != targetLayer) return false;
        if (parentStopState is not { parkingStopStageType: ParkingTargetType.FinalStop } stage) return true;
        return body.SceneObject == (stage.carTarget.Alive() ?? Car.GetInstance())?.SceneObject;
    }

    /// <summary>True while an accepted collider is inside.</summary>
    public bool IsHolding => triggerInColliderList.Count > 0;
}
