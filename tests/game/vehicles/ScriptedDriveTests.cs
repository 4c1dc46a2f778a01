using Roadworks.Vehicles.Car;

namespace Roadworks.Game.Tests.Vehicles;

public sealed class ScriptedDriveTests
{
    [Fact]
    public void Probe()
    {
        using var rig = DozerRig.OnGround();
        var p0 = rig.Position;
        rig.Motor(1f);
        rig.Run(3);
        Assert.Fail($"{p0} -> {rig.Position} speed {rig.ForwardSpeed} up {rig.Car.Transform.Up} grounded {rig.LeftWheels.Count(w => w.IsGrounded)}");
    }
}
