namespace Roadworks.Vehicles.Missions;

/// <summary>Holds a painted path arrow at a fixed height over the ground plane.</summary>
public sealed class PathArrow : Component
{
    public bool setHeight = true;
    public float targetHeight = 0.01f;

    protected override void OnStart() => SetHeight();

    [InspectorCommand]
    public void SetHeight()
    {
        if (setHeight) Transform.Position = Transform.Position.WithY(targetHeight);
    }
}
