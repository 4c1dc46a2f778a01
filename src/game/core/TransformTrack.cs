namespace Roadworks.Core;

/// <summary>
/// Makes one object follow another every frame, axis by axis, in position and in rotation, each in world or local space.
/// An axis whose factor is above 0 takes the target's value times the factor; the others keep the follower's own.
/// </summary>
public sealed class TransformTrack : Component
{
    /// <summary>The follower's own value before the last update: its position, then its Euler angles.</summary>
    public Vector3 tempValue;

    public Transform? targetTrackPositionTransform;
    public Transform? currentPositionTransform;
    public Vector3 targetPositionValue;
    public Vector3 trackPositionFlag = Vector3.One;
    public bool trackPositionUseLocalSpace;

    public Transform? targetTrackRotationTransform;
    public Transform? currentRotationTransform;
    public Vector3 targetRotaitionValue;
    public Vector3 trackRotationFlag = Vector3.One;
    public bool trackRotationUseLocalSpace;

    protected override void OnFrame() => TrackInfo();

    /// <summary>What an editor's reset gives: the component's own object follows in both.</summary>
    public void Reset() => currentPositionTransform = currentRotationTransform = Transform;

    [InspectorCommand]
    public void TrackInfo()
    {
        if (currentPositionTransform.Exists() && targetTrackPositionTransform.Exists())
        {
            var local = trackPositionUseLocalSpace;
            targetPositionValue = local ? targetTrackPositionTransform.LocalPosition : targetTrackPositionTransform.Position;
            tempValue = local ? currentPositionTransform.LocalPosition : currentPositionTransform.Position;
            targetPositionValue = GetTargetValue(targetPositionValue, tempValue, trackPositionFlag);
            if (local) currentPositionTransform.LocalPosition = targetPositionValue;
            else currentPositionTransform.Position = targetPositionValue;
        }
        if (currentRotationTransform.Exists() && targetTrackRotationTransform.Exists())
        {
            var local = trackRotationUseLocalSpace;
            targetRotaitionValue = local ? targetTrackRotationTransform.LocalEulerAngles : targetTrackRotationTransform.EulerAngles;
            tempValue = local ? currentRotationTransform.LocalEulerAngles : currentRotationTransform.EulerAngles;
            targetRotaitionValue = GetTargetValue(targetRotaitionValue, tempValue, trackRotationFlag);
            if (local) currentRotationTransform.LocalEulerAngles = targetRotaitionValue;
            else currentRotationTransform.EulerAngles = targetRotaitionValue;
        }
    }

    public static void TrackInfo(List<TransformTrack> tracks)
    {
        foreach (var track in tracks) track.Alive()?.TrackInfo();
    }

    public static Vector3 GetTargetValue(Vector3 target, Vector3 source, Vector3 flag) => new(
        flag.X > 0f ? target.X * flag.X : source.X,
        flag.Y > 0f ? target.Y * flag.Y : source.Y,
        flag.Z > 0f ? target.Z * flag.Z : source.Z);
}
