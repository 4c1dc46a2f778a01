/*
 * Checks how a component waits: routines that yield, calls delayed by name and messages sent by
 * name. The nested Waiter writes a line to its log at each stage, and the tests compare that log
 * after stepping a headless host by hand. Setting the clock's TimeScale to 0 stops game time while
 * real time runs on, which tells the two kinds of wait apart. Setup hands its host to the test,
 * which disposes it.
 */
using System.Collections;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Time;

namespace Roadworks.Platform.Tests.Scenes;

public sealed class WaitingTests
{
    sealed class Waiter : Component
    {
        public readonly List<string> log = [];

        public IEnumerator GameTimeSteps()
        {
            log.Add("begin");
            yield return null;
            log.Add("next frame");
            yield return Wait.Seconds(1f);
            log.Add("after a game second");
            yield return Inner();
            log.Add("after inner");
        }

        IEnumerator Inner()
        {
            yield return Wait.RealSeconds(0.5f);
            log.Add("inner");
        }

        /// <summary>
        /// Found through the string "Ring" passed to Invoke, so a rename here must also change
        /// those strings.
        /// </summary>
        void Ring() => log.Add($"ring at {Clock.Time:0.00}");

        public void Greet(string who) => log.Add($"hello {who}");
    }

    static (HeadlessHost host, Waiter waiter) Setup()
    {
        var host = new HeadlessHost();
        var waiter = new SceneObject("w").AddComponent<Waiter>();
        // This frame leaves the game clock at 0.01, which shows up later in the logged ring time.
        host.Frame(0.01);
        return (host, waiter);
    }

    [Fact]
    public void A_routine_waits_a_frame_then_game_time_then_real_time_in_a_nested_routine()
    {
        var (host, waiter) = Setup();
        using var _ = host;
        waiter.StartRoutine(waiter.GameTimeSteps());
        // StartRoutine runs the routine up to its first yield before returning, so "begin" is
        // logged without a frame.
        Assert.Equal(["begin"], waiter.log);
        host.Frame(0.05);
        Assert.Equal(["begin", "next frame"], waiter.log);

        host.Engine.Clock.TimeScale = 0f;
        host.RunFor(2.0, 20);
        // Two real seconds have passed, yet the one-second game wait has not moved.
        Assert.Equal(2, waiter.log.Count);

        host.Engine.Clock.TimeScale = 1f;
        host.RunFor(1.05, 20);
        Assert.Contains("after a game second", waiter.log);
        host.Engine.Clock.TimeScale = 0f;
        // Inner waits 0.5 s of real time, so it ends with game time stopped, and the outer routine
        // resumes after it.
        host.RunFor(0.6, 20);
        Assert.Equal("after inner", waiter.log[^1]);
    }

    [Fact]
    public void A_routine_stops_when_its_object_is_deactivated()
    {
        var (host, waiter) = Setup();
        using var _ = host;
        waiter.StartRoutine(waiter.GameTimeSteps());
        waiter.SceneObject.SetActive(false);
        host.RunFor(3, 20);
        Assert.Equal(["begin"], waiter.log);
    }

    [Fact]
    public void A_delayed_call_by_name_runs_on_game_time_and_can_be_cancelled()
    {
        var (host, waiter) = Setup();
        using var _ = host;
        waiter.Invoke("Ring", 0.5f);
        // This second call is still pending after the first has rung, so the cancellation below
        // has something to remove.
        waiter.Invoke("Ring", 5f);
        host.Engine.Clock.TimeScale = 0f;
        host.RunFor(1, 20);
        Assert.Empty(waiter.log);
        Assert.True(waiter.IsInvoking("Ring"));
        host.Engine.Clock.TimeScale = 1f;
        host.RunFor(1, 20);
        // The clock stood at 0.01 when the call was made, and 0.01 + 0.5 gives 0.51.
        Assert.Equal(["ring at 0.51"], waiter.log);
        waiter.CancelInvoke("Ring");
        host.RunFor(5, 20);
        Assert.Single(waiter.log);
    }

    [Fact]
    public void A_named_message_reaches_the_method_that_takes_its_argument()
    {
        var (host, waiter) = Setup();
        using var _ = host;
        waiter.SceneObject.SendMessage("Greet", "driver");
        // A message that no method takes must neither throw nor add to the log.
        waiter.SceneObject.SendMessage("NobodyHasThis");
        Assert.Equal(["hello driver"], waiter.log);
    }
}
