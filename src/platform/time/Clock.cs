using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Time;

/// <summary>The running game's clock.</summary>
public static class Clock
{
    static FrameClock Now => Engine.Current.Clock;

    /// <summary>Game (scaled) seconds of this frame; inside a physics step, that step's length.</summary>
    public static float DeltaTime => Now.DeltaTime;

    public static float UnscaledDeltaTime => Now.UnscaledDeltaTime;

    public static float Time => Now.Time;

    public static float UnscaledTime => Now.UnscaledTime;

    /// <summary>Real seconds since the game started.</summary>
    public static float RealtimeSinceStartup => (float)Now.RealtimeSinceStartup;

    public static double RealtimeSinceStartupPrecise => Now.RealtimeSinceStartup;

    /// <summary>The engine's global time scale. Game code sets it only through the time-scale keeper.</summary>
    public static float TimeScale
    {
        get => Now.TimeScale;
        set => Now.TimeScale = value;
    }

    public static float PhysicsDeltaTime => Now.PhysicsDeltaTime;

    public static int FrameCount => Now.FrameCount;
}
