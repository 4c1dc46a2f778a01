namespace Roadworks.Vehicles.Missions;

// Setting the stage on the ground at level start, and the vehicle onto the stage when its push begins.
public sealed partial class StopStage
{
    /// <summary>How far above and below the stage the ground is looked for.</summary>
    const float GroundSearch = 10f;

    /// <summary>Puts the vehicle on the stage, turned to the stage's heading, with its heading lock told so.</summary>
    [InspectorCommand]
    public void ChangeCarToCurrent()
    {
        var vehicle = carTarget.Alive() ?? Car.GetInstance();
        if (vehicle is null) return;
        var car = vehicle.Transform;
        var stage = Transform.Position;
        car.Position = new Vector3(stage.X, MathF.Max(stage.Y, car.Position.Y), stage.Z);
        var angles = car.EulerAngles;
        car.Rotation = Rotations.Euler(angles.X, Transform.EulerAngles.Y, angles.Z);
        vehicle.currentEulerAngles = car.EulerAngles;
        vehicle.currentRotation = vehicle.currentEulerAngles.Y;
    }

    /// <summary>
    /// Moves the stage onto the first solid surface under or over it. Triggers are passed over, since the stage's own
    /// boxes stand on it and would otherwise hold it up; with nothing solid there it stays where it is.
    /// </summary>
    public void SetStageHeight()
    {
        if (!setHeight) return;
        var top = Transform.Position + Vectors.Up * GroundSearch;
        foreach (var hit in Physics.RaycastAll(top, -Vectors.Up, 2f * GroundSearch, LayerMask.Everything))
        {
            if (hit.collider.isTrigger) continue;
            Transform.Position = hit.point + Vectors.Up * targetHeight;
            return;
        }
    }

    // Designer commands: record the frame's scale as it stands, or put a recorded scale back on it.

    [InspectorCommand]
    public void GetNormalScale()
    {
        if (lightFrameTransform.Exists()) normalScaleVector = lightFrameTransform.LocalScale;
    }

    [InspectorCommand]
    public void GetWinoverScale()
    {
        if (lightFrameTransform.Exists()) winOverScaleVector = lightFrameTransform.LocalScale;
    }

    [InspectorCommand]
    public void SetNormalScale()
    {
        if (lightFrameTransform.Exists()) lightFrameTransform.LocalScale = normalScaleVector;
    }

    [InspectorCommand]
    public void SetWinoverScale()
    {
        if (lightFrameTransform.Exists()) lightFrameTransform.LocalScale = winOverScaleVector;
    }
}
