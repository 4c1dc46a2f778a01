namespace Roadworks.Platform.Time;

/// <summary>
/// The game's time. A frame counts as 0.1 s at most, so that a stall does not eat the countdown, and its game time is cut
/// into equal physics steps of at most 1/50 s, so that bodies and cameras agree at any refresh rate.
/// </summary>
public sealed class FrameClock(Func<double> realTime)
{
    public const float MaxFrameTime = 0.1f;
    public const float MaxPhysicsStep = 1f / 50f;

    float frameDelta;
    float stepDelta;
    bool inStep;
    float timeScale = 1f;

    /// <summary>Game time of this frame, or of the current physics step inside one.</summary>
    public float DeltaTime => inStep ? stepDelta : frameDelta;

    /// <summary>Real time of this frame (capped like game time), whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the start.</summary>
    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    public double RealtimeSinceStartup => realTime();

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = MathF.Max(0f, value);
    }

    /// <summary>The length of the current physics step (the last one outside a step).</summary>
    public float PhysicsDeltaTime => stepDelta;

    public int FrameCount { get; private set; }

    /// <summary>
    /// The application is paused behind a screen of the system's own (an advert): frames still run, so that screen
    /// works, but no game time and no unscaled time pass.
    /// </summary>
    public bool Suspended { get; set; }

    internal void BeginFrame(double realDelta)
    {
        var capped = Suspended ? 0f : (float)Math.Clamp(realDelta, 0.0, MaxFrameTime);
        UnscaledDeltaTime = capped;
        frameDelta = capped * timeScale;
        Time += frameDelta;
        UnscaledTime += capped;
        FrameCount++;
    }

    internal int PhysicsStepsThisFrame(out float step)
    {
        if (frameDelta <= 0f)
        {
            step = 0f;
            return 0;
        }
        var count = (int)MathF.Ceiling(frameDelta / MaxPhysicsStep - 1e-4f);
        count = Math.Max(1, count);
        step = frameDelta / count;
        return count;
    }

    internal void EnterPhysicsStep(float step)
    {
        stepDelta = step;
        inStep = true;
    }

    internal void LeavePhysicsStep() => inStep = false;
}
