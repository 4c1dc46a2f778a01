namespace Roadworks.DevTools.Tools.Selector;

/// <summary>Keeps the results whose object carries a component of a type, or those that lack one.</summary>
public sealed class SelectorComponentCondition : SelectorCondition
{
    public string targetComponentName = "Collider";
    public bool expectComponent;

    protected override string Kind => "Transform";

    [InspectorCommand]
    public override void CullResult()
    {
        Purge();
        Except<Component>(r => GameObjectSelector.HasComponentNamed(r.SceneObject, targetComponentName) != expectComponent);
    }
}
