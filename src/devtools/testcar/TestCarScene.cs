using Roadworks.Core;
using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Vehicles.Effects;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.DevTools.TestCar;

/// <summary>
/// A practice ground with a plain pickup on wheels, driven by the arrow keys or the on-screen test buttons: for trying
/// vehicle physics without the game's own vehicle.
/// </summary>
public static partial class TestCarScene
{
    public const string Name = "TestCar";

    // The pickup's running gear: heavy enough to feel planted, with rear-wheel drive.
    const float BodyMass = 1200f;
    const float SuspensionTravel = 0.2f;
    static readonly SuspensionSpring Spring = new(38000f, 4200f, 0.5f);

    public static void Build(Scene scene)
    {
        _ = scene;
        Sky.SummerMorning();
        var ground = TestGround.Build();
        AddGroundColliders(ground);
        var car = Vehicle(new Vector3(0f, 0.05f, -20f));
        CameraRig(car.Transform);
        Footprint(car.Transform);
        BoomAndSign(new Vector3(-12f, 0f, -14f));
        Winch(new Vector3(-6.5f, 0f, -11f));
        Bays(car.Transform);
        SiteCorner(new Vector3(26f, 0f, -28f));
        new SceneObject("TestInterface").AddComponent<CityTest>(t => t.vehicleControl = car);
        new SceneObject("Routes").AddComponent<TestCarRoutes>();
        Switcher.SceneSwitcher.Add();
    }

    static VehicleControl Vehicle(Vector3 position)
    {
        var car = Content.Art.TestCar.Build(position);
        // The tests and tools find the vehicle by this name.
        car.AddComponent<RenameControl>(r => r.targetName = "Car");
        car.AddComponent<PhysicsBody>(b =>
        {
            b.mass = BodyMass;
            b.drag = 0.05f;
            b.angularDrag = 0.5f;
        });
        var hull = new SceneObject("Hull");
        hull.Transform.SetParent(car.Transform, false);
        hull.AddComponent<BoxCollider>(c =>
        {
            c.center = Content.Art.TestCar.BodyCentre;
            c.size = Content.Art.TestCar.BodySize;
        });

        var wheels = new Wheel[4];
        var visible = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            visible[i] = car.Transform.Find(Content.Art.TestCar.WheelNames[i])!.SceneObject;
            wheels[i] = WheelAt(car, visible[i]);
            // The visible wheel follows its wheel physics: down onto the ground through the suspension's travel, round
            // with the steer, and spinning with the wheel's turn.
            var physics = wheels[i];
            visible[i].AddComponent<wheelbang>(b => b.CorrespondingCollider = physics);
        }

        return car.AddComponent<VehicleControl>(v =>
        {
            v.allWheels = wheels;
            // The wheels turn themselves; the control would turn them a second time.
            v.wheelObjects = [];
            v.steeringWheels = [wheels[0], wheels[1]];
            v.capstanWheels = [wheels[2], wheels[3]];
            v.motorTorque = 900f;
            v.brakeTorque = 3500f;
            v.normalBrakeTorque = 60f;
            v.maxSteeringAngle = 32f;
            v.steeringAngleSpeed = 90f;
            v.maxSpeed = 25f;
        });
    }

    /// <summary>A wheel's ray sits above the visible wheel by its resting drop, so the two agree at rest.</summary>
    static Wheel WheelAt(SceneObject car, SceneObject visible)
    {
        var mount = new SceneObject(visible.Name + "Collider");
        mount.Transform.SetParent(car.Transform, false);
        var restDrop = SuspensionTravel * (1f - Spring.targetPosition);
        mount.Transform.LocalPosition = visible.Transform.LocalPosition + new Vector3(0f, restDrop, 0f);
        var wheel = mount.AddComponent<Wheel>(w =>
        {
            w.radius = Content.Art.TestCar.WheelRadius;
            w.mass = 25f;
            w.suspensionDistance = SuspensionTravel;
            w.suspensionSpring = Spring;
        });
        mount.AddComponent<WheelColliderInfos>(i => i.target = wheel);
        return wheel;
    }

    /// <summary>The ground's solid parts: the pad and grass as one slab, the ramp, the barriers, and cones that can be knocked.</summary>
    static void AddGroundColliders(SceneObject ground)
    {
        var slab = new SceneObject("GroundCollider");
        slab.AddComponent<BoxCollider>(c =>
        {
            c.center = new Vector3(0f, -0.5f, 0f);
            c.size = new Vector3(900f, 1f, 900f);
        });
        foreach (var part in ground.GetComponentsInChildren<Transform>())
        {
            var o = part.SceneObject;
            switch (o.Name)
            {
                case "Slope" when o.GetComponent<MeshRenderer>() is { mesh: { } slope }:
                    o.AddComponent<ConvexCollider>(c => c.points = slope.Vertices);
                    break;
                case "Barrier":
                    o.AddComponent<BoxCollider>(c =>
                    {
                        c.center = new Vector3(0f, 0.55f, 0f);
                        c.size = new Vector3(2.4f, 1.1f, 0.3f);
                    });
                    break;
                case "Cone":
                    o.AddComponent<BoxCollider>(c =>
                    {
                        c.center = new Vector3(0f, 0.35f, 0f);
                        c.size = new Vector3(0.4f, 0.7f, 0.4f);
                    });
                    o.AddComponent<PhysicsBody>(b => b.mass = 4f);
                    o.Layer = ClutterLayer;
                    break;
            }
        }
    }

    /// <summary>A boom that a rotating joint keeps raised, and a sign that turns on its post.</summary>
    static void BoomAndSign(Vector3 at)
    {
        var post = Pieces.Part("BoomPost", Pieces.Group("Boom", null, at).Transform, new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(0.4f, 1.2f, 0.4f), 0.05f, 2), Palette.MachineYellow, Placement.At(0, 0.6f, 0))
            .ToMesh("boom post"), Materials.Painted);
        var arm = Pieces.Part("BoomArm", post.Transform, new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(5f, 0.16f, 0.12f), 0.04f, 2), Color.Hex("#F4F1EA"), Placement.At(2.5f, 0, 0))
            .ToMesh("boom arm"), Materials.Painted, new Vector3(0f, 1.1f, 0f));
        var joint = arm.AddComponent<RotationItem>(r =>
        {
            r.itemRoot = arm.Transform;
            r.zAxis = true;
            r.actionLimit = new Vector2(0f, 75f);
            r.actionTargetTime = 3f;
        });

        var signPost = Pieces.Part("SignPost", Pieces.Group("TurningSign", null, at + new Vector3(-4f, 0f, 0f)).Transform,
            new MeshBuilder()
            .Add(Shapes.Cylinder(0.06f, 2.4f, 12), Palette.Concrete, Placement.At(0, 1.2f, 0))
            .ToMesh("sign post"), Materials.Metal);
        var sign = Pieces.Part("Sign", signPost.Transform, new MeshBuilder()
            .Add(Shapes.BevelledBox(new Vector3(1.4f, 0.7f, 0.08f), 0.05f, 2), Palette.MachineYellow, Placement.At(0, 0, 0))
            .ToMesh("sign"), Materials.Painted, new Vector3(0f, 2.6f, 0f));
        signPost.AddComponent<ItemTest>(t =>
        {
            t.item = joint;
            t.testRoot = sign.Transform;
            t.rotationSpeed = 45f;
        });
    }
}
