/*
 * Keeps downloaded resources in memory and moves each one through the states of its loader.
 * SetData checks the bytes against the record's digest, stores them through PromotCache and ends
 * in Success or Failed. GetSprite and GetFilePath build their results from a successful loader on
 * demand and remember them, while ResetInfo takes the loader back to None for another record. The
 * static list helpers treat loaders with the same resource_id as one entry, and
 * PromotResourceInfoLoaderArray keeps such lists apart by resource kind.
 */
using System.Security.Cryptography;

namespace Lumeno;

/// <summary>The in-memory handle of one downloadable resource: its record, its verified bytes, its cache path and its picture.</summary>
public sealed class PromotResourceInfoLoader
{
    public PromotResourceInfoLoaderState state;
    public PromotResponseBodyResourceInfo resourceInfo;
    public byte[]? data;
    Sprite? _sprite;
    string _filePath = "";

    public PromotResourceInfoLoader(PromotResponseBodyResourceInfo resourceInfo) => this.resourceInfo = resourceInfo;

    public bool InRequesting => state is PromotResourceInfoLoaderState.InRequesting or PromotResourceInfoLoaderState.DelayInRequesting;

    string Id => resourceInfo?.resource_id ?? "";

    public override string ToString() => "(" + Id + "," + state + ")";

    /// <summary>The name under which the resource is cached, or empty when the server's name would leave the folder.</summary>
    public string CacheFileName
    {
        // An empty name makes SetData fail the loader before anything is kept or written.
        get
        {
            var name = resourceInfo.GetCacheFileName();
            return Files.IsPlainName(name) ? name : "";
        }
    }

    /// <summary>
    /// Empty both for a refused name and for a file that is not on disk.
    /// </summary>
    public string GetCachesDirFilePath() => CacheFileName is { Length: > 0 } name ? PromotCache.CheckCachesDirFileExitPath(name) : "";

    /// <summary>Keeps a download whose digest matches and caches it; anything else fails the loader.</summary>
    public void SetData(byte[]? bytes, bool cacheFile)
    {
        _ = cacheFile;
        var name = CacheFileName;
        // A record without a digest is treated like a mismatch, so SetData keeps no unchecked
        // bytes. CheckMd5 stands last because it hashes the whole download.
        if (bytes is { Length: > 0 } && name.Length > 0 && !string.IsNullOrEmpty(resourceInfo.md5) && CheckMd5(bytes, resourceInfo.md5))
        {
            data = bytes;
            // With false, a file already stored under this name stays as it is and its path comes
            // back. A failed write gives an empty path, yet the state still becomes Success
            // because the bytes in memory are usable.
            _filePath = PromotCache.SaveFileToCachesDir(name, bytes, false);
            state = PromotResourceInfoLoaderState.Success;
            return;
        }
        PromotDebug.LogError("Error Data File MD5" + resourceInfo);
        data = null;
        state = PromotResourceInfoLoaderState.Failed;
    }

    /// <summary>
    /// The computed text is 32 lower-case hex characters and the comparison is exact, so the
    /// expected digest must be lower case too.
    /// </summary>
    public static bool CheckMd5(byte[] bytes, string expected)
    {
        var digest = MD5.HashData(bytes);
        var text = Convert.ToHexStringLower(digest).PadLeft(32, '0');
        if (text == expected) return true;
        PromotDebug.LogError("FileMD5:" + expected + ", current md5 " + text);
        return false;
    }

    public Sprite? GetSprite()
    {
        // A picture already built is returned whatever the state.
        if (_sprite is not null || state != PromotResourceInfoLoaderState.Success) return _sprite;
        if (data is null || data.Length == 0)
        {
            PromotDebug.LogError("Data Load Error with empty");
            return null;
        }
        var texture = PictureDecoder.Decode(data, out var why);
        if (texture is null)
        {
            PromotDebug.LogError(resourceInfo.url + "except :" + why);
            // Bytes with the right digest can still fail to decode. Dropping them and moving to
            // Failed makes later calls stop at the first test instead of decoding again.
            data = null;
            _sprite = null;
            state = PromotResourceInfoLoaderState.Failed;
            return null;
        }
        _sprite = new Sprite(texture) { Pivot = new Vector2(0.5f, 0.5f) };
        return _sprite;
    }

    public string GetFilePath()
    {
        if (_filePath.Length > 0 || state != PromotResourceInfoLoaderState.Success) return _filePath;
        if (data is null || data.Length == 0)
        {
            PromotDebug.LogError("Data Load Error with empty");
            return "";
        }
        // Reached when no path is known yet, as after a failed save. An empty result is looked up
        // again on the next call.
        _filePath = GetCachesDirFilePath();
        return _filePath;
    }

    /// <summary>
    /// Everything derived from the old record has to go with it: both getters return a remembered
    /// _sprite or _filePath first, and would hand out the old resource.
    /// </summary>
    public void ResetInfo(PromotResponseBodyResourceInfo info)
    {
        resourceInfo = info;
        state = PromotResourceInfoLoaderState.None;
        data = null;
        _sprite = null;
        _filePath = "";
    }

    public static int IndexOf(List<PromotResourceInfoLoader> list, PromotResourceInfoLoader loader) => IndexOf(list, loader.resourceInfo);

    /// <summary>
    /// Compares resource_id, not the object. With ids 7, 9, 9 a search for 9 gives 1, the first
    /// match; a null record or no match gives -1.
    /// </summary>
    public static int IndexOf(List<PromotResourceInfoLoader> list, PromotResponseBodyResourceInfo? info)
    {
        if (info is null) return -1;
        for (var i = 0; i < list.Count; i++)
            if (list[i].resourceInfo.resource_id == info.resource_id) return i;
        return -1;
    }

    public static bool Contains(List<PromotResourceInfoLoader> list, PromotResourceInfoLoader loader) => IndexOf(list, loader) >= 0;

    public static void AddWithCheck(List<PromotResourceInfoLoader> list, PromotResourceInfoLoader loader)
    {
        if (!Contains(list, loader)) list.Add(loader);
    }

    /// <summary>
    /// Removes the first entry with the same id, which need not be the object passed in.
    /// </summary>
    public static bool RemoveWithCheck(List<PromotResourceInfoLoader> list, PromotResourceInfoLoader loader)
    {
        var at = IndexOf(list, loader);
        if (at < 0) return false;
        list.RemoveAt(at);
        return true;
    }
}

/// <summary>The loaders of one resource kind.</summary>
public sealed class PromotResourceInfoLoaderArray(PromotResourceType resourceType)
{
    public PromotResourceType resourceType = resourceType;
    public List<PromotResourceInfoLoader> loaders = [];

    /// <summary>
    /// Finds or creates: a missing kind is added to arrays. The list returned is the live one, so
    /// changes to it change the group.
    /// </summary>
    public static List<PromotResourceInfoLoader> GetLoaders(List<PromotResourceInfoLoaderArray> arrays, PromotResourceType type)
    {
        foreach (var a in arrays)
            if (a.resourceType == type) return a.loaders;
        var made = new PromotResourceInfoLoaderArray(type);
        arrays.Add(made);
        return made.loaders;
    }
}

/// <summary>A custom group of resource kinds and the games whose resources of all those kinds are loaded.</summary>
public sealed class PromotResourceReadyInfo
{
    public List<PromotResourceType> resourceTypes = [];
    public List<PromotResponseBodyGameInfoAndResource> resourceReadyGames = [];
}
