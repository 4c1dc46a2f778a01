using Roadworks.Core;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Game.Tests.Vehicles.Missions;

/// <summary>
/// A flat world with a box-shaped machine on the player's layer, moved by hand, carrying the player's vehicle component
/// with a blade that never moves (so a push, once begun, stays at its first step), and a level controller that is not
/// running but answers the win check, whose holes the test clears.
/// </summary>
internal sealed class MissionWorld : IDisposable
{
    public const int PlayerLayer = 8;

    public readonly TestGame game = TestGame.Started();
    public readonly SceneObject vehicle;
    public readonly Car car;
    public readonly GameMain level;
    HoleControl? hole;
    public ParkingPercentState? circle;

    public MissionWorld()
    {
        game.Engine.Layers.Name(PlayerLayer, StopStage.PlayerLayerName);
        vehicle = Body("Dozer", new Vector3(0f, 0f, -40f));
        var blade = vehicle.AddComponent<BulldozerBehaviourControl>();
        // Switched off, so that its heading lock leaves the hand-placed poses alone; the stages still find it.
        car = vehicle.AddComponent<Car>(c => (c.bulldozer, c.Enabled) = (blade, false));
        level = new SceneObject("Level").AddComponent<GameMain>(g => g.Enabled = false);
        car.gameMainInstance = level;
    }

    public StopStage? currentStopStage => car.currentStopStage;

    /// <summary>The push has begun: the vehicle is under scripted control with its blade asked down.</summary>
    public bool pushed => car.inPathAiControlState && car.bulldozer!.checkDowingFinishFlag;

    public bool won => GameData.isWin;

    /// <summary>
    /// Whether the level's holes are cleared, as the level controller counts them. Until a test says otherwise the level
    /// has none; the first time it does, the level gets one hole.
    /// </summary>
    public bool holesCleared
    {
        get => hole?.HasClear ?? true;
        set
        {
            if (hole is null)
            {
                var made = hole = new SceneObject("Hole").AddComponent<HoleControl>();
                level.levelMission = new SceneObject("Missions").AddComponent<LevelMissionInfo>(m =>
                    m.bulldozerMissionControls = [made]);
            }
            hole.HasClear = value;
            level.CheckMissionComplete(true);
        }
    }

    /// <summary>A kinematic box on the player's layer, 2 m wide and 4 m long, its origin on the ground.</summary>
    public static SceneObject Body(string name, Vector3 at)
    {
        var body = new SceneObject(name) { Layer = PlayerLayer };
        body.Transform.Position = at;
        body.AddComponent<BoxCollider>(b =>
        {
            b.size = new Vector3(2f, 1.5f, 4f);
            b.center = new Vector3(0f, 0.75f, 0f);
        });
        body.AddComponent<PhysicsBody>(r =>
        {
            r.isKinematic = true;
            r.useGravity = false;
        });
        return body;
    }

    /// <summary>A stage with small dwell boxes fore and aft of its centre, a wide camera box and, if asked, a camera.</summary>
    public StopStage Stage(Vector3 at, ParkingTargetType type = ParkingTargetType.FinalStop, bool camera = true,
        float yaw = 0f)
    {
        var o = new SceneObject("Stage");
        o.Transform.SetPositionAndRotation(at, Rotations.Euler(0f, yaw, 0f));
        var cube1 = Cube(o, "Cube1", new Vector3(0f, 0.5f, 1f), new Vector3(0.5f));
        var cube2 = Cube(o, "Cube2", new Vector3(0f, 0.5f, -1f), new Vector3(0.5f));
        var cube3 = Cube(o, "Cube3", new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 10f));
        var frame = new SceneObject("Frame");
        frame.Transform.SetParent(o.Transform, false);
        var marker = new SceneObject("Marker");
        marker.Transform.SetParent(o.Transform, false);
        Camera? view = null;
        if (camera)
        {
            var c = new SceneObject("ParkingCamera");
            c.Transform.SetParent(o.Transform, false);
            view = c.AddComponent<Camera>();
        }
        return o.AddComponent<StopStage>(s =>
        {
            s.parkingStopStageType = type;
            s.cube1 = cube1;
            s.cube2 = cube2;
            s.cube3 = cube3;
            s.parkingCamere = view;
            s.setParkingCamera = true;
            s.lightFrameTransform = frame.Transform;
            s.stageArrow = marker.Transform;
            s.normalScaleVector = Vector3.One;
            s.winOverScaleVector = new Vector3(1.2f);
        });
    }

    static StopCube Cube(SceneObject stage, string name, Vector3 centre, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(stage.Transform, false);
        o.Transform.LocalPosition = centre;
        o.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.size = size;
        });
        return o.AddComponent<StopCube>();
    }

    /// <summary>The HUD circle, considering these stages, with the level controller's frame step run before each frame.</summary>
    public ParkingPercentState Circle(params StopStage[] stages)
    {
        var o = new SceneObject("Circle");
        var image = o.AddComponent<Image>(i => i.type = ImageType.Filled);
        circle = o.AddComponent<ParkingPercentState>(p =>
        {
            p.circleImage = image;
            p.parkingStopStages = stages;
            p.carTargetTransform = vehicle.Transform;
        });
        return circle;
    }

    public float Fill => circle!.circleImage!.fillAmount;

    public void Place(Vector3 at, float yaw = 0f) => vehicle.Transform.SetPositionAndRotation(at, Rotations.Euler(0f, yaw, 0f));

    /// <summary>Runs frames for this long, stepping the circle through the call the level controller makes each frame.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Round(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            circle?.FollowVehicle(car.currentStopStage);
            game.Frame();
        }
    }

    public void Dispose() => game.Dispose();
}
