using System.Diagnostics;
using static SDL.SDL3;

namespace Roadworks.Desktop.Windowing;

/// <summary>
/// Measures real frame time on the high-resolution clock and, when swaps are not tied to the display, waits out the
/// rest of each display period so the game runs at the display's rate instead of spinning.
/// </summary>
public sealed class FramePacer
{
    // A few frames of evidence: a system may accept vsync and still return from every swap at once.
    const int FramesToJudgeVsync = 30;

    readonly long periodTicks;
    long frameStart = Stopwatch.GetTimestamp();
    long lastPaced = Stopwatch.GetTimestamp();
    int judgedFrames;
    long judgedTicks;

    public FramePacer(double refreshRate, bool vsyncOffered)
    {
        periodTicks = (long)(Stopwatch.Frequency / refreshRate);
        Pacing = !vsyncOffered;
    }

    /// <summary>True while this class, not the swap, holds frames to the display rate.</summary>
    public bool Pacing { get; private set; }

    /// <summary>Real seconds since the previous frame began; call once at the start of each frame.</summary>
    public double BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = (now - frameStart) / (double)Stopwatch.Frequency;
        frameStart = now;
        return elapsed;
    }

    /// <summary>Starts the clock again after a pause, so that the next frame does not count the time away.</summary>
    public void Resume(double firstDelta)
    {
        frameStart = Stopwatch.GetTimestamp() - (long)(firstDelta * Stopwatch.Frequency);
        lastPaced = Stopwatch.GetTimestamp();
    }

    /// <summary>Call after the swap: waits for the rest of the display period when pacing.</summary>
    public void EndFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (!Pacing && judgedFrames < FramesToJudgeVsync)
        {
            judgedTicks += now - lastPaced;
            if (++judgedFrames == FramesToJudgeVsync && judgedTicks < periodTicks * FramesToJudgeVsync * 7 / 10) Pacing = true;
        }
        if (Pacing)
        {
            var due = lastPaced + periodTicks;
            if (now < due)
            {
                SDL_DelayPrecise((ulong)((due - now) * 1_000_000_000.0 / Stopwatch.Frequency));
                now = Stopwatch.GetTimestamp();
            }
            // A late frame starts the next period now rather than hurrying to catch up.
            lastPaced = now - due > periodTicks ? now : due;
        }
        else lastPaced = now;
    }
}
