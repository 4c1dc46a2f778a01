using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Device;

/// <summary>The device the game runs on: its platform, names, folders, clock and the services of its system.</summary>
public static class Device
{
    static DeviceState State => Engine.Current.Device;

    public static AppPlatform Platform => State.Platform;

    public static bool IsEditor => State.IsEditor;

    public static string ProductName => State.ProductName;

    public static string Identifier => State.Identifier;

    public static string Version => State.Version;

    public static int VersionCode => State.VersionCode;

    public static string UniqueIdentifier => State.UniqueIdentifier;

    public static string PersistentDataPath => State.PersistentDataPath;

    public static string TemporaryCachePath => State.TemporaryCachePath;

    public static string StreamingAssetsPath => State.StreamingAssetsPath;

    public static string DataPath => State.DataPath;

    public static DateTime Now => State.LocalClock();

    public static DateTime UtcNow => State.LocalClock().ToUniversalTime();

    /// <summary>True on a desktop (Windows, macOS, Linux) or in a browser, where the keyboard drives.</summary>
    public static bool IsDesktopLike => Platform is AppPlatform.WindowsEditor or AppPlatform.WindowsPlayer or AppPlatform.OSXEditor
        or AppPlatform.OSXPlayer or AppPlatform.LinuxEditor or AppPlatform.LinuxPlayer or AppPlatform.WebGLPlayer;

    /// <summary>
    /// Opens a web, mail or store address (a store address as its web page on a desktop); anything else is logged and
    /// refused. True when something was opened.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        var checkedUrl = AddressOpener.Check(url, Platform, Engine.Current.Settings.Links.AndroidStoreHost);
        if (checkedUrl is null)
        {
            Services.Log.Warning($"refused to open the address '{Printable(url)}'");
            return false;
        }
        State.OpenedUrls.Add(checkedUrl);
        State.UrlOpener(checkedUrl);
        return true;
    }

    /// <summary>Shows one of the game's own folders in the file manager.</summary>
    public static void OpenFolder(string folder)
    {
        State.OpenedFolders.Add(folder);
        State.FolderOpener(folder);
    }

    /// <summary>Whether an app with this package identifier is installed on the device.</summary>
    public static bool IsAppInstalled(string packageIdentifier) =>
        packageIdentifier.Length > 0 && State.InstalledApp(packageIdentifier);

    static string Printable(string text) =>
        new(text.Take(200).Select(c => char.IsControl(c) ? '?' : c).ToArray());

    public static void Vibrate() => State.Vibrations++;

    /// <summary>Asks the application to end after this frame.</summary>
    public static void Quit() => Engine.Current.QuitRequested = true;
}

/// <summary>The screen: its size in pixels, density, orientation and sleep setting.</summary>
public static class Screen
{
    static DeviceState State => Engine.Current.Device;

    public static int Width => State.ScreenWidth;

    public static int Height => State.ScreenHeight;

    public static float Dpi => State.Dpi;

    public static ScreenOrientation Orientation
    {
        get => State.Orientation;
        set => State.Orientation = value;
    }

    public static bool AutorotateToPortrait
    {
        get => State.AutorotateToPortrait;
        set => State.AutorotateToPortrait = value;
    }

    public static bool AutorotateToPortraitUpsideDown
    {
        get => State.AutorotateToPortraitUpsideDown;
        set => State.AutorotateToPortraitUpsideDown = value;
    }

    public static bool AutorotateToLandscapeLeft
    {
        get => State.AutorotateToLandscapeLeft;
        set => State.AutorotateToLandscapeLeft = value;
    }

    public static bool AutorotateToLandscapeRight
    {
        get => State.AutorotateToLandscapeRight;
        set => State.AutorotateToLandscapeRight = value;
    }

    public static int SleepTimeout
    {
        get => State.SleepTimeout;
        set => State.SleepTimeout = value;
    }
}
