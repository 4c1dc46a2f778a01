/*
 * Plays the game with the seeded monkey and checks both a clean run and the reporting of faults.
 * The first test runs one seed twice and compares the whole reports. The second swaps in a small
 * world whose start scene holds a Fault component, which triggers one chosen kind of trouble after
 * half a second; the monkey must then stop early, name the trouble and print the replay command.
 */
using Roadworks.Content;
using Roadworks.Core;
using Roadworks.DevTools.Monkey;
using Roadworks.Vehicles;
using Xunit.Abstractions;

namespace Roadworks.Game.Tests.DevTools;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    /// <summary>
    /// The stretch that CI plays, from the splash through the menus into levels, a win among them, and out again; played
    /// twice, since a seed is only worth printing if it plays the same game again.
    /// </summary>
    [Fact]
    public void A_fixed_seed_plays_two_minutes_of_the_whole_game_without_a_fault_and_the_same_way_twice()
    {
        // Each call has a monkey of its own, disposed before the next one starts, so nothing is
        // carried over through it.
        MonkeyOutcome Play()
        {
            using var monkey = new Monkey(8);
            return monkey.Run(2);
        }
        var first = Play();
        output.WriteLine(first.ToString());
        Assert.True(first.Passed, first.ToString());
        // A run that never got beyond the menus would have no such key.
        Assert.Contains(first.counts.Keys, k => k.StartsWith("level ", StringComparison.Ordinal));
        Assert.Equal(first.ToString(), Play().ToString());
    }

    /// <summary>Something in the first scene that goes wrong half a second in, whatever the monkey does.</summary>
    sealed class Fault : Component
    {
        public Action go = () => { };
        float left = 0.5f;

        /// <summary>
        /// Counts unscaled time, so a time scale of zero can't hold it up, and fires once: with
        /// frames of 0.2 s, left goes 0.3, 0.1, -0.1 and go runs on the third. As left is already
        /// negative by then, later frames return early even if go threw.
        /// </summary>
        protected override void OnFrame()
        {
            if (left < 0f) return;
            left -= Clock.UnscaledDeltaTime;
            if (left < 0f) go();
        }
    }

    static void Stray(Vector3 to)
    {
        // Switched off as it is added, the car is there for its pose alone.
        var car = new SceneObject("Car").AddComponent<Car>(c => c.Enabled = false);
        car.Transform.Position = to;
    }

    /// <summary>
    /// The expected texts are fragments, so the figures that follow them in the report may vary.
    /// </summary>
    [Theory]
    [InlineData("outside", "the machine is outside the world")]
    [InlineData("not finite", "the machine has a pose that is not finite")]
    [InlineData("loading", "the loading screen for Endless has stood for")]
    [InlineData("frozen", "time has stood still for 3.")]
    [InlineData("throws", "the game threw: Fault (Fault) threw: broken")]
    public void A_fault_stops_the_run_and_names_the_seed_that_replays_it(string kind, string expected)
    {
        // The action is only chosen here; Fault calls it later, from inside a running frame.
        Action go = kind switch
        {
            "outside" => () => Stray(new Vector3(5000f, 0f, 0f)),
            "not finite" => () => Stray(new Vector3(float.NaN, 0f, 0f)),
            "loading" => () => Loading.LoadScene("Endless", LoadingType.Async, null, 0f, false),
            "frozen" => () => TimeManager.scale = 0f,
            _ => () => throw new InvalidOperationException("broken"),
        };
        using var monkey = new Monkey(7, engine =>
        {
            ContentCatalog.Install(engine);
            engine.Scenes.Define("Start", _ => new SceneObject("Fault").AddComponent<Fault>(f => f.go = go));
            engine.Scenes.Define(new SceneDefinition("Endless", _ => Endless()));
            engine.Scenes.SetBuildList("Start");
        });
        var outcome = monkey.Run(1);

        output.WriteLine(outcome.ToString());
        Assert.Contains(expected, outcome.fault);
        Assert.Contains("replay: scripts/playtest.sh monkey --seed 7 --minutes", outcome.ToString());
        // Of the one minute allowed, the run may use less than 0.6, or 36 seconds, though the
        // fault comes after half a second.
        Assert.True(outcome.minutes < 0.6, "the fault was seen late");
    }

    /// <summary>
    /// Progress stays at one half and the sequence never ends, so the load can't complete.
    /// </summary>
    static IEnumerable<float> Endless()
    {
        while (true) yield return 0.5f;
    }
}
