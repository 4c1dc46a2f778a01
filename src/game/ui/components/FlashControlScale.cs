namespace Roadworks.UI.Components;

/// <summary>Holds the settings of a scale pulse and records its object's scale at start; it moves nothing.</summary>
public sealed class FlashControlScale : Component
{
    public int i = 5;
    public Vector3 localScale;
    public int flashSpeed = 10;
    public float scale = 0.8f;
    public float deltaTime = 0.5f;

    protected override void OnStart() => localScale = Transform.LocalScale;
}
