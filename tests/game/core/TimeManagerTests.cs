/*
 * Plays small scripts of freeze and scale calls against a started TestGame and checks what
 * Clock.TimeScale and TimeManager report afterwards. Play turns each word of a script into one
 * TimeManager, Objects or game call. The other tests cover a release with no keeper, a second
 * keeper arriving with a scene, a clock written to directly, and TimeFreezer as a holder tied to
 * the scene's name. Where the clock is read, a frame has run since the last change, and each test
 * works in a game of its own that it disposes.
 */
using Roadworks.Core;

namespace Roadworks.Game.Tests.Core;

public sealed class TimeManagerTests
{
    /// <summary>Runs steps such as "lock A", "unlock A", "destroy A", "scale 1" and "frame", separated by commas.</summary>
    static void Play(TestGame game, string script)
    {
        // A holder is made at its first mention and kept by name, so "lock A, lock A" passes the
        // same object twice. One "unlock A" then brings the count to 0, because locks are counted
        // by holder and not by call.
        var holders = new Dictionary<string, SceneObject>();
        SceneObject Holder(string name) => holders.TryGetValue(name, out var o) ? o : holders[name] = new SceneObject(name);
        foreach (var step in script.Split(", "))
        {
            // Steps are split on a comma and a space together. A step with no argument, such as
            // "frame", gets an empty arg that its case does not read.
            var (verb, arg) = (step.Split(' ')[0], step.Split(' ').ElementAtOrDefault(1) ?? "");
            switch (verb)
            {
                case "lock": TimeManager.FreezeTime(Holder(arg)); break;
                case "unlock": TimeManager.UnFreezeTime(Holder(arg)); break;
                case "destroy": Objects.Destroy(Holder(arg)); break;
                // The invariant culture makes "0.5" read as a half even where the decimal sign is
                // a comma.
                case "scale": TimeManager.scale = float.Parse(arg, System.Globalization.CultureInfo.InvariantCulture); break;
                case "frame": game.Frame(); break;
                default: throw new ArgumentException(step);
            }
        }
    }

    /// <summary>
    /// A scale asked for under a lock is kept: "lock A, scale 0.5, unlock A, frame" ends at 0.5.
    /// The last two cases show a delay: one frame after its holder is destroyed the lock is gone
    /// from the count but the engine still stands at 0, and the next frame brings 1.
    /// </summary>
    [Theory]
    [InlineData("scale 0, lock A, scale 1, frame", 0f, 1)]
    [InlineData("scale 0, lock A, scale 1, unlock A, frame", 1f, 0)]
    [InlineData("lock A, lock A, unlock A, frame", 1f, 0)]
    [InlineData("lock A, lock B, unlock A, frame", 0f, 1)]
    [InlineData("lock A, scale 0.5, frame", 0f, 1)]
    [InlineData("lock A, scale 0.5, unlock A, frame", 0.5f, 0)]
    [InlineData("lock A, frame, destroy A, frame", 0f, 0)]
    [InlineData("lock A, frame, destroy A, frame, frame", 1f, 0)]
    public void The_engine_runs_at_the_asked_scale_only_while_nobody_holds_a_freeze_lock(
        string script, float engineScale, int locks)
    {
        using var game = TestGame.Started();
        Play(game, script);
        Assert.Equal(engineScale, Clock.TimeScale);
        Assert.Equal(locks, TimeManager.Instance.lockTimeFreezeItemsCount);
        Assert.Equal(locks > 0, TimeManager.IsTimeFreeze);
        // Under a lock the scale reads 0 whatever was asked, as in "lock A, scale 0.5, frame".
        if (locks > 0) Assert.Equal(0f, TimeManager.scale);
    }

    [Fact]
    public void Releasing_a_lock_before_any_keeper_exists_makes_no_keeper()
    {
        using var game = TestGame.Started();
        TimeManager.UnFreezeTime(new SceneObject("holder"));
        Assert.Null(TimeManager.UnSafeInstance);
        Assert.Equal(0, game.Count("TimeManager"));
    }

    [Fact]
    public void A_keeper_that_comes_with_a_new_scene_destroys_itself_and_the_first_keeps_its_state()
    {
        using var game = TestGame.Started();
        var holder = new SceneObject("holder");
        // The holder has to outlive the scene load. Destroyed with the old scene, it would lose
        // its lock and the count of 1 below would fail.
        Objects.KeepAcrossLoads(holder);
        TimeManager.FreezeTime(holder);
        var first = TimeManager.Instance;
        game.Engine.Scenes.Define("WithKeeper", _ => new SceneObject("Keeper").AddComponent<TimeManager>());
        game.Engine.Scenes.Load("WithKeeper");
        game.Frame();

        Assert.Same(first, TimeManager.Instance);
        Assert.Equal(1, first.lockTimeFreezeItemsCount);
        Assert.Equal(0, game.Count("Keeper"));
    }

    [Fact]
    public void A_scale_changed_behind_the_keepers_back_is_mended_on_the_next_frame()
    {
        using var game = TestGame.Started();
        TimeManager.scale = 1f;
        // This writes to the clock without going through TimeManager, so the asked scale stays 1
        // and the next frame has a difference to correct. The log text is matched letter for
        // letter, spelling included.
        Clock.TimeScale = 0.25f;
        game.Frame();
        Assert.Equal(1f, Clock.TimeScale);
        Assert.True(game.Host.Log.Contains("Fix TimeSale :1"));
    }

    [Theory]
    [InlineData("Boot", false)]
    [InlineData("ChooseLevel", true)]
    public void A_freezer_holds_the_time_while_enabled_in_a_scene_whose_name_holds_its_keyword(string scene, bool frozen)
    {
        using var game = TestGame.Started(scene);
        // The keyword is in lower case and the scene is "ChooseLevel", so the match must ignore
        // case.
        var freezer = new SceneObject("Page").AddComponent<TimeFreezer>(f => f.freezeTimeSceneKeywords = ["chooselevel"]);
        game.Frame();
        Assert.Equal(frozen ? 0f : 1f, Clock.TimeScale);

        freezer.Enabled = false;
        game.Frame();
        Assert.Equal(1f, Clock.TimeScale);
    }
}
