namespace Roadworks.Core;

/// <summary>The names of the scenes that a scene switcher offers.</summary>
public sealed class SceneLoadingList : Component
{
    public List<string> sceneList = [];
}
