using Roadworks.Platform.Audio;
using Roadworks.Platform.Device;
using Roadworks.Platform.Input;
using Roadworks.Platform.Net;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Services;
using Roadworks.Platform.Storage;
using Roadworks.Platform.Time;
using Roadworks.Platform.Tweens;
using Roadworks.Platform.UI;
using Roadworks.Platform.Video;

namespace Roadworks.Platform.Scenes;

/// <summary>
/// The running game world: its scenes, clock, input, physics, tweens, interface, sound and stores, and the frame that
/// drives them. One engine runs at a time; a host (the desktop window or a test) makes it and feeds it frames.
/// </summary>
public sealed class Engine
{
    static Engine? current;

    /// <summary>The engine of the running game.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("no engine is running");

    public static bool IsRunning => current is not null;

    public Engine(EngineOptions options)
    {
        current = this;
        Options = options;
        Log = new GameLog();
        Clock = new FrameClock(options.RealTime);
        Input = new InputState();
        Lifecycle = new Lifecycle(this);
        Invocations = new Invocations(this);
        Routines = new Routines(this);
        Scenes = new SceneDirector(this);
        Templates = new Templates(this);
        Layers = new LayerTable();
        Device = new DeviceState(options.DataFolder);
        Random = new RandomSource(options.Seed);
        Preferences = new PreferenceStore(Path.Combine(options.DataFolder, "preferences.json"), Log);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenEngine(this);
        Ui = new UiSystem(this);
        Audio = new AudioMixer();
        Web = new WebClient(Log);
    }

    public EngineOptions Options { get; }

    public GameLog Log { get; }

    public FrameClock Clock { get; }

    public InputState Input { get; }

    internal Lifecycle Lifecycle { get; }

    internal Invocations Invocations { get; }

    internal Routines Routines { get; }

    public SceneDirector Scenes { get; }

    public Templates Templates { get; }

    public LayerTable Layers { get; }

    public DeviceState Device { get; }

    public RandomSource Random { get; }

    public PreferenceStore Preferences { get; }

    public PhysicsWorld Physics { get; }

    public TweenEngine Tweens { get; }

    public UiSystem Ui { get; }

    public AudioMixer Audio { get; }

    /// <summary>Opens video files; the desktop host sets one when its decoder program is there.</summary>
    public IVideoDecoder? VideoDecoder { get; set; }

    /// <summary>Why there is no <see cref="VideoDecoder"/>, for the one log line said when a video is first asked for.</summary>
    public string NoVideoDecoderReason { get; set; } = "this build has no video decoder";

    internal SceneObject? editorSelection;

    // Once a game: every card would otherwise say the same.
    internal bool saidWhyNoVideo;

    /// <summary>HTTP and local file reads, whose outcomes arrive at the start of a frame.</summary>
    public WebClient Web { get; }

    /// <summary>What settings.json set; the host puts it here before the first scene loads.</summary>
    public GameSettings Settings { get; set; } = new();

    /// <summary>The debug lines drawn this frame; only the editor fills it.</summary>
    public DebugLines DebugLines { get; } = new();

    /// <summary>The sky, ambient light and haze that the scenes set.</summary>
    public Atmosphere Atmosphere { get; } = new();

    /// <summary>Raised for every exception that a hook threw; the frame goes on.</summary>
    public event Action<Component?, Exception>? Fault;

    /// <summary>Set once the application was asked to quit.</summary>
    public bool QuitRequested { get; internal set; }

    internal void ReportFault(Component? source, Exception e)
    {
        Log.Error($"{source?.ToString() ?? "engine"}: {e.GetType().Name}: {e.Message}", e);
        Fault?.Invoke(source, e);
    }

    /// <summary>Applies the scene loads that are due; the host calls it before the first frame and the engine between frames.</summary>
    public void ApplySceneLoads() => Scenes.ApplyPending();

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds: input, starts, physics steps, frame hooks, delayed calls,
    /// routines and tweens, late hooks, layout, the interface pass, end-of-frame routines, destruction and stores.
    /// </summary>
    public void RunFrame(double realDelta)
    {
        Scenes.ApplyPending();
        DebugLines.Clear();
        Web.DeliverFinished();
        Clock.BeginFrame(realDelta);
        Input.BeginFrame(Clock.UnscaledDeltaTime);
        Ui.ProcessPointerEvents();

        Lifecycle.RunStarts();

        var steps = Clock.PhysicsStepsThisFrame(out var stepTime);
        for (var i = 0; i < steps; i++)
        {
            Clock.EnterPhysicsStep(stepTime);
            Dispatch(CallbackFlags.PhysicsStep);
            Tweens.StepPhysics(stepTime);
            Physics.Simulate(stepTime);
            Routines.Run(Wait.PhysicsStep);
            Clock.LeavePhysicsStep();
        }

        Dispatch(CallbackFlags.Frame);
        Invocations.Run(Clock.DeltaTime);
        Routines.Run(null);
        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Dispatch(CallbackFlags.LateFrame);
        if (Device.IsEditor) Dispatch(CallbackFlags.EditorDraw);
        Ui.Layout();
        Ui.BeginInterfacePass();
        Dispatch(CallbackFlags.Interface);
        Ui.EndInterfacePass();
        Routines.Run(Wait.EndOfFrame);
        Lifecycle.CountDownTimedDestroys(Clock.DeltaTime);
        Lifecycle.RunDestruction();
        Preferences.FlushIfChanged();
        Input.EndFrame();
    }

    /// <summary>Tells every component that the application was paused (minimised) or resumed.</summary>
    public void SetApplicationPaused(bool paused) => Tell(CallbackFlags.ApplicationPause, c => c.OnApplicationPause(paused));

    /// <summary>Tells every component that the window gained or lost the focus.</summary>
    public void SetApplicationFocused(bool focused) => Tell(CallbackFlags.ApplicationFocus, c => c.OnApplicationFocus(focused));

    void Tell(CallbackFlags hook, Action<Component> call)
    {
        foreach (var c in Lifecycle.Ordered.ToArray())
            if ((c.flags & hook) != 0 && c.IsActiveAndEnabled)
                try
                {
                    call(c);
                }
                catch (Exception e)
                {
                    ReportFault(c, e);
                }
    }

    void Dispatch(CallbackFlags phase)
    {
        var list = Lifecycle.TakingPart(phase);
        if (list.Count == 0) return;
        // A snapshot, so that components made or destroyed by a hook do not disturb this pass.
        var snapshot = System.Buffers.ArrayPool<Component>.Shared.Rent(list.Count);
        var count = list.Count;
        list.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = snapshot[i];
                if ((c.flags & phase) == 0 || !c.started || !c.enabledCalled || c.IsDestroyed) continue;
                try
                {
                    switch (phase)
                    {
                        case CallbackFlags.Frame: c.OnFrame(); break;
                        case CallbackFlags.LateFrame: c.OnLateFrame(); break;
                        case CallbackFlags.PhysicsStep: c.OnPhysicsStep(); break;
                        case CallbackFlags.Interface: c.OnInterface(); break;
                        case CallbackFlags.EditorDraw: c.OnEditorDraw(); break;
                    }
                }
                catch (Exception e)
                {
                    ReportFault(c, e);
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    /// <summary>Ends this engine; the next one made becomes current.</summary>
    public void Shutdown()
    {
        Preferences.FlushIfChanged();
        Physics.Dispose();
        Web.Dispose();
        if (current == this) current = null;
    }
}

/// <summary>What a host tells the engine at its start.</summary>
public sealed record EngineOptions
{
    /// <summary>The folder of preferences, logs and caches.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Seconds since the start of the process; a test gives its manual clock here.</summary>
    public required Func<double> RealTime { get; init; }

    public int Seed { get; init; } = 12345;
}
