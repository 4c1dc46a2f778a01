namespace Roadworks.Props;

/// <summary>
/// Copies the shape of every obstacle onto the layer "EyeCamLayer", for a camera that sees only what stands in the way.
/// Each copy is a child of its obstacle, so it moves and goes with it.
/// </summary>
public sealed class ObstaclesMainCs : Component
{
    public const string ObstacleTag = "Obstacle";
    public const string DuplicateTag = "DuplicatedObstacle";
    public const string LayerName = "EyeCamLayer";

    public SceneObject[] obstacles = [];
    public int eyeCamLayer;

    protected override void OnStart()
    {
        obstacles = [.. Objects.FindAllWithTag(ObstacleTag)];
        eyeCamLayer = Engine.Current.Layers.NameToLayer(LayerName);
        foreach (var obstacle in obstacles)
        {
            var copy = new SceneObject("DuplicatedObstacle");
            copy.Transform.SetPositionAndRotation(obstacle.Transform.Position, obstacle.Transform.Rotation);
            copy.Transform.LocalScale = obstacle.Transform.LocalScale;
            copy.Transform.SetParent(obstacle.Transform, true);
            var mesh = obstacle.GetComponent<MeshRenderer>()?.mesh;
            copy.AddComponent<MeshRenderer>(r => r.mesh = mesh);
            // A game whose layers name no such layer keeps the copies on the default one.
            if (eyeCamLayer >= 0) copy.Layer = eyeCamLayer;
            copy.Tag = DuplicateTag;
        }
    }
}
