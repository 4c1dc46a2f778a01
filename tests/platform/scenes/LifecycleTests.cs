/*
 * Pins down the order in which component hooks run as objects are created, activated, moved and
 * destroyed, and how a failing hook is reported. Recorder components append a labelled entry for
 * each hook to one static list, which the tests compare with an expected sequence. HostWith
 * empties that list, defines a scene from the given builder and starts it, so creation is already
 * recorded when it returns; later hooks need a call to Frame.
 */
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Scenes;

public sealed class LifecycleTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so calls from all recorders fall into one sequence. It outlives a test and must
        /// be cleared before each use; xUnit runs the tests of one class one after another, so they
        /// do not mix.
        /// </summary>
        public static readonly List<string> Calls = [];
        public string label = "";

        protected internal override void OnCreate() => Calls.Add($"{label}.create");
        protected internal override void OnEnabled() => Calls.Add($"{label}.enable");
        protected internal override void OnStart() => Calls.Add($"{label}.start");
        protected internal override void OnFrame() => Calls.Add($"{label}.frame");
        protected internal override void OnDisabled() => Calls.Add($"{label}.disable");
        protected internal override void OnDestroyed() => Calls.Add($"{label}.destroy");
    }

    static HeadlessHost HostWith(Action<Scene> build)
    {
        // Must come before Start, which already runs the creation hooks.
        Recorder.Calls.Clear();
        var host = new HeadlessHost(engine => engine.Scenes.Define("S", build));
        host.Start("S");
        return host;
    }

    [Fact]
    public void Every_creation_of_a_scene_runs_before_any_start_and_in_hierarchy_order()
    {
        using var host = HostWith(_ =>
        {
            var a = new SceneObject("a");
            a.AddComponent<Recorder>(r => r.label = "a");
            var b = new SceneObject("b");
            b.Transform.SetParent(a.Transform);
            b.AddComponent<Recorder>(r => r.label = "b");
            new SceneObject("c").AddComponent<Recorder>(r => r.label = "c");
        });
        host.Frame();
        // Create and enable run as a pair for each object, parent before child. Starts wait until
        // all three have been created, and frames until all three have started.
        Assert.Equal(
            ["a.create", "a.enable", "b.create", "b.enable", "c.create", "c.enable", "a.start", "b.start", "c.start", "a.frame", "b.frame", "c.frame"],
            Recorder.Calls);
    }

    [Fact]
    public void Searches_by_type_and_the_frame_phase_follow_what_is_added_moved_and_destroyed()
    {
        SceneObject? a = null;
        using var host = HostWith(_ => a = new SceneObject("a"));
        // Added once the scene is running, so the search has to notice a component the builder did
        // not make.
        a!.AddComponent<Recorder>(r => r.label = "a");
        Assert.Equal(["a"], Objects.FindAll<Recorder>().Select(r => r.label));
        host.Frame();

        // Made after the first search, and put before the first in the hierarchy: both are found, in hierarchy order.
        var b = new SceneObject("b");
        b.AddComponent<Recorder>(r => r.label = "b");
        a.Transform.SetParent(b.Transform);
        Assert.Equal(["b", "a"], Objects.FindAll<Recorder>().Select(r => r.label));
        Assert.Equal("b", Objects.FindFirst<Recorder>()?.label);
        Recorder.Calls.Clear();
        host.Frame();
        // Only b is new, so only b starts; a started in the earlier frame. As the parent, b now
        // comes first although it was made later.
        Assert.Equal(["b.start", "b.frame", "a.frame"], Recorder.Calls);

        Objects.Destroy(b);
        host.Frame();
        // Only b was destroyed, yet a is gone too, because it had become b's child.
        Assert.Empty(Objects.FindAll<Recorder>());
    }

    [Fact]
    public void Fields_set_in_the_builder_are_there_at_creation()
    {
        string? seen = null;
        using var host = HostWith(_ => new SceneObject("x").AddComponent<Recorder>(r => r.label = "set"));
        // No frame has run yet, so the first entry is the creation hook, and its label shows that
        // the callback ran before it.
        seen = Recorder.Calls[0];
        Assert.Equal("set.create", seen);
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_disabled_when_deactivated()
    {
        SceneObject? hidden = null;
        using var host = HostWith(_ =>
        {
            hidden = new SceneObject("h", active: false);
            hidden.AddComponent<Recorder>(r => r.label = "h");
        });
        host.Frame();
        // A whole frame passed without any hook, creation included, because the object was
        // inactive.
        Assert.Empty(Recorder.Calls);
        hidden!.SetActive(true);
        host.Frame();
        hidden.SetActive(false);
        // The disable entry is there without another frame, so deactivation calls its hook at
        // once, unlike the start hook, which waits for a frame.
        Assert.Equal(["h.create", "h.enable", "h.start", "h.frame", "h.disable"], Recorder.Calls);
    }

    [Fact]
    public void A_destroyed_object_counts_as_absent_at_once_and_is_torn_down_at_the_end_of_the_frame()
    {
        SceneObject? doomed = null;
        using var host = HostWith(_ =>
        {
            doomed = new SceneObject("d");
            doomed.AddComponent<Recorder>(r => r.label = "d");
        });
        host.Frame();
        Recorder.Calls.Clear();
        Objects.Destroy(doomed);
        Assert.False(doomed.Exists());
        Assert.Null(Objects.Find("d"));
        host.Frame();
        // No frame entry appears although a frame ran: a doomed object gets no more updates, only
        // disable and then destroy.
        Assert.Equal(["d.disable", "d.destroy"], Recorder.Calls);
    }

    /// <summary>
    /// Fails in its first frame, to exercise the host's fault reporting.
    /// </summary>
    sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_with_its_object_and_fails_the_test_frame()
    {
        using var host = HostWith(_ => new SceneObject("bad").AddComponent<Thrower>());
        // The host turns the hook's exception into its own type and throws it out of Frame,
        // keeping the original text in the message. The log separately names the object and
        // component.
        var fault = Assert.Throws<HookFaultException>(() => host.Frame());
        Assert.Contains("boom", fault.Message);
        Assert.True(host.Log.Contains("bad (Thrower)"));
    }
}
