/*
 * Builds the worlds the physics tests run in, from a tilted slab, boxes and trigger zones up to a
 * complete car. Run starts a headless host whose one scene is filled by the caller's callback, and
 * the other methods are meant to be called inside that callback. The car comes back as a record
 * that keeps its root, body and wheels together, so that tests can drive it and read its position
 * and speed.
 */
using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Physics;

/// <summary>Small scenes for the physics tests: a host running one scene, and the pieces those scenes are made of.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// The callback has run by the time this returns, so variables it captures are set. The caller
    /// owns the host and must dispose it.
    /// </summary>
    public static HeadlessHost Run(Action build)
    {
        var host = new HeadlessHost(engine => engine.Scenes.Define("S", _ => build()));
        host.Start("S");
        return host;
    }

    /// <summary>A static slab whose top lies at height 0, tilted about x by <paramref name="slope"/> degrees.</summary>
    public static SceneObject Ground(float slope = 0f)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Rotation = Rotations.Euler(slope, 0f, 0f);
        // Half the slab's thickness is turned along with the slab, so its top face passes through
        // the origin at any slope.
        ground.Transform.Position = ground.Transform.Rotation.Rotate(new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>(b => b.size = new Vector3(400f, 1f, 400f));
        return ground;
    }

    /// <summary>
    /// Without a size it is a cube of side 1, which rests on level ground with its position at
    /// height 0.5.
    /// </summary>
    public static SceneObject Box(string name, Vector3 position, float mass = 1f, Vector3? size = null)
    {
        var box = new SceneObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>(b => b.size = size ?? Vector3.One);
        box.AddComponent<PhysicsBody>(r => r.mass = mass);
        return box;
    }

    /// <summary>
    /// Has no body and so stands still; a test that moves a zone adds a kinematic body itself.
    /// </summary>
    public static SceneObject Trigger(string name, Vector3 position, Vector3 size)
    {
        var zone = new SceneObject(name);
        zone.Transform.Position = position;
        zone.AddComponent<BoxCollider>(b =>
        {
            b.size = size;
            b.isTrigger = true;
        });
        return zone;
    }

    /// <summary>A car of 1.2 t: a body box on four wheels, the front two steered.</summary>
    public static Car Car(Vector3 position, Quaternion? rotation = null)
    {
        var root = new SceneObject("Car");
        root.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        root.AddComponent<BoxCollider>(b =>
        {
            b.size = new Vector3(1.8f, 0.6f, 4f);
            // With a height of 0.6 and its centre at 0.3, the box reaches down to the height of
            // the wheel mounts and no lower.
            b.center = new Vector3(0f, 0.3f, 0f);
        });
        var body = root.AddComponent<PhysicsBody>(r => r.mass = 1200f);
        var wheels = new Wheel[4];
        var i = 0;
        // The order of these loops fixes the wheel indices: 0 and 1 are the front pair, 2 and 3
        // the rear. Drive relies on that for steering and for rearOnly.
        foreach (var z in new[] { 1.3f, -1.3f })
            foreach (var x in new[] { -0.8f, 0.8f })
            {
                var mount = new SceneObject($"Wheel{i}");
                mount.Transform.SetParent(root.Transform, false);
                mount.Transform.LocalPosition = new Vector3(x, 0f, z);
                wheels[i++] = mount.AddComponent<Wheel>(w =>
                {
                    w.radius = 0.35f;
                    w.suspensionDistance = 0.25f;
                });
            }
        return new Car(root, body, wheels);
    }
}

internal sealed record Car(SceneObject Root, PhysicsBody Body, Wheel[] Wheels)
{
    public Vector3 Position => Root.Transform.Position;

    public float Speed => Body.Velocity.Length();

    /// <summary>
    /// Writes motor, brake and steering on each call, so an argument left out is set back to 0:
    /// calling it with a brake alone also cuts the motor and straightens the wheels.
    /// </summary>
    public void Drive(float motor = 0f, float brake = 0f, float steer = 0f, bool rearOnly = false)
    {
        for (var i = 0; i < Wheels.Length; i++)
        {
            Wheels[i].motorTorque = rearOnly && i < 2 ? 0f : motor;
            Wheels[i].brakeTorque = brake;
        }
        Wheels[0].steerAngle = Wheels[1].steerAngle = steer;
    }
}
