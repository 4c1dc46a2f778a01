using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Tests.Physics;

namespace Roadworks.Platform.Tests.Driving;

/// <summary>One machine on open ground at a steady frame rate, and what a driver does with it over time.</summary>
internal sealed class Trial : IDisposable
{
    readonly double framesPerSecond;

    Trial(HeadlessHost host, Machine machine, double framesPerSecond)
    {
        Host = host;
        Machine = machine;
        this.framesPerSecond = framesPerSecond;
    }

    public HeadlessHost Host { get; }

    public Machine Machine { get; }

    /// <summary>The machine settled on its wheels on flat ground, facing +z, with whatever else the scene needs.</summary>
    public static Trial OnFlat(string machine, Action? scenery = null, double framesPerSecond = 60) =>
        Start(machine, 0f, Quaternion.Identity, scenery, framesPerSecond);

    /// <summary>The machine settled, hand brake pulled, on ground that climbs ahead of it by this many degrees.</summary>
    public static Trial OnSlope(string machine, float degrees, bool facingUphill)
    {
        var heading = Rotations.Euler(0f, facingUphill ? 0f : 180f, 0f);
        return Start(machine, degrees, Rotations.Euler(-degrees, 0f, 0f) * heading, null, 60, handBrake: true);
    }

    static Trial Start(string name, float slope, Quaternion rotation, Action? scenery, double framesPerSecond,
        bool handBrake = false)
    {
        Machine? machine = null;
        var host = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground(-slope);
            scenery?.Invoke();
            machine = Machines.Place(Machines.Named(name), Vector3.Zero, rotation);
            machine.HandBrake(handBrake);
        });
        var trial = new Trial(host, machine!, framesPerSecond);
        trial.Run(1);
        return trial;
    }

    /// <summary>A pavement whose kerb, this high, crosses the path 20 m ahead at this angle to it.</summary>
    public static Action Kerb(float height, float angle) => () =>
    {
        var slab = new SceneObject("Pavement");
        var turn = Rotations.Euler(0f, angle - 90f, 0f);
        var across = turn.Rotate(Vector3.UnitZ);
        slab.Transform.SetPositionAndRotation(new Vector3(0f, height / 2f, 20f) + across * 15f, turn);
        slab.AddComponent<BoxCollider>(b => b.size = new Vector3(200f, height, 30f));
    };

    public void Run(double seconds) => Host.RunFor(seconds, framesPerSecond);

    public bool RunUntil(Func<bool> condition, double maxSeconds) => Host.RunUntil(condition, maxSeconds, framesPerSecond);

    /// <summary>Drives for a time as a driver keeping to a pace does, on and off the gas, with a look each frame.</summary>
    public void KeepPace(float kmh, double seconds, Action? eachFrame = null)
    {
        var frames = (int)Math.Round(seconds * framesPerSecond);
        for (var i = 0; i < frames; i++)
        {
            Machine.Motor(Machine.ForwardKmh < kmh ? 1f : 0f);
            Host.Frame(1.0 / framesPerSecond);
            eachFrame?.Invoke();
        }
    }

    public void Dispose() => Host.Dispose();
}
