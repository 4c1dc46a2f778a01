namespace Roadworks.Core;

/// <summary>Marks the geometry under its object as static at start, so that the renderer may merge it.</summary>
public sealed class SceneStaticCombine : Component
{
    protected override void OnStart() => StaticBatching.Combine(SceneObject);
}
