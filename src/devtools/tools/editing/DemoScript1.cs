using Brevik;

namespace Roadworks.DevTools.Tools.Editing;

/// <summary>Finds the components of a type, named as text, on its object and its children.</summary>
public sealed class DemoScript1 : Component
{
    public bool includeInactive;
    public string targetTypeName = "";
    public List<Component> list = [];
    public Component? current;

    protected override void OnStart() => GetComponentList();

    [InspectorCommand]
    public void GetComponentList()
    {
        current = SceneObject.GetComponentInChildren(targetTypeName, includeInactive);
        list = SceneObject.GetComponentsInChildren(targetTypeName, includeInactive);
    }
}
