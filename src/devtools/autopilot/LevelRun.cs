using System.Globalization;
using Roadworks.Content;
using Roadworks.Content.Levels;
using Roadworks.Core;
using Roadworks.Platform.Hosting;

namespace Roadworks.DevTools.Autopilot;

/// <summary>How one level went under the autopilot.</summary>
/// <param name="secondsLeft">The countdown when the level ended.</param>
/// <param name="seconds">Seconds of play from the start to the win or the loss.</param>
/// <param name="why">Why it was lost, or empty for a win.</param>
/// <param name="threeStarSeconds">The seconds of play that still win three stars: the level's time less the gold mark.</param>
/// <param name="frames">Frames played from the start to the end: two runs that agree on it agree to the frame.</param>
public sealed record LevelOutcome(int level, double framesPerSecond, bool won, int stars, float secondsLeft, float seconds,
    string why, IReadOnlyList<string> notes, float threeStarSeconds = 0f, int frames = 0)
{
    /// <summary>The share of the three-star time that the run took.</summary>
    public float ShareOfThreeStarTime => threeStarSeconds > 0f ? seconds / threeStarSeconds : 0f;

    /// <summary>
    /// "level 2 won stars 3 left 51.3 took 18.7 s in 1122 frames at 60 fps (62% of three stars' time)", or "level 2 lost
    /// at 60 fps after 4200 frames: &lt;why&gt;".
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        won ? "level {0} won stars {1} left {2:f1} took {3:f1} s in {7} frames at {4} fps ({6:f0}% of three stars' time)" :
            "level {0} lost at {4} fps after {7} frames: {5}",
        level, stars, secondsLeft, seconds, framesPerSecond, why, ShareOfThreeStarTime * 100f, frames);
}

/// <summary>
/// Plays a level with the real content on a headless host at a steady frame rate, the autopilot's keys going into the
/// same input queue that a window's keyboard feeds, until the level is won or lost.
/// </summary>
public static class LevelRun
{
    /// <summary>Every level of the table, by number from 1.</summary>
    public static IEnumerable<int> Levels => Enumerable.Range(1, LevelPlans.All.Count);

    /// <param name="drive">False leaves the keys alone, as a player who never touches them.</param>
    public static LevelOutcome Play(int level, double framesPerSecond, bool drive = true)
    {
        using var host = new HeadlessHost(ContentCatalog.Install,
            resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly]);
        host.MixesSound = false;
        var frame = 1.0 / framesPerSecond;
        host.Start(LevelPlans.SceneName(level));
        host.Frame(frame);
        var pilot = new Autopilot((key, down) => host.Engine.Input.QueueKey(key, down));
        var startTime = GameData.gameTime;
        var threeStars = startTime - GameData.GetGameWinGoldTime(level);
        // The countdown ends every level well within this; it guards only against a level that never ends.
        var limit = host.Now + startTime + 60f;
        var why = "";
        var frames = 0;
        while (!GameData.isWin && !GameData.isGameOver && GameData.gameTime > 0f)
        {
            if (host.Now > limit)
            {
                why = "the level never ended";
                break;
            }
            if (drive) pilot.Step();
            try
            {
                host.Frame(frame);
                frames++;
            }
            catch (HookFaultException fault)
            {
                why = "the game failed: " + fault.Message;
                break;
            }
        }
        var won = GameData.isWin;
        if (!won && why.Length == 0) why = GameData.gameTime <= 0f ? "the time ran out" : "game over";
        if (!won && pilot.Notes.Count > 0) why += " (" + pilot.Notes[^1] + ")";
        var left = MathF.Max(GameData.gameTime, 0f);
        return new LevelOutcome(level, framesPerSecond, won, won ? GameWinMenu.Grade(left) : 0, left, startTime - left, why,
            pilot.Notes, threeStars, frames);
    }
}
