using System.Collections;
using System.Globalization;
using Lumeno;
using Roadworks.Core;

namespace Roadworks.DevTools.Cache;

/// <summary>
/// The cache test screen: shows which folder the promotion cache chose beside the device's standard folders, copies
/// files shipped in the read-only asset folder into the cache (never over a file already there), opens the cache
/// folder, reloads the scene and quits.
/// </summary>
public sealed class LogApplicationPath : Component
{
    /// <summary>The clock line; its one placeholder takes the seconds of real time since start.</summary>
    public string timeFormat = "{0}";

    public Text? timeText;

    /// <summary>The screen's log; without it the lines go to the error log.</summary>
    public TextField? infoText;

    /// <summary>File names, relative to the read-only asset folder, to copy into the cache.</summary>
    public List<string> ItemPaths = [];

    const int LabelWidth = 33;

    public static string CachesDir => PromotCache.CachesDir;

    /// <summary>The full path written, or kept when the file was there already; empty on failure.</summary>
    public static string SaveFileToCachesDir(string fileName, byte[] bytes) => PromotCache.SaveFileToCachesDir(fileName, bytes, false);

    protected override void OnFrame()
    {
        if (timeText.Exists()) timeText.text = string.Format(CultureInfo.InvariantCulture, timeFormat, Clock.RealtimeSinceStartup);
    }

    /// <summary>Shows the cache folder in the file manager; a folder is no web address, so it does not go through the address opener.</summary>
    public void OpenCacheFolder() => Device.OpenFolder(CachesDir);

    public void TryToCacheItem() => StartRoutine(WriteItemToCache(ItemPaths));

    public void LogApplicationPathInfo()
    {
        if (infoText.Exists()) infoText.text = "";
        AsppendInfo(" Caculate CachesDir:".PadRight(LabelWidth) + CachesDir);
        AsppendInfo(" DataPath:".PadRight(LabelWidth) + Device.DataPath);
        AsppendInfo(" TemporaryCachePath:".PadRight(LabelWidth) + Device.TemporaryCachePath);
        AsppendInfo(" PersistentDataPath:".PadRight(LabelWidth) + Device.PersistentDataPath);
        AsppendInfo(" StreamingAssetsPath:".PadRight(LabelWidth) + Device.StreamingAssetsPath);
    }

    public void Reload() => SceneLoading.LoadLevel(SceneLoading.GetCurrentSceneName());

    public void Quit()
    {
        if (!Device.IsEditor) Device.Quit();
    }

    public void AsppendInfo(string info)
    {
        var line = info + " ->Time  " + Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture);
        if (infoText.Exists()) infoText.text += "\n" + line;
        else Log.Error(line);
    }

    /// <summary>Copies the named files one a frame, saying for each where it went or why it did not.</summary>
    public IEnumerator WriteItemToCache(List<string> names)
    {
        var count = names.Count.ToString(CultureInfo.InvariantCulture);
        AsppendInfo("Start ToCache Item Count:" + count);
        var assets = Device.StreamingAssetsPath;
        // The asset folder is the game's own, so its files may be read as local addresses.
        if (assets.Length > 0 && !assets.Contains("://", StringComparison.Ordinal)) Engine.Current.Web.AllowLocalFolder(assets);
        foreach (var name in names.ToArray())
        {
            AsppendInfo("WriteItemToCache:  " + name);
            var address = AddressOf(assets, name);
            AsppendInfo("WriteItemToCache:  " + address);
            var fetch = Engine.Current.Web.Get(address);
            while (!fetch.IsDone) yield return Wait.EndOfFrame;
            if (fetch.Error is { } error) AsppendInfo("www.error:     " + error);
            else Write(assets, name, fetch.Bytes);
            yield return Wait.EndOfFrame;
        }
        AsppendInfo("End ToCache Item Count:" + count);
        yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// A file of the asset folder as an address for the HTTP client. A folder given as a plain path (a desktop's, or any
    /// inside the editor) needs the file scheme, or the client could not read it; one given as an address stays as it is.
    /// </summary>
    static string AddressOf(string assets, string name)
    {
        var address = assets + "/" + name;
        return Device.IsEditor || !assets.Contains("://", StringComparison.Ordinal) ? "file://" + address : address;
    }

    void Write(string assets, string name, byte[] bytes)
    {
        try
        {
            var cache = CachesDir;
            if (assets.Length > 0 && cache.Contains(assets, StringComparison.Ordinal))
                AsppendInfo("Write ToCache File Skip: the cache folder " + cache + " is the asset folder itself");
            else AsppendInfo("Write ToCache File :" + SaveFileToCachesDir(name, bytes));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            AsppendInfo("Write ToCache File Error:" + e.Message);
        }
    }
}
