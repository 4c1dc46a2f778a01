namespace Roadworks.DevTools.Tools.Editing;

/// <summary>Adds a rigid body to each child of its object, or strips every body from the object and its children.</summary>
public sealed class RigidbodyCompoMentManager : Component
{
    public List<PhysicsBody> childRigidBody = [];

    /// <summary>Destroys every body on the object and its active children; they go at the end of the frame.</summary>
    [InspectorCommand]
    public void DestroyChildRigidbody()
    {
        childRigidBody = GetComponentsInChildren<PhysicsBody>();
        foreach (var body in childRigidBody) Objects.Destroy(body);
    }

    /// <summary>Gives every direct child a rigid body of its own; a child that has one keeps it, as an object has one body at most.</summary>
    [InspectorCommand]
    public void AddChildRigidbody()
    {
        foreach (var child in Transform.Children.ToArray())
            if (child.SceneObject.GetComponent<PhysicsBody>() is null) child.SceneObject.AddComponent<PhysicsBody>();
    }
}
