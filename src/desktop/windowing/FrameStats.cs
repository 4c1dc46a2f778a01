using System.Diagnostics;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Services;

namespace Roadworks.Desktop.Windowing;

/// <summary>
/// A developer's view of where a frame's time goes: every few seconds one log line with the median frame rate, the
/// slowest frames, the game's, the renderer's and the swap's medians, the draws and the garbage made per frame. It is
/// on only when ROADWORKS_FRAME_STATS gives the seconds between lines, and makes no garbage of its own between them.
/// It also times each scene load, from the moment it is asked for to the first frame that shows the scene, with the
/// frames drawn meanwhile, so that a loading screen that stops turning shows up as a long frame. A developer's tool that
/// runs inside the frame (the autopilot) is left out of the game's time and garbage and shown on its own.
/// </summary>
public sealed class FrameStats(GameLog log, double secondsPerLine, Func<(long bytes, double milliseconds)>? toolCosts = null)
{
    const int MaxFrames = 4096;

    readonly double[] frame = new double[MaxFrames];
    readonly double[] game = new double[MaxFrames];
    readonly double[] render = new double[MaxFrames];
    readonly double[] swap = new double[MaxFrames];
    readonly double[] tool = new double[MaxFrames];
    (long bytes, double milliseconds) toolSoFar = toolCosts?.Invoke() ?? default;
    long toolGarbage;
    long lineStart = Stopwatch.GetTimestamp();
    long frameStart = Stopwatch.GetTimestamp();
    long mark;
    long garbageStart = GC.GetAllocatedBytesForCurrentThread();
    long renderGarbage;
    TimeSpan cpuStart = ProcessorTime();
    long renderStart;
    int count;
    int draws;
    long triangles;
    int shadowDraws;
    int keptDraws;
    int fullCollectionsStart = GC.CollectionCount(2);
    readonly List<LoadTiming> loads = [];
    bool coveredNow;
    bool covering;
    bool loadedUnderCover;

    sealed class LoadTiming(string scene, long start)
    {
        public readonly string Scene = scene;
        public readonly long Start = start;
        public bool Shown;
        public int Frames;
        public double Longest;
    }

    /// <summary>The stats asked for by the environment, or null when none were.</summary>
    public static FrameStats? FromEnvironment(GameLog log, Func<(long bytes, double milliseconds)>? toolCosts = null) =>
        double.TryParse(Environment.GetEnvironmentVariable("ROADWORKS_FRAME_STATS"),
            System.Globalization.CultureInfo.InvariantCulture, out var seconds) && seconds > 0
            ? new FrameStats(log, seconds, toolCosts)
            : null;

    /// <summary>Times the loads of these scenes from now on.</summary>
    public void Watch(SceneDirector scenes)
    {
        scenes.LoadStarted += name =>
        {
            // A load asked for again before it showed is timed from the last ask.
            loads.RemoveAll(load => !load.Shown && load.Scene == name);
            loads.Add(new LoadTiming(name, Stopwatch.GetTimestamp()));
        };
        scenes.SceneLoaded += (scene, _) =>
        {
            foreach (var load in loads)
                if (!load.Shown && load.Scene == scene.Name)
                {
                    load.Shown = true;
                    break;
                }
        };
    }

    public void BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var last = Milliseconds(frameStart, now);
        if (count < MaxFrames) frame[count] = last;
        frameStart = mark = now;
        foreach (var load in loads)
        {
            load.Frames++;
            load.Longest = Math.Max(load.Longest, last);
        }
    }

    /// <summary>
    /// Whether this frame showed an opaque screen over the world, such as the loading screen. The first frame after one
    /// that hid a load draws the new scene for the first time, and is timed as the end of that load.
    /// </summary>
    public void ScreenCovered(bool covered) => coveredNow = covered;

    public void GameDone()
    {
        var at = Math.Min(count, MaxFrames - 1);
        var (toolBytes, toolMilliseconds) = ToolCostThisFrame();
        tool[at] = toolMilliseconds;
        toolGarbage += toolBytes;
        game[at] = Lap() - toolMilliseconds;
        renderStart = GC.GetAllocatedBytesForCurrentThread();
    }

    (long bytes, double milliseconds) ToolCostThisFrame()
    {
        if (toolCosts is null) return default;
        var now = toolCosts();
        var cost = (now.bytes - toolSoFar.bytes, now.milliseconds - toolSoFar.milliseconds);
        toolSoFar = now;
        return cost;
    }

    public void RenderDone()
    {
        render[Math.Min(count, MaxFrames - 1)] = Lap();
        renderGarbage += GC.GetAllocatedBytesForCurrentThread() - renderStart;
    }

    /// <summary>Ends the frame after the swap, with the renderer's counts; writes a line when one is due.</summary>
    public void SwapDone(int drawCalls, int trianglesDrawn, int shadowDrawsSoFar, int keptDrawsSoFar)
    {
        swap[Math.Min(count, MaxFrames - 1)] = Lap();
        draws += drawCalls;
        triangles += trianglesDrawn;
        if (count < MaxFrames) count++;
        if (loads.Count > 0) ReportLoads();
        if (coveredNow || covering) FollowCover();
        if (Milliseconds(lineStart, mark) < secondsPerLine * 1000.0) return;

        // The first entry of a run holds the time since the last line began, not a whole frame: it is left out.
        var n = count - 1;
        if (n > 0)
        {
            var frameMedian = Median(frame.AsSpan(1, n));
            var slowest = Percentile(frame.AsSpan(1, n), 0.99);
            var garbage = (GC.GetAllocatedBytesForCurrentThread() - garbageStart - toolGarbage) / count;
            var cpu = (ProcessorTime() - cpuStart).TotalMilliseconds / count;
            var fullCollections = GC.CollectionCount(2) - fullCollectionsStart;
            log.Info(FormattableString.Invariant(
                $"frames: {1000.0 / frameMedian:F1} fps median over {n} frames, 1% slowest {slowest:F1} ms; game {Median(game.AsSpan(0, count)):F2} ms, render {Median(render.AsSpan(0, count)):F2} ms, swap {Median(swap.AsSpan(0, count)):F2} ms; {draws / count} draws of {triangles / count} triangles, {shadowDrawsSoFar - shadowDraws} shadow map and {keptDrawsSoFar - keptDraws} kept map redraws, {garbage} bytes of garbage a frame ({renderGarbage / count} drawing), {fullCollections} full collections; {cpu:F1} ms of processor time a frame over all threads{ToolFigures()}"));
        }
        shadowDraws = shadowDrawsSoFar;
        keptDraws = keptDrawsSoFar;
        draws = 0;
        triangles = 0;
        renderGarbage = 0;
        toolGarbage = 0;
        count = 0;
        lineStart = mark;
        fullCollectionsStart = GC.CollectionCount(2);
        cpuStart = ProcessorTime();
        // Last, so that the line's own text and the process record read for it do not count as the game's garbage.
        garbageStart = GC.GetAllocatedBytesForCurrentThread();
    }

    // Kept at the end of the line, so that the figures before it read the same with or without a tool.
    string ToolFigures() => toolCosts is null ? "" : FormattableString.Invariant(
        $"; developer tools apart: {Median(tool.AsSpan(0, count)):F2} ms and {toolGarbage / count} bytes of garbage a frame");

    // A load ends with the swap of the first frame that shows its scene. The frames meanwhile do not count towards the
    // frame figures' line; they are the loading screen's, and the longest says whether it kept turning.
    void ReportLoads()
    {
        for (var i = loads.Count - 1; i >= 0; i--)
        {
            var load = loads[i];
            if (!load.Shown) continue;
            loads.RemoveAt(i);
            loadedUnderCover |= coveredNow;
            log.Info(FormattableString.Invariant(
                $"load: {load.Scene} {Milliseconds(load.Start, mark):F0} ms to its first frame, {load.Frames} frames meanwhile, the longest {load.Longest:F0} ms"));
        }
    }

    void FollowCover()
    {
        if (coveredNow)
        {
            covering = true;
            return;
        }
        covering = false;
        if (!loadedUnderCover) return;
        loadedUnderCover = false;
        log.Info(FormattableString.Invariant($"load: uncovered, the first frame after the screen {Milliseconds(frameStart, mark):F0} ms"));
    }

    // On a shared machine wall time swings with the neighbours' load; the processor time all threads spent, the
    // rasteriser's among them, moves less.
    static TimeSpan ProcessorTime()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    double Lap()
    {
        var now = Stopwatch.GetTimestamp();
        var lap = Milliseconds(mark, now);
        mark = now;
        return lap;
    }

    static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    static double Median(Span<double> values) => Percentile(values, 0.5);

    // Sorts in place: the samples are done with once their line is written.
    static double Percentile(Span<double> values, double share)
    {
        values.Sort();
        return values[Math.Min(values.Length - 1, (int)(share * values.Length))];
    }
}
