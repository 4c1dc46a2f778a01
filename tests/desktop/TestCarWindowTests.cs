/*
 * Drives the test car scene in a real window with key and mouse input sent by Xdo. A callback
 * looks at the car and moves through four stages: wait and press the arrow, drive, click on reset,
 * and see a new car at the start. It returns true to end the run, and the results it keeps are
 * asserted afterwards.
 */
using System.Numerics;
using Roadworks.Desktop.Tests.Support;
using Roadworks.DevTools.TestCar;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Desktop.Tests;

public sealed class TestCarWindowTests
{
    [Fact]
    public void The_test_car_drives_on_a_held_arrow_key_and_an_instant_click_on_reset_starts_it_over()
    {
        using var run = new WindowRun();
        var stage = 0;
        var waited = 0;
        string? window = null;
        SceneObject? firstCar = null;
        var start = Vector3.Zero;
        var travelled = 0f;
        var restarted = false;

        run.Run(TestCarScene.Build, _ =>
        {
            var car = Objects.Find("Car");
            // While no car is found the stage stands still and the waiting is not counted.
            if (car is null) return false;
            switch (stage)
            {
                // The counter goes up only in stage 0, and the key is pressed on the eleventh call
                // that finds a car.
                case 0 when ++waited > 10:
                    window = Xdo.FindWindow(run.Title);
                    firstCar = car;
                    start = car.Transform.Position;
                    Xdo.Run("keydown", "--window", window, "Up");
                    stage = 1;
                    break;
                // The distance counts in any direction, so the part along the car's own forward
                // axis is taken too; a car that slid sideways or rolled back fails the later
                // check.
                case 1 when Vector3.Distance(car.Transform.Position, start) > 4f:
                    travelled = Vector3.Dot(car.Transform.Position - start, car.Transform.Forward);
                    Xdo.Run("keyup", "--window", window!, "Up");
                    stage = 2;
                    break;
                // The click is sent only while the car still moves, so the reset has motion to
                // undo.
                case 2 when car.GetComponent<PhysicsBody>()!.Velocity.Length() > 0f:
                    // "Reset Vehicle" stands at the left edge, from half to three quarters of the height down.
                    var x = (int)(run.Engine.Device.ScreenWidth * 0.06f);
                    var y = (int)(run.Engine.Device.ScreenHeight * 0.62f);
                    Xdo.Run("mousemove", "--window", window!, x.ToString(), y.ToString(), "click", "1");
                    stage = 3;
                    break;
                case 3 when car != firstCar:
                    // A new object alone is not enough: the old car must be gone and the new one
                    // within half a metre of the first start.
                    restarted = !firstCar!.Exists() && Vector3.Distance(car.Transform.Position, start) < 0.5f;
                    return true;
            }
            return false;
        });

        Assert.True(travelled > 3f, $"the car went {travelled:0.0} m forward");
        Assert.True(restarted, "the click did not start the test over");
    }
}
