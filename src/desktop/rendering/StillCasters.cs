using System.Numerics;
using Roadworks.Platform.Rendering;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// Sorts the sun's casters into those that stand still, which the kept shadow map holds, and those that move, which are
/// drawn over a copy of it every frame. Static batches always stand still; any other renderer counts as still once it
/// has kept its place and mesh for <see cref="StillFrames"/> frames, so that parked machines and settled stones stop
/// costing a draw each frame. The kept map must be drawn again when one of its casters moves, goes or is refilled.
/// </summary>
public sealed class StillCasters
{
    /// <summary>
    /// Frames a renderer must keep its place before the kept map takes it: a second at full speed, a few on a slow
    /// machine, long enough that a machine pausing at a junction does not make the kept map be drawn twice.
    /// </summary>
    public const int StillFrames = 60;

    // Still casters left out of the kept map cost a draw each frame; past this many triangles, drawing the kept map
    // again to take them in pays for itself within a few frames.
    const int TakeInTriangles = 3000;

    // Frames a renderer may go unseen before its record is let go.
    const int ForgetFrames = 600;

    // How often records are looked over. A destroyed renderer's record goes at the next look: it holds the renderer, and
    // through it the whole tree of a scene that is gone, which a slow machine would otherwise keep for many loads.
    const int ForgetSweep = 120;

    sealed class Track
    {
        public Matrix4x4 model;
        public GpuMesh mesh = null!;
        public int uploads;
        public int firstIndex;
        public int indexCount;
        public int stillFrames;
        public int keptIn = -1;
        public long seen;
    }

    readonly Dictionary<MeshRenderer, Track> tracks = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> forgotten = [];
    readonly List<DrawItem> still = [];
    readonly List<DrawItem> moving = [];
    readonly List<DrawItem> overKept = [];
    int generation;
    int keptCount;
    int keptStaticBuilds = -1;
    int seenKept;
    int takeIn;
    bool broken;
    long frame;

    /// <summary>What the kept map should hold if drawn now: static batches and renderers that stood still.</summary>
    public List<DrawItem> Still => still;

    /// <summary>What must be drawn over the kept map as it is: every caster it does not hold.</summary>
    public List<DrawItem> OverKept => overKept;

    /// <summary>Whether the kept map no longer holds this frame's still casters as they are.</summary>
    public bool KeptStale => broken || seenKept != keptCount || takeIn > TakeInTriangles;

    /// <summary>Starts a frame; a rebuild of the static batches makes the kept map stale.</summary>
    public void Begin(int staticBuilds)
    {
        frame++;
        still.Clear();
        moving.Clear();
        overKept.Clear();
        seenKept = 0;
        takeIn = 0;
        broken = staticBuilds != keptStaticBuilds;
        keptStaticBuilds = staticBuilds;
        if (frame % ForgetSweep == 0) Forget();
    }

    /// <summary>Adds a caster in the kept map's box.</summary>
    public void Add(in DrawItem item)
    {
        if (item.source is not { } renderer)
        {
            still.Add(item);
            seenKept++;
            return;
        }
        if (!tracks.TryGetValue(renderer, out var track)) tracks[renderer] = track = new Track();
        // A renderer out of the box for a while keeps its count if it comes back where it was.
        var same = track.seen > 0 && track.mesh == item.mesh && track.uploads == item.mesh.Uploads &&
            track.firstIndex == item.firstIndex && track.indexCount == item.indexCount && track.model == item.model;
        track.stillFrames = same ? track.stillFrames + 1 : 0;
        track.seen = frame;
        track.mesh = item.mesh;
        track.uploads = item.mesh.Uploads;
        track.firstIndex = item.firstIndex;
        track.indexCount = item.indexCount;
        track.model = item.model;

        var isKept = track.keptIn == generation;
        if (isKept && !same)
        {
            broken = true;
            track.keptIn = -1;
            isKept = false;
        }
        if (isKept) seenKept++;
        else overKept.Add(item);
        if (isKept || track.stillFrames >= StillFrames)
        {
            still.Add(item);
            if (!isKept) takeIn += item.indexCount / 3;
        }
        else moving.Add(item);
    }

    /// <summary>
    /// Records that the kept map now holds <see cref="Still"/>; from now on only the moving casters go over it.
    /// </summary>
    public void KeptDrawn()
    {
        generation++;
        keptCount = still.Count;
        foreach (var item in still)
            if (item.source is { } renderer)
                tracks[renderer].keptIn = generation;
        overKept.Clear();
        overKept.AddRange(moving);
        broken = false;
        seenKept = keptCount;
        takeIn = 0;
    }

    void Forget()
    {
        forgotten.Clear();
        foreach (var (renderer, track) in tracks)
            if (renderer.IsDestroyed || frame - track.seen > ForgetFrames) forgotten.Add(renderer);
        foreach (var renderer in forgotten) tracks.Remove(renderer);
    }
}
