using Roadworks.Core;
using Roadworks.Platform.Driving;
using Roadworks.Vehicles;

namespace Roadworks.Game.Tests.Level;

/// <summary>
/// Level 1 reduced to its controller: a box on a driving model as the vehicle, the three menus with their buttons, the
/// pedals, the lever and the pause button, and no missions, so the level is won by the first win check.
/// </summary>
internal sealed class BareLevel : IDisposable
{
    public readonly TestGame game = TestGame.Started("Level1");
    public readonly GameMain level;
    public readonly Car car;
    public readonly VehicleDrive drive;
    public readonly GameWinMenu win;
    public readonly GameOverMenu over;
    public readonly StopMenu pause;
    public readonly Button gas, brake, lever, stop, next, retry;

    public BareLevel(Action<GameMain>? setUp = null)
    {
        var machine = new SceneObject("Machine");
        machine.AddComponent<BoxCollider>(b => b.size = new Vector3(2f, 1f, 4f));
        machine.AddComponent<PhysicsBody>(r => (r.isKinematic, r.useGravity) = (true, false));
        drive = machine.AddComponent<VehicleDrive>();
        car = machine.AddComponent<Car>();
        (gas, brake, lever, stop) = (Button("Gas"), Button("Brake"), Button("Lever"), Button("Pause"));
        (next, retry) = (Button("Next"), Button("Retry"));
        win = Menu<GameWinMenu>("WinMenu", m => (m.nextButton, m.retryButton) = (next, retry));
        over = Menu<GameOverMenu>("OverMenu", m => m.retryButton = Button("OverRetry"));
        pause = Menu<StopMenu>("PauseMenu", m => m.continueButton = Button("Continue"));
        level = new SceneObject("GameMain").AddComponent<GameMain>(g =>
        {
            g.shiftGearMotorList = [-1, 1];
            g.shiftGearButtonStateCount = 2;
            (g.gasButton, g.brakeButton, g.stopButton, g.shiftGearButtonList) = (gas, brake, stop, [lever]);
            (g.winMenu, g.overMenu, g.stopMenu) = (win, over, pause);
            setUp?.Invoke(g);
        });
        game.Frame();
    }

    static Button Button(string name) => new SceneObject(name).AddComponent<Button>();

    static T Menu<T>(string name, Action<T> wire) where T : Component, new()
    {
        var menu = new SceneObject(name).AddComponent<T>(wire);
        return menu;
    }

    public void Dispose() => game.Dispose();
}
