using System.Globalization;

namespace Lumeno;

/// <summary>
/// The file store of downloaded resources. On Android the folder sits at the root of shared storage so that every app
/// of the publisher shares one download; on a desktop it is "cachePromot/" in the user's cache folder, beside (never
/// inside) the game's own files. Names come from the server, so a name that is not a plain file name is refused.
/// </summary>
public static class PromotCache
{
    public const string filePathHead = "file:///";
    const string FolderName = "cachePromot/";

    static string _SelfCacheDir = "";
    static string _CachesDir = "";

    public static string CachesDir
    {
        get
        {
            if (_CachesDir.Length == 0) ChooseFolder();
            return _CachesDir;
        }
    }

    public static string SelfCacheDir => CachesDir.Length == 0 ? "" : _SelfCacheDir;

    static void ChooseFolder()
    {
        var temporary = Slashed(Device.TemporaryCachePath);
        string own, shared;
        if (Device.IsEditor)
        {
            own = temporary + "/";
            var secondLast = temporary.LastIndexOf('/', Math.Max(0, temporary.LastIndexOf('/') - 1));
            shared = (secondLast < 0 ? temporary + "/" : temporary[..(secondLast + 1)]) + FolderName;
        }
        else if (Device.Platform == AppPlatform.IPhonePlayer)
        {
            own = shared = temporary + "/";
        }
        else if (Device.Platform == AppPlatform.Android)
        {
            own = shared = temporary + "/";
            var at = temporary.IndexOf("Android", StringComparison.Ordinal);
            if (at >= 0) shared = temporary[..at] + FolderName;
        }
        else
        {
            // The game's asset folder would be trimmed with everything else in it; the user's cache folder is ours to fill.
            own = temporary + "/";
            shared = own + FolderName;
        }
        _SelfCacheDir = own;
        _CachesDir = shared;
        if (Files.CreateFolder(shared) is { } why || Files.List(shared, out why) is null)
        {
            PromotDebug.LogError("PromotCache --> Common CacheFolder:" + shared + " Access Denied! --> Use Self Cache Folder:" + own);
            _CachesDir = own;
            Files.CreateFolder(own);
        }
        Engine.Current.Web.AllowLocalFolder(_CachesDir);
        PromotDebug.PrintMessage("PromotCache.CachesDir:" + _CachesDir);
    }

    static string Slashed(string path) => path.Replace('\\', '/').TrimEnd('/');

    /// <summary>The full path of a cache file, or empty when the name would leave the folder.</summary>
    public static string GetCacheFullPath(string fileName) => Files.IsPlainName(fileName) ? CachesDir + fileName : "";

    /// <summary>Writes a file through a temporary file and a rename; the full path, or empty on failure.</summary>
    public static string SaveFileToCachesDir(string fileName, byte[] bytes, bool overrideFile)
    {
        var path = GetCacheFullPath(fileName);
        if (path.Length == 0)
        {
            PromotDebug.LogError("SaveFileToCachesDir refused the name " + fileName);
            return "";
        }
        try
        {
            if (!overrideFile && Files.Exists(path)) return path;
            if (!Files.TryWriteAll(path, bytes, out var type, out var message))
            {
                PromotDebug.LogError("SaveFileToCachesDir WriteAllBytes :" + path + "-> bytes:" + bytes.Length.ToString(CultureInfo.InvariantCulture)
                    + " ExceptionType " + type + " --> Error:" + message);
                return "";
            }
            return path;
        }
        catch (Exception e)
        {
            PromotDebug.LogError("SaveFileToCachesDir " + path + " ExceptionType " + e.GetType().Name + " --> Error:" + e.Message);
            return "";
        }
    }

    public static bool CheckCachesDirFileExit(string fileName) => CheckCachesDirFileExit(fileName, out var result).Length > 0 && result;

    public static string CheckCachesDirFileExit(string fileName, out bool result)
    {
        var path = GetCacheFullPath(fileName);
        result = path.Length > 0 && Files.Exists(path);
        return result ? path : "";
    }

    public static string CheckCachesDirFileExitPath(string fileName) => CheckCachesDirFileExit(fileName, out _);

    /// <summary>Drops a cached file that proved bad, so that the next load downloads it again.</summary>
    public static void DeleteCacheFile(string fileName)
    {
        var path = GetCacheFullPath(fileName);
        if (path.Length > 0 && Files.Exists(path) && Files.Delete(path) is { } why)
            PromotDebug.LogError("DeleteCacheFile " + path + " --> Error:" + why);
    }

    /// <summary>
    /// A temporary write file older than this was cut off (the game was ended mid-write) and is deleted by the trim;
    /// a younger one may be another app's write in progress in the shared folder.
    /// </summary>
    public static readonly TimeSpan LeftoverPartAge = TimeSpan.FromMinutes(10);

    /// <summary>Keeps the most recently written videos and other files, up to the two limits, and drops cut-off writes.</summary>
    public static void ClaimCachesDirFiles(int maxVideoCount, int maxImageCount)
    {
        var all = Files.List(CachesDir, out var why);
        if (all is null)
        {
            PromotDebug.LogError("ClaimCachesDirFiles cannot list " + CachesDir + ": " + why);
            return;
        }
        ClaimFiles(all, maxVideoCount, maxImageCount);
    }

    /// <summary>The trim of <see cref="ClaimCachesDirFiles(int, int)"/> over a listing of the folder.</summary>
    public static void ClaimFiles(List<FileEntry> all, int maxVideoCount, int maxImageCount)
    {
        var parts = all.Where(f => f.Name.EndsWith(Files.PartEnding, StringComparison.Ordinal)).ToList();
        all.RemoveAll(parts.Contains);
        foreach (var part in parts.Where(p => Device.UtcNow - p.LastWriteTime > LeftoverPartAge))
            if (Files.Delete(part.FullPath) is { } failed) PromotDebug.LogError("Delete Cache File failed " + part.Name + ": " + failed);
        var videos = all.Where(f => f.Name.StartsWith("4_", StringComparison.Ordinal)).ToList();
        var images = all.Where(f => !f.Name.StartsWith("4_", StringComparison.Ordinal)).ToList();
        PromotDebug.PrintMessage("Video Count:" + videos.Count.ToString(CultureInfo.InvariantCulture) + " maxVideoCount:" + maxVideoCount.ToString(CultureInfo.InvariantCulture));
        // The two groups are trimmed apart: a video that cannot be deleted does not keep the images from their limit.
        ClampFileCount(videos, maxVideoCount);
        PromotDebug.PrintMessage("Image Count:" + images.Count.ToString(CultureInfo.InvariantCulture) + " maxImageCount:" + maxImageCount.ToString(CultureInfo.InvariantCulture));
        ClampFileCount(images, maxImageCount);
    }

    /// <summary>Deletes the oldest files beyond the limit; false when a deletion failed and the trim stopped.</summary>
    public static bool ClampFileCount(List<FileEntry> group, int maxCount)
    {
        if (maxCount <= 0 || group.Count <= maxCount) return true;
        group.Sort((a, b) => b.LastWriteTime.CompareTo(a.LastWriteTime));
        for (var i = group.Count - 1; i >= maxCount; i--)
        {
            var file = group[i];
            PromotDebug.PrintMessage("Delete Cache File" + file.Name + " -> " + file.LastAccessTime.ToString(CultureInfo.InvariantCulture));
            if (Files.Delete(file.FullPath) is { } why)
            {
                PromotDebug.LogError("Delete Cache File failed " + file.Name + ": " + why);
                return false;
            }
            group.RemoveAt(i);
        }
        return true;
    }
}
