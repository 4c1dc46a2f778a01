using Roadworks.Content.Art;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// What every machine's model is built on: the root named "Car" at its place and heading with a "Body" group for the
/// shell, the anchors the camera and the driving model look for, the rigid body, and the plain box colliders that go
/// with the shapes.
/// </summary>
static class MachineFrame
{
    /// <summary>The root at a place on the ground, turned to a heading, and the empty group the shell is built in.</summary>
    public static (SceneObject root, Transform body) Root(Vector3 position, float yaw)
    {
        var root = new SceneObject("Car");
        root.Transform.SetPositionAndRotation(position, Rotations.Euler(0, yaw, 0));
        return (root, Pieces.Group("Body", root.Transform).Transform);
    }

    /// <summary>The follow camera's anchor, the cab's eye and the centre of mass, as empty objects on the root.</summary>
    public static (Transform anchor, Transform centreOfMass, Transform cabView) Anchors(Transform root, Vector3 anchor,
        Vector3 cabView, Vector3 centreOfMass)
    {
        var anchorPoint = Pieces.Group("AnchorPoint", root, anchor).Transform;
        var eye = Pieces.Group("CabView", root, cabView).Transform;
        return (anchorPoint, Pieces.Group("COM", root, centreOfMass).Transform, eye);
    }

    /// <summary>The machine's rigid body, its weight held at the given centre rather than the colliders' middle.</summary>
    public static PhysicsBody Body(SceneObject root, float mass, Vector3 centreOfMass)
    {
        var rigidbody = root.AddComponent<PhysicsBody>(b => b.mass = mass);
        rigidbody.CenterOfMass = centreOfMass;
        return rigidbody;
    }

    /// <summary>A box on an object of its own, placed at its centre so that it can be turned.</summary>
    public static BoxCollider Box(Transform parent, string name, Vector3 centre, Vector3 size) =>
        Pieces.Group(name, parent, centre).AddComponent<BoxCollider>(c => c.size = size);
}
