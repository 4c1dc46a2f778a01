using Roadworks.Traffic;

namespace Roadworks.Content.Traffic;

/// <summary>The NPC car templates: every model in every traffic paint, kept inactive under the traffic manager.</summary>
public static class TrafficCars
{
    /// <summary>Bright paints that read against the asphalt, none of them the machine yellow or the danger red.</summary>
    public static readonly (string name, Color color)[] Paints =
    [
        ("Blue", Color.Hex("#3C7FD6")), ("White", Color.Hex("#F1F0EA")), ("Teal", Color.Hex("#2FA39A")),
        ("Brick", Color.Hex("#C0583F")), ("Plum", Color.Hex("#7D5BA6")),
    ];

    public static SceneObject[] Templates(Transform parent)
    {
        var holder = new SceneObject("CarTemplates");
        holder.Transform.SetParent(parent, false);
        var list = new List<SceneObject>();
        var i = 0;
        foreach (var model in CarModel.All)
            // Each model comes in three of the paints, a different three each, so that the street shows all of them.
            for (var k = 0; k < 3; k++, i++)
            {
                var (paintName, paint) = Paints[i % Paints.Length];
                list.Add(Car(holder.Transform, model, model.name + paintName, paint, parking: false));
            }
        return [.. list];
    }

    /// <summary>
    /// One car: its body and sensor, the point its rays start from, its look, and the wheels, dents and lights that follow
    /// how it drives and what it meets.
    /// </summary>
    public static SceneObject Car(Transform parent, CarModel m, string name, Color paint, bool parking)
    {
        var root = new SceneObject(name, active: false);
        root.Transform.SetParent(parent, false);
        root.Layer = TrafficLayers.NpcCars;
        root.AddComponent<PhysicsBody>(b =>
        {
            b.mass = 1200f;
            // The car slides along its road by its own rule; the body only answers knocks, slows after one and falls
            // back onto the road.
            b.drag = 2f;
            b.angularDrag = 4f;
        });
        var height = m.Deck + m.cabin.Y - 0.02f;
        root.AddComponent<BoxCollider>(c =>
        {
            // A finger's breadth above the ground, so that it settles onto it without sinking into the asphalt.
            c.center = new Vector3(0, 0.02f + height / 2, 0);
            c.size = new Vector3(m.width, height, m.length);
        });
        var sensor = new SceneObject("Sensor");
        sensor.Transform.SetParent(root.Transform, false);
        sensor.Layer = TrafficLayers.IgnoreRaycast;
        sensor.AddComponent<BoxCollider>(c =>
        {
            c.isTrigger = true;
            // Down under the road too, to meet the camera's zone there.
            c.center = new Vector3(0, 0.5f, 1.5f);
            c.size = new Vector3(m.width + 1.6f, 3f, m.length + 3f);
        });
        // The two sensors a designer can watch: what of the traffic is round the car, and whether its paint was drawn.
        var detect = sensor.AddComponent<NPCDetect>();
        var rays = new SceneObject("RayOrigin");
        rays.Transform.SetParent(root.Transform, false);
        // Inside the bonnet, where the car's own body is passed over: a light's trigger stays in sight until the nose
        // is over a metre past the stop line, so a car that has braked to a stop on the line does not roll on at red.
        rays.Transform.LocalPosition = new Vector3(0, 0.7f, m.length / 2 - 1.2f);
        var look = new SceneObject("Body");
        look.Transform.SetParent(root.Transform, false);
        var parts = TrafficCarArt.Build(look.Transform, m, paint);
        var drawn = parts.body.SceneObject.AddComponent<IsInCamera>();
        var car = root.AddComponent<NpcCarAI>(ai =>
        {
            ai.detect = detect;
            ai.isInCamera = drawn;
            ai.carEffectList = [parts.body, parts.leftIndicators, parts.rightIndicators];
            ai.allWheels = parts.wheels;
            ai.steeringWheels = parts.steered;
            ai.wheelRadiu = m.wheelRadius;
            ai.maxSteeringAngle = 35f;
            ai.rayOrignPosition = rays;
            ai.raycastLayers = TrafficLayers.CarRays;
            ai.isParkingNpcAi = parking;
            // Short rays: a car stops a few metres behind what it sees, not a bus length before the stop line.
            ai.tightRayDistance = 7;
            // The stock turning rate, 400 degrees a second at full speed, swings past the dead zone of about one degree
            // either side in a single step, so a car would zigzag. At 100 a second it turns at most 2 degrees in the
            // longest physics step, a fiftieth of a second, inside a zone of 2.3 degrees either side, and rounds a corner in about 6 m.
            ai.rotationSpeed = 5f;
            ai.scale = 0.04f;
            ai.targetRange = 2f;
        });
        root.AddComponent<NpcCarWheels>(w => w.car = car);
        root.AddComponent<NpcCarLooks>(l =>
        {
            l.car = car;
            l.bodyLook = parts.body;
            l.leftIndicator = parts.leftIndicators;
            l.rightIndicator = parts.rightIndicators;
        });
        return root;
    }

    /// <summary>The spawn point: a sensor box on a lane, which the camera's zone and passing cars can enter.</summary>
    public static SceneObject MakerPoint(Transform parent)
    {
        var point = new SceneObject("CarMakerPoint", active: false);
        point.Transform.SetParent(parent, false);
        point.Layer = TrafficLayers.IgnoreRaycast;
        point.AddComponent<BoxCollider>(c =>
        {
            c.isTrigger = true;
            // Reaching under the road, where the camera's zone passes.
            c.center = new Vector3(0, 0.25f, 0);
            c.size = new Vector3(2.6f, 2.5f, 7f);
        });
        point.AddComponent<CarMakerPoint>();
        return point;
    }
}
