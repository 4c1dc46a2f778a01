using System.Globalization;
using Roadworks.Core;
using Roadworks.Vehicles;

namespace Roadworks.DevTools.Autopilot;

/// <summary>
/// The autopilot inside the running game, for developers: it lives across scene loads and, whenever a level is being
/// played, decides the keys after each frame. It either puts them into the input queue that the window's keyboard
/// feeds, or only reports them as lines ("autopilot keydown w"), so that a test can press the same keys through the
/// window system and they arrive as a player's would. It also reports which scene is showing ("autopilot scene City"),
/// what it noted ("autopilot note ...") and how a level ended ("autopilot won"), so that whoever reads the lines can
/// wait on the game rather than on a clock.
/// </summary>
public sealed class AutopilotDriver : Component
{
    /// <summary>Where the lines go.</summary>
    public Action<string> report = _ => { };

    /// <summary>Keys are only reported, for someone else to press; otherwise they go into the input queue.</summary>
    public bool relayKeys;

    /// <summary>
    /// What the driver has cost the main thread so far, in bytes allocated and milliseconds: the frame figures leave it
    /// out of the game's, since a player has no autopilot.
    /// </summary>
    public static (long bytes, double milliseconds) Costs => (allocated, spent);

    static long allocated;
    static double spent;

    Autopilot? pilot;
    Car? driving;
    string scene = "";
    int notesSeen;
    bool ended;

    /// <summary>Adds the driver to a game that is starting.</summary>
    public static AutopilotDriver Start(Action<string> report, bool relayKeys)
    {
        var holder = new SceneObject("Autopilot");
        Objects.KeepAcrossLoads(holder);
        return holder.AddComponent<AutopilotDriver>(d => (d.report, d.relayKeys) = (report, relayKeys));
    }

    /// <summary>The line that reports a key: xdotool's own words and key names, "autopilot keydown shift".</summary>
    public static string Line(Key key, bool down) => string.Format(CultureInfo.InvariantCulture, "autopilot {0} {1}",
        down ? "keydown" : "keyup", key == Key.LeftShift ? "shift" : key.ToString().ToLowerInvariant());

    protected override void OnLateFrame()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Clock.RealtimeSinceStartupPrecise;
        Drive();
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        spent += (Clock.RealtimeSinceStartupPrecise - start) * 1000.0;
    }

    void Drive()
    {
        var showing = Engine.Current.Scenes.ActiveName;
        if (showing != scene)
        {
            scene = showing;
            report("autopilot scene " + scene);
        }
        var car = Car.GetInstance();
        if (car != driving)
        {
            // A new level, or none: start afresh, letting go of whatever the last one held.
            pilot?.ReleaseAll();
            driving = car;
            pilot = car is null ? null : new Autopilot(Send);
            notesSeen = 0;
            ended = false;
        }
        if (pilot is null) return;
        pilot.Step();
        for (; notesSeen < pilot.Notes.Count; notesSeen++) report("autopilot note " + pilot.Notes[notesSeen]);
        if (!ended && (GameData.isWin || GameData.isGameOver))
        {
            ended = true;
            report(GameData.isWin ? "autopilot won" : "autopilot lost");
        }
    }

    void Send(Key key, bool down)
    {
        if (relayKeys) report(Line(key, down));
        else Engine.Current.Input.QueueKey(key, down);
    }
}
