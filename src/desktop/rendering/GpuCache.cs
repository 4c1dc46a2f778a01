using Silk.NET.OpenGL;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// GL copies of game assets, made on first use and again when the asset's version changes. Entries not drawn for a
/// while are released: assets are shared and never say when the game is done with them, so disuse is the only sign.
/// A copy not drawn since two scene loads ago goes at once, however few frames that was: on a slow machine ten
/// seconds of frames span many loads, and each would keep its meshes and textures until then.
/// </summary>
public sealed class GpuCache<TAsset, TGpu>(Func<TAsset, TGpu> create, Action<TAsset, TGpu> update, Func<TAsset, int> version)
    : IDisposable
    where TAsset : class
    where TGpu : class, IDisposable
{
    // About ten seconds at 60 frames a second: long enough that a menu and its level do not upload each other again.
    const long UnusedFrames = 600;

    // A copy is kept this long after its last draw in any case, so that a load's own frames never release what it is
    // about to show again.
    const long UnusedFramesAcrossLoads = 60;

    readonly Dictionary<TAsset, Entry> entries = new(ReferenceEqualityComparer.Instance);
    long frame;
    int loads;
    long sweepAt = -1;

    sealed class Entry(TGpu gpu, int version)
    {
        public TGpu Gpu = gpu;
        public int Version = version;
        public long LastUsed;
        public int LastUsedLoad;
    }

    public int Count => entries.Count;

    /// <summary>The GL copy of an asset, up to date.</summary>
    public TGpu Get(TAsset asset)
    {
        if (!entries.TryGetValue(asset, out var entry))
        {
            entry = new Entry(create(asset), version(asset));
            entries[asset] = entry;
        }
        else if (entry.Version != version(asset))
        {
            update(asset, entry.Gpu);
            entry.Version = version(asset);
        }
        entry.LastUsed = frame;
        entry.LastUsedLoad = loads;
        return entry.Gpu;
    }

    /// <summary>Counts a scene load that took effect.</summary>
    public void SceneLoaded()
    {
        loads++;
        sweepAt = frame + UnusedFramesAcrossLoads + 1;
    }

    /// <summary>Counts a frame and, now and then, releases the copies that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0 && frame != sweepAt) return;
        List<TAsset>? stale = null;
        foreach (var (asset, entry) in entries)
            if (frame - entry.LastUsed > UnusedFrames ||
                (loads - entry.LastUsedLoad >= 2 && frame - entry.LastUsed > UnusedFramesAcrossLoads))
                (stale ??= []).Add(asset);
        if (stale is null) return;
        foreach (var asset in stale)
        {
            entries[asset].Gpu.Dispose();
            entries.Remove(asset);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Gpu.Dispose();
        entries.Clear();
    }
}
