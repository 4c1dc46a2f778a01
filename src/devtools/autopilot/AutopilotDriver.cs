using System.Globalization;
using Roadworks.Vehicles;

namespace Roadworks.DevTools.Autopilot;

/// <summary>
/// The autopilot inside the running game, for developers: it lives across scene loads and, whenever a level is being
/// played, decides the keys after each frame. It either puts them into the input queue that the window's keyboard
/// feeds, or only reports them as lines ("autopilot keydown W"), so that a test can press the same keys through the
/// window system and they arrive as a player's would. Reporting, it also says which scene is showing
/// ("autopilot scene ChooseLevel"), so that the test can wait on the game rather than on a clock.
/// </summary>
public sealed class AutopilotDriver : Component
{
    /// <summary>Where the keys go: null feeds the input queue; otherwise each change is reported as a line.</summary>
    public Action<string>? report;

    Autopilot? pilot;
    Car? driving;
    string scene = "";

    /// <summary>Adds the driver to a game that is starting.</summary>
    public static AutopilotDriver Start(Action<string>? report)
    {
        var holder = new SceneObject("Autopilot");
        Objects.KeepAcrossLoads(holder);
        return holder.AddComponent<AutopilotDriver>(d => d.report = report);
    }

    /// <summary>The line that reports a key: xdotool's own words and key names, "autopilot keydown shift".</summary>
    public static string Line(Key key, bool down) => string.Format(CultureInfo.InvariantCulture, "autopilot {0} {1}",
        down ? "keydown" : "keyup", key == Key.LeftShift ? "shift" : key.ToString().ToLowerInvariant());

    protected override void OnLateFrame()
    {
        var showing = Engine.Current.Scenes.ActiveName;
        if (showing != scene)
        {
            scene = showing;
            report?.Invoke("autopilot scene " + scene);
        }
        var car = Car.GetInstance();
        if (car != driving)
        {
            // A new level, or none: start afresh, letting go of whatever the last one held.
            pilot?.ReleaseAll();
            driving = car;
            pilot = car is null ? null : new Autopilot(Send);
        }
        pilot?.Step();
    }

    void Send(Key key, bool down)
    {
        if (report is null) Engine.Current.Input.QueueKey(key, down);
        else report(Line(key, down));
    }
}
