using System.Numerics;
using Roadworks.Platform.Rendering;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// Sorts the sun's casters into those that stand still, which the kept shadow map holds, and those that move, which are
/// drawn over a copy of it every frame. Static batches always stand still; any other renderer counts as still once it
/// has kept its place and mesh for <see cref="StillFrames"/> frames, so that parked machines and settled stones stop
/// costing a draw each frame. The kept map must be drawn again when one of its casters moves, goes or is refilled.
/// <para>
/// A place counts as kept while no point of the caster has come further than <see cref="StillReach"/> from where it
/// stood when it settled: a machine resting on its springs trembles by a fraction of a millimetre every frame, which
/// would otherwise keep the whole machine out of the kept map for good, and a shadow that far off its caster cannot be
/// told from one drawn afresh.
/// </para>
/// <para>
/// Each drawing of the kept map is a frame of twice the usual work, so it is spent with care. A caster that has moved
/// off the kept map once, such as a car that waited at a light, must then stand still <see cref="WaryFactor"/> times as
/// long before it is taken in again, so that traffic does not cost two drawings at every stop. And when the map is
/// drawn, casters that have stood still for a good part of the time join it too, so that the parts of a machine
/// settling on its springs come in together rather than one drawing each.
/// </para>
/// </summary>
public sealed class StillCasters
{
    /// <summary>
    /// Frames a renderer must keep its place before the kept map takes it: a second at full speed, a few on a slow
    /// machine, long enough that a machine pausing at a junction does not make the kept map be drawn twice.
    /// </summary>
    public const int StillFrames = 60;

    /// <summary>How many times longer a caster that has moved off the kept map must stand still to be taken in again.</summary>
    public const int WaryFactor = 10;

    // A caster still for this many frames joins a drawing of the kept map that others brought about.
    const int JoinFrames = StillFrames / 4;

    /// <summary>
    /// Metres a caster's points may stray from their settled place and still count as standing still: a fifth of the
    /// shadow map's texel at either quality, and a quarter of the depth bias that shadow reading allows.
    /// </summary>
    public const float StillReach = 0.01f;

    // Still casters left out of the kept map cost their triangles each frame, and drawing the kept map again to take
    // them in costs its own once: it is drawn when what they have cost since they stood still passes what it would
    // cost, which never spends more than twice the best choice made knowing how long they will stand. A parked
    // machine of 50,000 triangles is taken in at once, a car waiting at a light only after a couple of seconds. Below
    // this many the kept map is counted as this many, so that a small scene does not draw it for every stone.
    const int LeastKeptTriangles = 3000;

    // Frames a renderer may go unseen before its record is let go.
    const int ForgetFrames = 600;

    // How often records are looked over. A destroyed renderer's record goes at the next look: it holds the renderer, and
    // through it the whole tree of a scene that is gone, which a slow machine would otherwise keep for many loads.
    const int ForgetSweep = 120;

    sealed class Track
    {
        // Where the caster stood when it settled, or last moved further than the reach allows.
        public Matrix4x4 settled;
        public GpuMesh mesh = null!;
        public int uploads;
        public int firstIndex;
        public int indexCount;
        public int stillFrames;
        // Whether it has moved off the kept map since it was first taken in.
        public bool wary;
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
    // Triangles drawn over the kept map since casters stood still enough to be taken in, and what drawing it costs.
    long waste;
    long keptTriangles = LeastKeptTriangles;
    bool broken;
    long frame;

    /// <summary>What the kept map should hold if drawn now: static batches and renderers that stood still.</summary>
    public List<DrawItem> Still => still;

    /// <summary>What must be drawn over the kept map as it is: every caster it does not hold.</summary>
    public List<DrawItem> OverKept => overKept;

    /// <summary>Whether the kept map no longer holds this frame's still casters as they are.</summary>
    public bool KeptStale => broken || seenKept != keptCount || (takeIn > 0 && waste + takeIn > keptTriangles);

    /// <summary>Starts a frame; a rebuild of the static batches makes the kept map stale.</summary>
    public void Begin(int staticBuilds)
    {
        frame++;
        waste = takeIn > 0 ? waste + takeIn : 0;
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
            track.firstIndex == item.firstIndex && track.indexCount == item.indexCount &&
            Strays(track.settled, item) <= StillReach;
        track.stillFrames = same ? track.stillFrames + 1 : 0;
        if (!same) track.settled = item.model;
        track.seen = frame;
        track.mesh = item.mesh;
        track.uploads = item.mesh.Uploads;
        track.firstIndex = item.firstIndex;
        track.indexCount = item.indexCount;

        var isKept = track.keptIn == generation;
        if (isKept && !same)
        {
            broken = true;
            track.keptIn = -1;
            track.wary = true;
            isKept = false;
        }
        if (isKept) seenKept++;
        else overKept.Add(item);
        if (isKept || track.stillFrames >= (track.wary ? StillFrames * WaryFactor : JoinFrames))
        {
            still.Add(item);
            if (!isKept && track.stillFrames >= (track.wary ? StillFrames * WaryFactor : StillFrames))
                takeIn += item.indexCount / 3;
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
        keptTriangles = LeastKeptTriangles;
        foreach (var item in still)
        {
            keptTriangles += item.indexCount / 3;
            if (item.source is { } renderer) tracks[renderer].keptIn = generation;
        }
        waste = 0;
        overKept.Clear();
        overKept.AddRange(moving);
        broken = false;
        seenKept = keptCount;
        takeIn = 0;
    }

    /// <summary>
    /// How far, at most, a point of the caster's box lies from where the settled place would put it: the move of its
    /// origin, and for each axis the change of that axis times how far along it the box reaches.
    /// </summary>
    public static float Strays(in Matrix4x4 settled, in DrawItem item)
    {
        var now = item.model;
        if (now == settled) return 0f;
        var origin = now.Translation;
        var reach = Vector3.Max(Vector3.Abs(item.boundsMin - origin), Vector3.Abs(item.boundsMax - origin)).Length();
        return Vector3.Distance(origin, settled.Translation) + reach * (
            Turn(new(now.M11, now.M12, now.M13), new(settled.M11, settled.M12, settled.M13)) +
            Turn(new(now.M21, now.M22, now.M23), new(settled.M21, settled.M22, settled.M23)) +
            Turn(new(now.M31, now.M32, now.M33), new(settled.M31, settled.M32, settled.M33)));
    }

    // A point a world distance d from the origin lies at most d / |axis| along a scaled axis, which carries it by that
    // times the axis's change.
    static float Turn(Vector3 now, Vector3 settled) =>
        Vector3.Distance(now, settled) / MathF.Max(now.Length(), 1e-6f);

    void Forget()
    {
        forgotten.Clear();
        foreach (var (renderer, track) in tracks)
            if (renderer.IsDestroyed || frame - track.seen > ForgetFrames) forgotten.Add(renderer);
        foreach (var renderer in forgotten) tracks.Remove(renderer);
    }
}
