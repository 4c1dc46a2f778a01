using System.Numerics;
using Roadworks.Platform.Driving;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Driving;

/// <summary>The two kinds of machine that the game drives, tuned as the vehicle builders will tune them.</summary>
internal static class Machines
{
    /// <summary>How a machine is built: its weight, body, wheels and springs, and the torque that suits its weight.</summary>
    public sealed record Build(string Name, float Mass, Vector3 BodySize, float WheelTrack, float WheelBase, float WheelRadius,
        float Spring, float Damper, float EngineTorque);

    /// <summary>A bulldozer of 12 t; its tracks run on hidden wheels.</summary>
    public static readonly Build Bulldozer = new("bulldozer", 12000f, new Vector3(2.6f, 1.5f, 4.4f), 2.0f, 3.0f, 0.45f,
        240000f, 24000f, 16000f);

    /// <summary>A wheeled loader of 6 t.</summary>
    public static readonly Build Loader = new("loader", 6000f, new Vector3(2.2f, 1.3f, 4.0f), 1.8f, 2.6f, 0.5f,
        120000f, 12000f, 9000f);

    public static Build Named(string name) => name == Bulldozer.Name ? Bulldozer : Loader;

    const float Travel = 0.3f;

    /// <summary>
    /// The machine with its root at the height of the wheel mounts; the mounts stand <see cref="RestHeight"/> above the
    /// ground at rest, and the body's underside 0.3 m above it.
    /// </summary>
    public static Machine Place(Build build, Vector3 groundPoint, Quaternion? rotation = null)
    {
        var turn = rotation ?? Quaternion.Identity;
        var root = new SceneObject(build.Name);
        var rest = RestHeight(build);
        root.Transform.SetPositionAndRotation(groundPoint + Vector3.Transform(new Vector3(0f, rest, 0f), turn), turn);
        root.AddComponent<BoxCollider>(b =>
        {
            b.size = build.BodySize;
            b.center = new Vector3(0f, 0.3f - rest + build.BodySize.Y / 2f, 0f);
        });
        var body = root.AddComponent<PhysicsBody>(r =>
        {
            r.mass = build.Mass;
            r.angularDrag = 0.5f;
        });
        var wheels = new Wheel[4];
        var i = 0;
        foreach (var z in new[] { build.WheelBase / 2f, -build.WheelBase / 2f })
            foreach (var x in new[] { -build.WheelTrack / 2f, build.WheelTrack / 2f })
            {
                var mount = new SceneObject($"Wheel{i}");
                mount.Transform.SetParent(root.Transform, false);
                mount.Transform.LocalPosition = new Vector3(x, 0f, z);
                wheels[i++] = mount.AddComponent<Wheel>(w =>
                {
                    w.radius = build.WheelRadius;
                    w.mass = 150f;
                    w.suspensionDistance = Travel;
                    w.suspensionSpring = new SuspensionSpring(build.Spring, build.Damper, 0.5f);
                });
            }
        var drive = root.AddComponent<VehicleDrive>(d =>
        {
            d.allWheels = [.. wheels];
            d.drivenWheels = [.. wheels];
            d.steeredWheels = [wheels[0], wheels[1]];
            d.engineTorque = build.EngineTorque;
        });
        return new Machine(root, body, drive, wheels);
    }

    static float RestHeight(Build build) => build.WheelRadius + Travel * 0.5f;
}
