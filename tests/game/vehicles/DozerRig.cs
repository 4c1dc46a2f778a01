using Roadworks.Content.Vehicles;
using Roadworks.Platform.Driving;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.Vehicles;

/// <summary>
/// The real bulldozer on open ground, rolling on its hidden driving wheels with a driving model, its blade controller
/// and its belts wired up as the vehicle wires them, at 50 frames a second of one physics step each.
/// </summary>
internal sealed class DozerRig : IDisposable
{
    public const double FrameSeconds = 0.02;

    DozerRig(TestGame game, SceneObject car)
    {
        Game = game;
        Car = car;
        Parts = car.GetComponent<BulldozerParts>()!;
        Drive = car.GetComponent<VehicleDrive>()!;
        Blade = car.GetComponent<BulldozerBehaviourControl>()!;
        LeftBelt = car.Transform.Find("TrackLeft")!.SceneObject.GetComponent<BeltControl>()!;
        RightBelt = car.Transform.Find("TrackRight")!.SceneObject.GetComponent<BeltControl>()!;
        LeftWheels = [.. Parts.leftWheels.Select(t => t.SceneObject.GetComponent<Wheel>()!)];
        RightWheels = [.. Parts.rightWheels.Select(t => t.SceneObject.GetComponent<Wheel>()!)];
    }

    public TestGame Game { get; }
    public SceneObject Car { get; }
    public BulldozerParts Parts { get; }
    public VehicleDrive Drive { get; }
    public BulldozerBehaviourControl Blade { get; }
    public BeltControl LeftBelt { get; }
    public BeltControl RightBelt { get; }
    public Wheel[] LeftWheels { get; }
    public Wheel[] RightWheels { get; }

    public Vector3 Position => Car.Transform.Position;

    /// <summary>Metres a second along the heading.</summary>
    public float ForwardSpeed => Drive.ForwardSpeed;

    /// <summary>
    /// The machine at a place and heading, settled for a second on its wheels: on flat ground with whatever else the
    /// scenery adds, or on the scenery alone when it brings its own ground.
    /// </summary>
    public static DozerRig OnGround(Vector3 position = default, float yaw = 0f, Action? scenery = null, bool flat = true)
    {
        var game = TestGame.Started();
        if (flat)
            new SceneObject("Ground").AddComponent<BoxCollider>(c =>
            {
                c.center = new Vector3(0, -0.5f, 0);
                c.size = new Vector3(200, 1, 200);
            });
        scenery?.Invoke();
        var car = Bulldozer.Build(position, yaw);
        Wire(car);
        var rig = new DozerRig(game, car);
        rig.Run(1.0);
        return rig;
    }

    static void Wire(SceneObject car)
    {
        var rig = PlayerBulldozer.Rig(car);
        car.AddComponent<CounterSteer>(c => (c.drive, c.wheels) = (rig.drive, [rig.left[0], rig.right[0]]));
    }

    /// <summary>Turns the rear wheels against the front ones, as the vehicle does, so the long track base can turn.</summary>
    sealed class CounterSteer : Component
    {
        public VehicleDrive? drive;
        public Wheel[] wheels = [];

        protected override void OnPhysicsStep()
        {
            foreach (var wheel in wheels) wheel.steerAngle = -drive!.SteerAngle;
        }
    }

    public void Frame() => Game.Frame(FrameSeconds);

    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += FrameSeconds) Frame();
    }

    /// <summary>Runs frames until the condition holds; false when it has not after the given seconds.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        for (var t = 0.0; t < maxSeconds; t += FrameSeconds)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void Motor(float value) => VehicleInputs.SetMotor(Drive, value);

    public void Dispose() => Game.Dispose();
}
