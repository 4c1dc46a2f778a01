/*
 * Checks how scenes replace or join one another, at once or spread over frames, and what survives
 * a load. HostWithScenes defines four scenes and starts in Menu; each test then requests a load
 * through the engine's Scenes and steps the host, since a requested load takes effect only during
 * a frame. Objects.Find serves as the probe for which scene's objects are present.
 */
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Scenes;

public sealed class SceneLoadTests
{
    static HeadlessHost HostWithScenes()
    {
        var host = new HeadlessHost(engine =>
        {
            engine.Scenes.Define("Menu", _ => new SceneObject("menu thing"));
            engine.Scenes.Define("World", _ => new SceneObject("road"));
            engine.Scenes.Define(new SceneDefinition("Big", Stepwise));
            engine.Scenes.Define("Level1", _ => new SceneObject("level thing"));
            // The order gives the indices, Menu 0 and World 1. Big and Level1 are left out and can
            // still be loaded by name.
            engine.Scenes.SetBuildList("Menu", "World");
        });
        host.Start("Menu");
        return host;
    }

    /// <summary>
    /// Builds one block per step and yields the fraction done: 0.25, 0.5, 0.75, 1. Each yield is a
    /// point where the loader may leave the rest for a later frame.
    /// </summary>
    static IEnumerable<float> Stepwise(Scene scene)
    {
        for (var i = 0; i < 4; i++)
        {
            new SceneObject($"block {i}");
            yield return (i + 1) / 4f;
        }
    }

    [Fact]
    public void A_load_replaces_the_scenes_between_frames_but_keeps_what_is_kept_across_loads()
    {
        using var host = HostWithScenes();
        var kept = new SceneObject("keeper");
        Objects.KeepAcrossLoads(kept);
        host.Engine.Scenes.Load("World");
        // Load has only queued the change, so the old scene is still whole until the next frame.
        Assert.NotNull(Objects.Find("menu thing"));
        host.Frame();
        Assert.Null(Objects.Find("menu thing"));
        Assert.NotNull(Objects.Find("road"));
        Assert.True(kept.Exists());
        Assert.Equal("World", host.Engine.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_root_is_let_go_by_its_scene_whether_kept_across_loads_or_not(bool kept)
    {
        using var host = HostWithScenes();
        var gone = Make();
        // Destruction is completed at the end of a frame, so the collector must not be asked
        // before this.
        host.Frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // A scene or kept-objects list still holding the root would keep it reachable, and the
        // weak reference alive.
        Assert.False(gone.IsAlive);

        // Apart, so that no local keeps the object alive.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        WeakReference Make()
        {
            var o = new SceneObject("screen");
            new SceneObject("bar").Transform.SetParent(o.Transform, false);
            if (kept) Objects.KeepAcrossLoads(o);
            Objects.Destroy(o);
            return new WeakReference(o);
        }
    }

    [Fact]
    public void An_added_scene_joins_without_changing_the_active_scene()
    {
        using var host = HostWithScenes();
        host.Engine.Scenes.Load("Level1", LoadMode.Additive);
        host.Frame();
        Assert.NotNull(Objects.Find("menu thing"));
        Assert.NotNull(Objects.Find("level thing"));
        Assert.Equal("Menu", host.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void An_asynchronous_load_reports_real_progress_and_waits_for_activation()
    {
        using var host = HostWithScenes();
        var load = host.Engine.Scenes.LoadAsync("Big");
        // Holds the finished scene back; without it the load would complete on its own within the
        // eight frames.
        load.AllowActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            host.Frame();
            seen.Add(MathF.Round(load.Progress, 3));
        }
        // Building fills the first nine tenths: a step's 0.25 shows as 0.25 * 0.9 = 0.225. After
        // four steps progress rests at 0.9 until activation is allowed.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f], seen);
        Assert.False(load.IsDone);
        // All four blocks have been built by now, but searches do not find them before activation.
        Assert.Null(Objects.Find("block 0"));
        Assert.NotNull(Objects.Find("menu thing"));

        load.AllowActivation = true;
        host.Frame();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.NotNull(Objects.Find("block 3"));
        Assert.Null(Objects.Find("menu thing"));
    }

    [Theory]
    [InlineData(0.0, 5)]
    [InlineData(0.05, 1)]
    public void A_step_budget_lets_a_frame_take_as_many_steps_as_fit(double budget, int frames)
    {
        // The host's clock stands still within a frame, so any budget fits every step of the scene.
        using var host = HostWithScenes();
        host.Engine.Scenes.StepBudget = budget;
        var load = host.Engine.Scenes.LoadAsync("Big");
        var taken = 0;
        // The cap of 10 turns a load that never finishes into a failed count, not an endless loop.
        while (!load.IsDone && taken < 10)
        {
            host.Frame();
            taken++;
        }
        Assert.Equal(frames, taken);
        Assert.NotNull(Objects.Find("block 3"));
    }

    [Fact]
    public void A_plainly_built_scene_loaded_across_frames_keeps_its_objects()
    {
        using var host = HostWithScenes();
        // World's builder has no steps to yield, so this covers the asynchronous path for a scene
        // built in one go.
        var load = host.Engine.Scenes.LoadAsync("World");
        host.RunUntil(() => load.IsDone, 1);
        Assert.NotNull(Objects.Find("road"));
        Assert.Null(Objects.Find("menu thing"));
    }

    [Fact]
    public void An_unknown_scene_is_refused_by_name()
    {
        using var host = HostWithScenes();
        // The name is checked when the load is requested, so the exception comes from Load itself
        // and no frame is needed.
        var error = Assert.Throws<UnknownSceneException>(() => host.Engine.Scenes.Load("Nowhere"));
        Assert.Equal("Nowhere", error.SceneName);
        Assert.Equal("World", host.Engine.Scenes.NameAt(1));
    }
}
