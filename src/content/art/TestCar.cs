using System.Collections.Immutable;

namespace Roadworks.Content.Art;

/// <summary>
/// A toy pickup in machine yellow for trying out driving: a body and four wheel objects that a scene finds by name.
/// Its origin is on the ground under the middle of the car, facing +z. Each wheel's origin is its hub, so a driving
/// component can set its local Euler angles to (spin, steer, 0).
/// </summary>
public static class TestCar
{
    public const string FrontLeftWheel = "WheelFrontLeft";
    public const string FrontRightWheel = "WheelFrontRight";
    public const string RearLeftWheel = "WheelRearLeft";
    public const string RearRightWheel = "WheelRearRight";

    public static readonly ImmutableArray<string> WheelNames = [FrontLeftWheel, FrontRightWheel, RearLeftWheel, RearRightWheel];

    public const float WheelRadius = 0.4f;
    public const float WheelWidth = 0.3f;

    /// <summary>The hubs' distance either side of the middle.</summary>
    public const float Track = 0.8f;

    /// <summary>The front hubs' z; the rear hubs are as far behind.</summary>
    public const float HalfWheelbase = 1.25f;

    /// <summary>The body's box, from the ground up: for a collider that matches what is drawn.</summary>
    public static readonly Vector3 BodySize = new(1.9f, 1.5f, 4.3f);

    public static readonly Vector3 BodyCentre = new(0, 1.05f, 0);

    public static SceneObject Build(Vector3 position, float yaw = 0f)
    {
        var root = new SceneObject("TestCar");
        root.Transform.SetPositionAndRotation(position, Rotations.Euler(0, yaw, 0));
        var body = Pieces.Group("Body", root.Transform);
        Pieces.Part("Paint", body.Transform, TestCarBody.Paint(), Materials.Painted);
        Pieces.Part("Trim", body.Transform, TestCarBody.Trim(), Materials.Matt);
        Pieces.Part("Glass", body.Transform, TestCarBody.Glass(), Materials.Glass);
        Pieces.Part("Lamps", body.Transform, TestCarBody.Lamps(), Materials.Lamp, castShadows: false);
        AddWheel(root, FrontLeftWheel, -1, HalfWheelbase);
        AddWheel(root, FrontRightWheel, 1, HalfWheelbase);
        AddWheel(root, RearLeftWheel, -1, -HalfWheelbase);
        AddWheel(root, RearRightWheel, 1, -HalfWheelbase);
        return root;
    }

    static void AddWheel(SceneObject root, string name, int side, float z)
    {
        var wheel = Pieces.Group(name, root.Transform, new Vector3(side * Track, WheelRadius, z));
        Pieces.Part("Tyre", wheel.Transform, TestCarWheel.Tyre(side), Materials.Rubber);
        Pieces.Part("Rim", wheel.Transform, TestCarWheel.Rim(side), Materials.Metal);
    }
}
